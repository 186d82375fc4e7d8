using System.Globalization;
using System.IO.Compression;
using System.Numerics;

namespace Nebrix.Backend;

/// <summary>One kind of track piece: the cells that it covers and where its exit lies, both as seen from its entry.</summary>
internal sealed record PieceShape(string Name, Vector3 ExitPosition, Quaternion ExitRotation, Vector3[] Tiles);

/// <summary>How the game puts the timed gates on a circuit.</summary>
/// <param name="Every">A gate stands on every piece whose number, counting the start piece, is a multiple of this.</param>
/// <param name="StartAhead">How far ahead of the start piece its trigger stands; <paramref name="FinishAhead"/> the finish's.</param>
internal sealed record GateRules(int Every, float StartAhead, float FinishAhead, string FinishPiece);

/// <summary>What bounds one ship's flight, from the game's own handling table.</summary>
/// <param name="Speed">Its top speed on the road, in units a second; <paramref name="Turbo"/> multiplies it on a turbo strip or ice.</param>
/// <param name="Thrust">What its engine adds to its speed each second at rest, fading to nothing at the top speed;
/// <paramref name="TurboThrust"/> multiplies it on a turbo strip or ice.</param>
/// <param name="Drag">The share of its speed that it loses each second on the road above its top speed.</param>
/// <param name="Brake">What the brake takes from its speed each second while it flies forwards, fading as the thrust does.</param>
/// <param name="Reverse">The share of its thrust that drives it backwards once it has come to a standstill.</param>
/// <param name="TurnAtRest">
/// How fast it turns at rest, in degrees a second, down to <paramref name="TurnAtTop"/> at its top speed and on below it
/// faster still, to no less than a share of that (<see cref="FlightRules.SlowestTurn"/>).
/// </param>
/// <param name="Pitch">The degrees a second that it pitches in the air once the pitch has built up in full.</param>
/// <param name="Roll">The degrees a second that it rolls in the air once the roll has built up in full.</param>
/// <param name="Lean">
/// The most degrees that its model banks about its nose as it steers, on top of its roll: the lean follows the turn asked
/// for, which is at most its turn at rest, quicker for a computer pilot that chases.
/// </param>
internal sealed record ShipBounds(
    string Name, float Speed, float Turbo, float Thrust, float TurboThrust, float Drag, float Brake, float Reverse,
    float TurnAtRest, float TurnAtTop, float Pitch, float Roll, float Lean);

/// <summary>What every ship shares.</summary>
/// <param name="Gravity">What a ship off the road gains each second, falling, in units a second.</param>
/// <param name="SpinRoll">The degrees that a ship rolls in one jump to earn a spin.</param>
/// <param name="Spin">
/// Multiplies the top speed of a ship that has spun in the air, for <paramref name="SpinSeconds"/> after a double spin and
/// half that after a single one.
/// </param>
/// <param name="IcePush">What ice adds to a ship's speed each second, on top of its engine.</param>
/// <param name="Slipstream">Multiplies the top speed of a ship in another's slipstream.</param>
/// <param name="Paced">The top speed at which the computer pilots' packaged ghosts were recorded, whatever their ship.</param>
/// <param name="SampleSeconds">The least time between two samples of a ghost, in whole physics steps of <paramref name="Step"/>.</param>
/// <param name="LostSeconds">How long a ship may be lost off the road before the game puts it back.</param>
/// <param name="Ride">How far below a ship's middle the game looks for the road that holds it up and drives it.</param>
/// <param name="DoubleSpinRoll">The degrees that a ship rolls in one jump to earn a spin's boost for twice as long.</param>
/// <param name="Hull">The radius of a ship's hull, which meets triggers, a capsule along the ship <paramref name="HullLength"/> long.</param>
/// <param name="SlowestTurn">The least share of its turning rate at its top speed that a ship turns with, however fast it flies.</param>
/// <param name="ChaseTurn">What a computer pilot behind the player adds to its turning rate, at rest and at speed, in degrees a second.</param>
/// <param name="Slide">The share of its sideways speed that a ship on the road keeps from one physics step to the next.</param>
/// <param name="IceGrip">
/// The share of the change of velocity that its steering and grip ask for which a ship on ice gets each step, recovering
/// towards all of it off the ice by <paramref name="IceRecovery"/> of the rest a second.
/// </param>
/// <param name="RollBuildUp">How fast a roll or a pitch held in the air builds up to its full rate: a share of what is left a second.</param>
internal sealed record FlightRules(float Gravity, float SpinRoll, float Spin, float SpinSeconds, float IcePush, float Slipstream,
    float Paced, float SampleSeconds, float Step, float LostSeconds, float Ride, float Hull, float HullLength, float DoubleSpinRoll,
    float SlowestTurn, float ChaseTurn, float Slide, float IceGrip, float IceRecovery, float RollBuildUp)
{
    /// <summary>The most time between two samples: the recorder's interval, rounded up to whole steps, and one step more.</summary>
    public float LongestGap => (MathF.Ceiling(SampleSeconds / Step - 1e-3f) + 1f) * Step;

    /// <summary>How some pieces pull a ship onto their road harder than gravity; none unless the catalogue says so.</summary>
    public RoadPull Pull { get; init; } = new(1f, 0f, 0f, new HashSet<string>());

    /// <summary>The springs that a ship hovers on; none unless the catalogue says so.</summary>
    public SpringSet Springs { get; init; } = new(0f, 0f, 0f, []);

    /// <summary>How far the chase camera looks down on the ship, in degrees, and so how far its up leans from the ship's.</summary>
    public float CameraPitch { get; init; }
}

/// <summary>
/// The springs that a ship hovers on, standing at <paramref name="Places"/> in the ship's frame: each looks for the road
/// along the ship's down as far as <paramref name="Length"/>, and pushes off it by <paramref name="Strength"/> (units a second
/// each second, fully compressed) times the square of its compression, while it damps the ship's speed along the ship's up
/// by <paramref name="Damping"/> times the square of its extension, a share of its length.
/// </summary>
internal sealed record SpringSet(float Length, float Strength, float Damping, Vector3[] Places);

/// <summary>
/// The pieces whose road pulls a ship onto it harder than gravity alone: up to <paramref name="Most"/> times gravity. On
/// such a road the pull builds up towards that by <paramref name="Rise"/> of what is left a second, and on any other road
/// it fades back to plain gravity by <paramref name="Fall"/>; off the road it stays as it was.
/// </summary>
internal sealed record RoadPull(float Most, float Rise, float Fall, IReadOnlySet<string> Pieces);

/// <summary>A trigger's box in the trigger's own frame: across the road, from its bottom to its top, and along the road.</summary>
internal sealed record TriggerBox(float Width, float Bottom, float Top, float Depth);

/// <summary>
/// What the game knows of circuits, from Catalogue.txt and the surfaces packed in Surfaces.txt, which "tool catalogue"
/// writes from the game's own tables. Environments map to the number of main decorations that each offers. Each piece's
/// triggers are, first, where the next piece's trigger stands, then the piece's own extra ones, all as seen from the piece;
/// the extra ones are turned as <paramref name="Turns"/> says, and every trigger that a piece lays has the box that
/// <paramref name="Boxes"/> gives it.
/// </summary>
/// <param name="VoidAfter">
/// The seconds without a trigger after which the game voids a lap; a run that is void for that reason takes longer.
/// </param>
internal sealed record Catalogue(
    int Width, int Rows, int HighestLevel, int MostPieces, int Materials, (int First, int Last) Traps,
    (int First, int Last) Fences, IReadOnlyDictionary<int, int> Environments, IReadOnlyDictionary<string, PieceShape> Pieces,
    GateRules Gates, IReadOnlyDictionary<string, Vector3[]> Triggers, IReadOnlyDictionary<string, Quaternion[]> Turns,
    IReadOnlyDictionary<string, TriggerBox> Boxes, IReadOnlyDictionary<string, ShipBounds> Ships,
    FlightRules Flight, float VoidAfter)
{
    /// <summary>Of the fastest ship on a turbo strip, in units a second.</summary>
    public float TopSpeed => Ships.Values.Max(ship => ship.Speed * ship.Turbo);

    public const string StartPiece = "t_r_l6_salida";

    public static Catalogue Game { get; } = WithSurfaces(Read());

    /// <summary>Each piece's surfaces that a ship meets, as seen from the piece; none for a piece that the text leaves out.</summary>
    public IReadOnlyDictionary<string, PieceSurface[]> Surfaces { get; init; } = new Dictionary<string, PieceSurface[]>();

    /// <summary>Each piece's turbo strips, as seen from the piece.</summary>
    public IReadOnlyDictionary<string, TurboStrip[]> TurboStrips { get; init; } = new Dictionary<string, TurboStrip[]>();

    /// <summary>How the game fits its triggers' tops under the roads above them; none fitted when the text says nothing.</summary>
    public TriggerFitting Fitting { get; init; } = new(1f, 0f, 0f, 0f, 0, new HashSet<string>(), new HashSet<string>());

    private static Catalogue Read()
    {
        var lines = Lines("Catalogue.txt");
        int[] Numbers(string key) => [.. lines.Single(words => words[0] == key).Skip(1).Select(int.Parse)];

        var (board, traps, fences) = (Numbers("board"), Numbers("traps"), Numbers("fences"));
        var gates = lines.Single(words => words[0] == "triggers");
        return new Catalogue(board[0], board[1], board[2], Numbers("pieces")[0], Numbers("materials")[0],
            (traps[0], traps[1]), (fences[0], fences[1]),
            lines.Where(words => words[0] == "environment").ToDictionary(words => int.Parse(words[1]), words => int.Parse(words[2])),
            lines.Where(words => words[0] == "piece").Select(Piece).ToDictionary(piece => piece.Name),
            new GateRules(int.Parse(gates[1]), Float(gates[2]), Float(gates[3]), gates[4]),
            lines.Where(words => words[0] == "trigger").ToDictionary(words => words[1], words => words[2..].Select(Point).ToArray()),
            lines.Where(words => words[0] == "turn").ToDictionary(words => words[1], words => words[2..].Select(Turn).ToArray()),
            lines.Where(words => words[0] == "box").ToDictionary(words => words[1], words =>
                new TriggerBox(Float(words[2]), Float(words[3]), Float(words[4]), Float(words[5]))),
            lines.Where(words => words[0] == "ship").Select(words => new ShipBounds(words[1], Float(words[2]), Float(words[3]),
                    Float(words[4]), Float(words[5]), Float(words[6]), Float(words[7]), Float(words[8]), Float(words[9]), Float(words[10]),
                    Float(words[11]), Float(words[12]), Float(words[13])))
                .ToDictionary(ship => ship.Name),
            (lines.Single(words => words[0] == "flight"), lines.Single(words => words[0] == "recorded")) is var (flight, recorded)
                ? new FlightRules(Float(flight[1]), Float(flight[2]), Float(flight[3]), Float(flight[4]), Float(flight[5]),
                    Float(flight[6]), Float(recorded[1]), Float(recorded[2]), Float(recorded[3]), Float(recorded[4]),
                    Float(flight[7]), Float(flight[8]), Float(flight[9]), Float(flight[10]), Float(flight[11]), Float(flight[12]),
                    Float(flight[13]), Float(flight[14]), Float(flight[15]), Float(flight[16]))
                {
                    Pull = PullOf(lines.Single(words => words[0] == "pull")),
                    Springs = lines.Single(words => words[0] == "springs") is var springs
                        ? new SpringSet(Float(springs[1]), Float(springs[2]), Float(springs[3]), [.. springs[4..].Select(Point)])
                        : null!,
                    CameraPitch = Float(lines.Single(words => words[0] == "camera")[1]),
                }
                : null!,
            Float(lines.Single(words => words[0] == "void")[1]));
    }

    /// <summary>Each line of one of the texts built into the server, in words, but for its comments.</summary>
    private static List<string[]> Lines(string resource)
    {
        using var stream = typeof(Catalogue).Assembly.GetManifestResourceStream(resource)!;
        return [.. new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#')).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
    }

    private static RoadPull PullOf(string[] words) =>
        new(Float(words[1]), Float(words[2]), Float(words[3]), words[4..].ToHashSet(StringComparer.Ordinal));

    private static Quaternion Turn(string text) =>
        text.Split(',').Select(Float).ToArray() is var q ? new(q[0], q[1], q[2], q[3]) : default;

    private static PieceShape Piece(string[] words)
    {
        var n = words[2..9].Select(Float).ToArray();
        return new PieceShape(words[1], new Vector3(n[0], n[1], n[2]), new Quaternion(n[3], n[4], n[5], n[6]),
            [.. words[9..].Select(Point)]);
    }

    private static Vector3 Point(string text) => text.Split(',').Select(Float).ToArray() is var p ? new(p[0], p[1], p[2]) : default;

    private static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The packed surfaces, from Surfaces.txt, which "tool catalogue" writes beside the tables.</summary>
    private static Catalogue WithSurfaces(Catalogue catalogue)
    {
        var lines = Lines("Surfaces.txt");
        var fitting = lines.Single(words => words[0] == "fitting");
        return catalogue with
        {
            Surfaces = lines.Where(words => words[0] == "surface").GroupBy(words => words[1])
                .ToDictionary(piece => piece.Key, piece => piece.Select(PieceSurface.Read).ToArray()),
            TurboStrips = lines.Where(words => words[0] == "turbo").GroupBy(words => words[1])
                .ToDictionary(piece => piece.Key, piece => piece.Select(words =>
                    new TurboStrip(Point(words[2]), Turn(words[3]), Point(words[4]))).ToArray()),
            Fitting = new TriggerFitting(Float(fitting[1]), Float(fitting[2]), Float(fitting[3]), Float(fitting[4]),
                int.Parse(fitting[5], CultureInfo.InvariantCulture),
                lines.Single(words => words[0] == "fitted").Skip(1).ToHashSet(),
                lines.Single(words => words[0] == "loops").Skip(1).ToHashSet()),
        };
    }
}

/// <summary>What a surface of a piece is in a race.</summary>
internal enum PiecePart
{
    /// <summary>The road, loop, tube or ramp that the piece is made of.</summary>
    Road,

    /// <summary>The part of the road that a missing-floor trap takes away.</summary>
    Floor,

    /// <summary>The fence's walls, there unless the piece's fence setting is none.</summary>
    Fence,

    /// <summary>The wall behind the start, there while the circuit is open.</summary>
    Rear,

    /// <summary>The wall at the finish's end.</summary>
    End,

    Ice,
}

/// <summary>One surface of a piece, as seen from the piece: its corners, and its faces, three corners each, clockwise from the front.</summary>
internal sealed record PieceSurface(PiecePart Part, Vector3[] Corners, int[] Faces)
{
    /// <summary>Unpacks a surface line: its corners in steps of the grain, then its faces; each number a step from the one before.</summary>
    public static PieceSurface Read(string[] words)
    {
        var grain = float.Parse(words[3], CultureInfo.InvariantCulture);
        // Inflated whole first: byte by byte from the inflater, the flying meshes took a quarter of a second to start the server.
        using var deflated = new ZLibStream(new MemoryStream(Convert.FromBase64String(words[4])), CompressionMode.Decompress);
        using var packed = new MemoryStream();
        deflated.CopyTo(packed);
        packed.Position = 0;
        var corners = new Vector3[Next(packed)];
        var (x, y, z) = (0, 0, 0);
        for (var corner = 0; corner < corners.Length; corner++)
        {
            (x, y, z) = (x + Next(packed), y + Next(packed), z + Next(packed));
            corners[corner] = new Vector3(x * grain, y * grain, z * grain);
        }
        var faces = new List<int>();
        var first = 0;
        while (Next(packed) is var step && step != int.MinValue)
        {
            first += step;
            faces.Add(first);
            faces.Add(first + Next(packed));
            faces.Add(first + Next(packed));
        }
        return new PieceSurface(Enum.Parse<PiecePart>(words[2], ignoreCase: true), corners, [.. faces]);
    }

    /// <summary>Seven bits a byte, the sign folded into the lowest bit; the least whole number at the end.</summary>
    private static int Next(Stream stream)
    {
        var (folded, shift) = (0u, 0);
        while (stream.ReadByte() is var part and >= 0)
        {
            folded |= (uint)(part & 0x7f) << shift;
            if (part < 0x80) return (int)(folded >> 1) ^ -(int)(folded & 1);
            shift += 7;
        }
        return int.MinValue;
    }
}

/// <summary>A turbo strip's volume, as seen from its piece: its middle, its turn and its size.</summary>
internal sealed record TurboStrip(Vector3 Middle, Quaternion Turn, Vector3 Size);

/// <summary>How the game fits a trigger's top under the roads above it, by rays cast up from its footprint.</summary>
/// <param name="Shrink">The share of its height that an extra trigger of a loop keeps.</param>
/// <param name="RayLift">How far above the trigger's foot its corners' and its middle's rays start.</param>
/// <param name="CombLift">How far above it the comb of rays across the road starts.</param>
/// <param name="CombTeeth">How many rays the comb has.</param>
/// <param name="Fitted">The pieces whose triggers the game fits.</param>
/// <param name="Loops">The pieces that make their extra triggers shrink, and under which a trigger's top is halved.</param>
internal sealed record TriggerFitting(float Shrink, float RayLift, float RayLength, float CombLift, int CombTeeth,
    IReadOnlySet<string> Fitted, IReadOnlySet<string> Loops);
