using System.Globalization;
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// The server's copy of what the game knows of circuits: the board, the pieces with their cells and exits, the environments
/// with their decorations, the materials, traps and fences, where each piece puts its triggers and how big they are, the
/// surfaces that a ship meets on each, and what bounds each ship's flight.
/// The server shares no code with the game, so it checks uploaded circuits, and the runs flown on them, against this text.
/// The tables stay where a reviewer reads them; the surfaces, a megabyte packed, go to a file of their own.
/// </summary>
public static class ServerCatalogue
{
    /// <summary>Where the server keeps its tables, from the repository's root.</summary>
    public const string SourcePath = "src/Nebrix.Backend/League/Catalogue.txt";

    /// <summary>Where it keeps the surfaces, from the repository's root.</summary>
    public const string SurfacesPath = "src/Nebrix.Backend/League/Surfaces.txt";

    /// <summary>Both texts, read from the running game's own catalogue, which must have been loaded.</summary>
    public static (string Tables, string Surfaces) Write(World world)
    {
        world.Enter();
        var circuit = TracksManager.Instance;
        var board = circuit.getBoard();
        var text = new StringBuilder(
            "# Written by \"scripts/tool catalogue\" from the game's own tables; the server checks uploaded circuits against it.\n");
        text.Append($"board {board.getWidth()} {board.getHeight()} {board.getUpMin(limit: true)}\n");
        text.Append($"pieces {TracksManager.maxNumTracks - 1}\n");
        text.Append($"materials {CircuitCheck.MaterialCount}\n");
        text.Append($"traps {TrapType.None} {TrapType.MissingFloor}\n");
        text.Append($"fences {FenceType.Rail} {FenceType.None}\n");
        foreach (var id in Enum.GetValues<Environments>().Cast<int>())
        {
            if (EnvironmentsManager.DefinitionOf(id) is { } environment)
                text.Append($"environment {id} {environment.main_asset.Count}\n");
        }

        text.Append($"triggers {TriggersManager.numAutoTriggers} {TracksManager.trigger_salida_offset} "
            + $"{TracksManager.trigger_meta_offset} {TracksManager.META_NAME}\n");
        text.Append($"void {CollisionTriggerControl.LapExpiresAfter}\n");
        foreach (var ship in ShipHandling.All)
        {
            var stats = ship.Stats();
            text.Append($"ship {ship.Name} {Exact(ship.Speed)} {Exact(ship.Turbo)} {Exact(ship.Thrust)} {Exact(ship.TurboThrust)} "
                + $"{Exact(ship.Drag)} {Exact(stats.brakeMultiply * ship.Thrust)} {Exact(stats.acelerationBackwardsMultiply)} "
                + $"{Exact(stats.max_rotation_factor)} {Exact(stats.min_rotation_factor)} {Exact(stats.rotateAir)} {Exact(stats.rotateAir2)} "
                + $"{Exact(MostLean(stats))}\n");
        }
        text.Append(FlightLine());
        text.Append(RecordedLine());
        text.Append(SpringsLine());
        text.Append(CameraLine());

        var names = Enumerable.Range(0, circuit.getNumTotalTracks()).Select(index => circuit.getTrackNum(index)!).ToList();
        text.Append(PullLine(names));
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(Line(circuit.getTrack(name)));
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(TriggerLine(circuit.getTrack(name)));
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(TurnLine(circuit.getTrack(name)));
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(BoxLine(name));
        var surfaces = "# Written by \"scripts/tool catalogue\" from the game's own pieces: the surfaces that a ship meets, packed.\n"
            + CatalogueSurfaces.Lines(circuit, [.. names.Order(StringComparer.Ordinal)]);
        return (text.ToString(), surfaces);
    }

    /// <summary>
    /// The pull of gravity on a ship off the road; the roll in one jump that earns a spin, the boost to the top speed that
    /// it gives and for how long a double spin gives it; the push that ice gives and the boost of a slipstream; how far
    /// below a ship it looks for the road that holds it, and the radius and length of its hull; how slowly a ship turns at
    /// its fastest, how much faster a chasing computer pilot turns, how a ship's grip holds it on the road and on ice, and
    /// how fast a roll builds up in the air; as every ship is built.
    /// </summary>
    private static string FlightLine()
    {
        var ship = Template.Load(ShipParts.Folder + ShipHandling.All[0].Name).Get<CarSimpleController>();
        var ships = ShipHandling.All.Select(handling => Template.Load(ShipParts.Folder + handling.Name).Get<CarSimpleController>());
        var hull = ship.Get<CapsuleCollider>();
        if (hull.Centre != Vector3.Zero)
            throw new ToolFailure("The server takes a ship's hull to be centred on the ship; it is no longer.");
        if (ships.Any(other => (other.gravity, other.ventaja360, other.time360, other.iceAceleration, other.rayDistance,
                other.multiplyAngularDecrementIce, other.iceRecovery,
                other.Get<CapsuleCollider>().Radius, other.Get<CapsuleCollider>().Length)
            != (ship.gravity, ship.ventaja360, ship.time360, ship.iceAceleration, ship.rayDistance, ship.multiplyAngularDecrementIce,
                ship.iceRecovery, hull.Radius, hull.Length)))
            throw new ToolFailure("The server bounds every ship by one gravity, one spin, one ride and one hull; the ships now differ.");
        return $"flight {Exact(-ship.gravity)} {Exact(CarSimpleController.SingleSpin)} {Exact(ship.ventaja360)} "
            + $"{Exact(2f * ship.time360)} {Exact(ship.iceAceleration)} {Exact(CarSimpleController.SlipstreamFactor)} "
            + $"{Exact(ship.rayDistance)} {Exact(hull.Radius)} {Exact(hull.Length)} {Exact(CarSimpleController.DoubleSpin)} "
            + $"{Exact(CarSimpleController.SlowestTurnShare)} {Exact(IADifficulty.ChasingTurnBonus)} "
            + $"{Exact(CarSimpleController.SlideKept)} {Exact(ship.multiplyAngularDecrementIce)} {Exact(ship.iceRecovery)} "
            + $"{Exact(UpdateControlInput.RollBuildUp)}\n";
    }

    /// <summary>
    /// How far along the ship's down each spring looks for the road, the push that it gives fully compressed, how hard it
    /// damps the ship's speed along its up, and where each stands on the ship, as every ship is built.
    /// </summary>
    private static string SpringsLine()
    {
        var ships = ShipHandling.All.Select(handling => ShipParts.Springs.Select(Template.Load(ShipParts.Folder + handling.Name).Child)
            .Select(spring => (spring.LocalPosition, spring.LocalRotation, spring.Get<Suspension>() is var push
                ? (push.rayDistance, push.force_muelle, push.c_damping) : default)).ToList()).ToList();
        var springs = ships[0];
        if (ships.Any(ship => !ship.SequenceEqual(springs))
            || springs.Any(spring => spring.LocalRotation != Quaternion.Identity || spring.Item3 != springs[0].Item3))
            throw new ToolFailure("The server bounds every spring by one length and one strength, upright on the ship; they now differ.");
        var (length, force, damping) = springs[0].Item3;
        var places = springs.Select(spring => $"{Exact(spring.LocalPosition.X)},{Exact(spring.LocalPosition.Y)},{Exact(spring.LocalPosition.Z)}");
        return $"springs {Exact(length)} {Exact(force * Suspension.StrengthScale)} {Exact(damping)} {string.Join(' ', places)}\n";
    }

    /// <summary>
    /// How far the chase camera looks down on the ship from where it stands behind it, in degrees: its up leans so far from
    /// the ship's, and steering in the air turns a ship about the camera's up. As every ship is built.
    /// </summary>
    private static string CameraLine()
    {
        var views = ShipHandling.All.Select(handling => Template.Load(ShipParts.Folder + handling.Name).Get<CameraController>())
            .Select(view => (view.thirdPersonOffsets, view.thirdPersonLookAtOffsets)).ToList();
        if (views.Any(view => view != views[0]))
            throw new ToolFailure("The server bounds every ship by one chase camera; the ships now differ.");
        var (place, aim) = views[0];
        return $"camera {Exact(MathF.Atan2(place.Y - aim.Y, place.Z) * (180f / MathF.PI))}\n";
    }

    /// <summary>
    /// The most degrees that a ship's model banks about its nose as it steers, which the recorder keeps with its roll: the
    /// lean follows the turn asked for, which is at most the ship's turn at rest, quicker for a computer pilot that chases.
    /// </summary>
    private static float MostLean(NaveStats stats) =>
        stats.z_rotation_factor * (stats.max_rotation_factor + IADifficulty.ChasingTurnBonus) * Clock.Step * Clock.Step;

    /// <summary>
    /// How many times harder than gravity some pieces pull a ship onto their road once the pull has built up, how fast it
    /// builds up on them and fades off them, and which pieces they are.
    /// </summary>
    private static string PullLine(IEnumerable<string> names)
    {
        var ships = ShipHandling.All.Select(handling => Template.Load(ShipParts.Folder + handling.Name).Get<CarSimpleController>()).ToList();
        if (ships.Any(ship => ship.forceUltraGravity != ships[0].forceUltraGravity))
            throw new ToolFailure("The server bounds every ship by one pull onto the road; the ships now differ.");
        var pulling = names.Where(name => name.Contains(CarSimpleController.UltraGravityMark, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        return $"pull {Exact(ships[0].forceUltraGravity)} {Exact(CarSimpleController.UltraGravityRise)} "
            + $"{Exact(CarSimpleController.UltraGravityFall)} {string.Join(' ', pulling)}\n";
    }

    /// <summary>
    /// The pace at which the computer pilots' ghosts were baked, how often the recorder takes a sample and how long a
    /// physics step is, and how long a ship may be lost before the game puts it back on the road.
    /// </summary>
    private static string RecordedLine() =>
        $"recorded {Exact(Paces.TopSpeed(GhostOrder.All.Max(order => order.Pace)))} {Exact(RigidAnimationCapture.SampleSeconds)} "
        + $"{Exact(Clock.Step)} {Exact(UpdateControlInput.RespawnAfter)}\n";

    /// <summary>The box of the trigger where a piece begins, and of its own extra ones: width, bottom, top and depth.</summary>
    private static string BoxLine(string piece)
    {
        var box = Template.Load(TriggerStyle.Of(piece).TriggerTemplate).Get<BoxCollider>();
        var (bottom, top) = (box.Centre.Y - box.Size.Y / 2f, box.Centre.Y + box.Size.Y / 2f);
        if (box.Centre.X != 0f || box.Centre.Z != 0f)
            throw new ToolFailure($"The server centres each trigger's box across the road; that of \"{piece}\" is not.");
        return $"box {piece} {Exact(box.Size.X)} {Exact(bottom)} {Exact(top)} {Exact(box.Size.Z)}\n";
    }

    /// <summary>How each of a piece's extra triggers is turned, seen from the piece, in the order of its trigger line.</summary>
    private static string TurnLine(Track piece)
    {
        var turns = piece.exCheck.Select(child => Quaternion.Conjugate(piece.obj.Rotation) * piece.obj.Child(child).Rotation)
            .Select(turn => $"{Exact(turn.X)},{Exact(turn.Y)},{Exact(turn.Z)},{Exact(turn.W)}");
        return $"turn {string.Join(' ', [piece.name, .. turns])}\n";
    }

    private static string Line(Track piece)
    {
        var exit = piece.Exit;
        if (exit.Parent != piece.obj || piece.obj.LocalRotation != Quaternion.Identity || piece.obj.LocalScale != Vector3.One
            || exit.LocalScale != Vector3.One)
            throw new ToolFailure($"The server lays pieces as children of the circuit, unturned; \"{piece.name}\" is not.");

        var (position, rotation) = (exit.LocalPosition, exit.LocalRotation);
        var numbers = new[] { position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W };
        var tiles = piece.tiles.Select(tile => $"{Exact(tile.X)},{Exact(tile.Y)},{Exact(tile.Z)}");
        return $"piece {string.Join(' ', [piece.name, .. numbers.Select(Exact), .. tiles])}\n";
    }

    /// <summary>
    /// Where the next piece's trigger stands (this piece's respawn point, or else its exit), then this piece's own extra
    /// triggers, all as seen from this piece.
    /// </summary>
    private static string TriggerLine(Track piece)
    {
        var points = new[] { (piece.obj.FindChild(PiecePart.Respawn) ?? piece.Exit).Position }
            .Concat(piece.exCheck.Select(child => piece.obj.Child(child).Position))
            .Select(piece.obj.PointToLocal);
        return $"trigger {string.Join(' ', [piece.name, .. points.Select(point => $"{Exact(point.X)},{Exact(point.Y)},{Exact(point.Z)}")])}\n";
    }

    /// <summary>Reads back as the very same float.</summary>
    private static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
