using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// A recorded flight as the check follows it, sample by sample: the take, its circuit and its ship, what is known of each
/// sample that the check has reached, and the flight between the last sample and the one being judged. The rules read it;
/// only <see cref="FlightCheck"/> moves it on.
/// </summary>
internal sealed class Flight
{
    /// <summary>How much further from the road than its ride the ship's model may be while the ship still holds to it.</summary>
    public const float RideSlack = 2f;

    /// <summary>How far a sample's model may be from where the hull met a trigger: its position is written to a thousandth.</summary>
    public const float HullSlack = 0.05f;

    /// <summary>A trigger's box, with a hull's reach on either side, is deeper than a quarter of a sample's flight.</summary>
    public const int Steps = 4;

    /// <summary>How much nearer than the game's look for the road a held ship's road must be: a model is written to a thousandth.</summary>
    public const float HeldSlack = 0.25f;

    /// <summary>
    /// The shares of the model's lean each way at which the game's look along the ship's down is taken: at its ends and
    /// level (<see cref="Sides"/>), or across the range too.
    /// </summary>
    public static ReadOnlySpan<float> Leans => [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>The model's whole lean either way, and none.</summary>
    public static ReadOnlySpan<float> Sides => [-1f, 0f, 1f];

    private bool[] off;
    private bool[] held;
    private bool[] boosted;
    private bool[] iced;
    private float[] pitched;

    public Flight(Take take, Course course, ShipBounds ship, FlightRules rules)
    {
        (Take, Course, Ship, Rules) = (take, course, ship, rules);
        (off, held, boosted) = (new bool[take.Times.Length], new bool[take.Times.Length], new bool[take.Times.Length]);
        iced = new bool[take.Times.Length];
        pitched = new float[take.Times.Length];
        PlainTop = ship.Speed;
        Reach(0);
    }

    public Take Take { get; }

    public Course Course { get; }

    public ShipBounds Ship { get; }

    public FlightRules Rules { get; }

    public float[] Times => Take.Times;

    public Vector3[] Points => Take.Points;

    /// <summary>The ship's top speed on a plain road, in units a second.</summary>
    public float PlainTop { get; init; }

    /// <summary>The seconds, the distance and the speed of the flight from the sample before to the one being judged.</summary>
    public float Seconds { get; private set; }

    public float Distance { get; private set; }

    public float Speed { get; private set; }

    /// <summary>
    /// The speed of the flight before this one, as the ship flew it on; none at the first and after a respawn, where the
    /// ship sets off from rest.
    /// </summary>
    public float? Before { get; set; }

    /// <summary>The fastest that the ship may have carried into this flight: its top speed, or what it gained above it.</summary>
    public float Ceiling { get; set; }

    /// <summary>
    /// The ship's top speed on this flight: on a plain road, after a spin, or on a turbo strip or ice; and the speed that
    /// falling from the flight's height since the sample before, and the springs that still find the road, would give it
    /// on top of <see cref="Ceiling"/>.
    /// </summary>
    public float Top { get; set; }

    public float Fallen { get; set; }

    /// <summary>What the springs that still find the road may add to the speed on this flight, where the road does not hold the ship.</summary>
    public float Pushed { get; set; }

    /// <summary>The most times gravity that the road may pull the ship onto it on this flight: at least plain gravity.</summary>
    public float Pull { get; set; } = 1f;

    /// <summary>Whether the ship may have been boosted on this flight: it touched a strip, or rode ice, at either end.</summary>
    public bool IsBoosted { get; private set; }

    /// <summary>Whether the ship may have ridden ice on this flight, at either end, whose push the game gives only there.</summary>
    public bool IsOnIce { get; private set; }

    /// <summary>Whether a spin's boost could last to the end of this flight.</summary>
    public bool IsSpinning { get; set; }

    /// <summary>
    /// The sample at which the ship was last put back onto a trigger, or the first of a race, which leaves the grid at rest;
    /// and what only that respawn explained, nothing on the grid.
    /// </summary>
    public int LandedAt { get; set; } = -1;

    public string Jumped { get; set; } = "";

    /// <summary>The last trigger that the ship has passed, counted on from the start's over every lap; -1 before it.</summary>
    public int Passed { get; set; } = -1;

    /// <summary>
    /// The last trigger that the ship has surely passed, its middle flying through the box: the game may have counted any
    /// from this one to <see cref="Passed"/>, as its hull met them or not.
    /// </summary>
    public int Surely { get; set; } = -1;

    /// <summary>Whether the ship at a sample that the check has reached is off the road, where nothing holds it up.</summary>
    public bool IsOff(int sample) => off[sample];

    /// <summary>
    /// How far up the game may pull a ship off the road at a sample, as a share of gravity, where its look for the road
    /// finds a fence: towards the fence's face, along its normal. None where the look finds nothing, and the pull is gravity
    /// straight down. The model leans about its nose, so the look is taken both along the model's down and straight down.
    /// </summary>
    public float? FenceLift(int sample)
    {
        var (surfaces, point, held) = (Course.Surfaces, Points[sample], Rules.Ride + RideSlack);
        var down = Vector3.Transform(-Vector3.UnitY, Quaternion.Normalize(Take.Turns[sample]));
        if (surfaces.Cast(point, down, held) is null && surfaces.Cast(point, -Vector3.UnitY, held) is null) return null;
        return surfaces.Nearest(point, held, SurfaceKind.Fence) is var (_, normal) ? MathF.Abs(normal.Y) : 1f;
    }

    /// <summary>Whether the game surely holds the ship to the road at a sample that the check has reached.</summary>
    public bool IsHeld(int sample) => held[sample];

    /// <summary>
    /// Whether the game's look along the ship's down surely finds a road or a fence at a sample that the check has reached,
    /// however far the model leans about its nose: there the game scores the roll in the air, or starts counting it again.
    /// The look is taken at five leans across that range: one that leans between two that meet the same flat face meets
    /// it too, no further off than they do.
    /// </summary>
    public bool Finds(int sample)
    {
        var turn = Quaternion.Normalize(Take.Turns[sample]);
        foreach (var share in Leans)
            if (Course.Surfaces.Cast(Points[sample], Down(turn, share), Rules.Ride - HeldSlack) is null) return false;
        return true;
    }

    /// <summary>
    /// Whether the game's look along the ship's down may find a road or a fence on the flight that ends at a sample, for
    /// some lean that the model may have about its nose: only there does the game score a roll in the air.
    /// </summary>
    public bool MayFind(int sample)
    {
        var (from, to) = (Quaternion.Normalize(Take.Turns[sample - 1]), Quaternion.Normalize(Take.Turns[sample]));
        for (var step = 0; step <= Steps; step++)
        {
            var (point, turn) = (Vector3.Lerp(Points[sample - 1], Points[sample], step / (float)Steps),
                Quaternion.Slerp(from, to, step / (float)Steps));
            if (MayFind(point, turn, Rules.Ride + HeldSlack, Leans)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the game's look along the ship's down may meet something within a reach of a sample's pose, for one of
    /// the model's leans about its nose; only a road where <paramref name="road"/> says so.
    /// </summary>
    public bool MayFind(int sample, float reach, bool road = false) =>
        MayFind(Points[sample], Quaternion.Normalize(Take.Turns[sample]), reach, Sides, road);

    private bool MayFind(Vector3 point, Quaternion turn, float reach, ReadOnlySpan<float> leans, bool road = false)
    {
        foreach (var share in leans)
        {
            var down = Down(turn, share);
            var met = road ? Course.Surfaces.CastToRoad(point, down, reach) is not null : Course.Surfaces.Cast(point, down, reach) is not null;
            if (met) return true;
        }
        return false;
    }

    /// <summary>The ship's down in a pose of its model, the ship leant against the model about its nose by a share of the lean.</summary>
    public Vector3 Down(Quaternion turn, float share) =>
        Vector3.Transform(-Vector3.UnitY, turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, share * Ship.Lean * (MathF.PI / 180f)));

    /// <summary>
    /// What gravity may add to the speed each second over the samples from one to another, where the road holds the ship
    /// at every one of them; none elsewhere, where the ship may fall freely. On the road the game pulls the ship along the
    /// road's normal, less the part along the ship's nose: so the drop gives nothing, and only the nose pitched against the
    /// road turns some of the pull along the road, at most the pull times the cosine between the normal and the nose.
    /// </summary>
    public float? HeldPull(int from, int to)
    {
        var most = 0f;
        for (var sample = from; sample <= to; sample++)
        {
            if (!held[sample]) return null;
            most = MathF.Max(most, pitched[sample]);
        }
        return Rules.Gravity * Pull * most;
    }

    /// <summary>Whether on the flight that ends at a sample that the check has reached the ship could have been boosted.</summary>
    public bool WasBoosted(int sample) => boosted[sample];

    public Flight Copy()
    {
        var copy = (Flight)MemberwiseClone();
        (copy.off, copy.held, copy.boosted) = ((bool[])off.Clone(), (bool[])held.Clone(), (bool[])boosted.Clone());
        copy.iced = (bool[])iced.Clone();
        copy.pitched = (float[])pitched.Clone();
        return copy;
    }

    /// <summary>
    /// A copy that follows the same take on, sharing what is known of each sample: that is the sample's alone, whichever
    /// way the flight to it is read.
    /// </summary>
    public Flight Fork() => (Flight)MemberwiseClone();

    /// <summary>Moves on to the flight that ends at a sample.</summary>
    public void Reach(int sample)
    {
        off[sample] = OffRoad(Points[sample]);
        (held[sample], pitched[sample]) = !off[sample] && Held(sample) is { } pitch ? (true, pitch) : (false, 0f);
        (boosted[sample], iced[sample]) = Boosts(Points[sample == 0 ? 0 : sample - 1], Points[sample]);
        if (sample == 0) return;
        Seconds = Times[sample] - Times[sample - 1];
        Distance = Vector3.Distance(Points[sample - 1], Points[sample]);
        Speed = Seconds > 0f ? Distance / Seconds : float.PositiveInfinity;
        IsBoosted = boosted[sample] || boosted[sample - 1];
        IsOnIce = iced[sample] || iced[sample - 1];
    }

    /// <summary>The way that the ship's model points at a sample.</summary>
    public Vector3 Nose(int sample) => Vector3.Transform(Vector3.UnitZ, Quaternion.Normalize(Take.Turns[sample]));

    /// <summary>
    /// Whether the ship is off the road: further from every road, loop, tube and ramp than the game looks for the road
    /// under a ship, with its model's lean. Off the road its springs and engine have nothing to push on.
    /// </summary>
    private bool OffRoad(Vector3 point)
    {
        var within = Rules.Ride + RideSlack;
        return Course.Surfaces.FaceCount > 0 && Course.Surfaces.Clearance(point, within) > within;
    }

    /// <summary>
    /// Whether the game surely finds the road under the ship, so that its engine and its drag work on it: the game looks
    /// for the road along the ship's down, and the model leans about its nose as the ship steers, so the road must lie
    /// within that look however far the model leans, with nothing else nearer. If it does, how far the nose pitches away
    /// from the road that the look may find, so that the road's pull, less its part along the nose, speeds the flight up:
    /// the most cosine between the road's normal there and the nose, times the share of the flight along the nose; none for
    /// a nose pitched into the road, whose pull then slows the flight; else null.
    /// </summary>
    private float? Held(int sample)
    {
        var (turn, nose, most) = (Quaternion.Normalize(Take.Turns[sample]), Nose(sample), 0f);
        var flown = sample > 0 ? Points[sample] - Points[sample - 1] : Vector3.Zero;
        float? along = flown.LengthSquared() > 0f ? Vector3.Dot(nose, Vector3.Normalize(flown)) : null;
        foreach (var share in Sides)
        {
            if (Course.Surfaces.Hit(Points[sample], Down(turn, share), Rules.Ride - HeldSlack) is not { Kind: SurfaceKind.Road } road) return null;
            var pitch = Vector3.Dot(road.Normal, nose);
            most = MathF.Max(most, along is { } lengthwise ? MathF.Max(0f, pitch * lengthwise) : MathF.Abs(pitch));
        }
        return most;
    }

    /// <summary>
    /// Whether on a flight the ship could have been boosted: its hull, which reaches half its length from its middle,
    /// touching a turbo strip's volume, or its ride over ice; and whether it could have ridden ice.
    /// </summary>
    private (bool Boosted, bool Iced) Boosts(Vector3 from, Vector3 to)
    {
        var (strip, ice) = (Rules.HullLength / 2f + HullSlack, Rules.Ride + RideSlack);
        var between = Vector3.Distance(from, to) / (2f * Steps);
        var (boosted, iced) = (false, false);
        for (var step = 0; step <= Steps && !iced; step++)
        {
            var point = Vector3.Lerp(from, to, step / (float)Steps);
            iced = Course.Surfaces.Clearance(point, ice + between, SurfaceKind.Ice) <= ice + between;
            boosted |= iced || Course.Surfaces.Clearance(point, strip + between, SurfaceKind.Turbo) <= strip + between;
        }
        return (boosted, iced);
    }
}
