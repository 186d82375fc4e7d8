namespace Nebrix.Tools;

/// <summary>
/// Flies the first player's ship by its keys alone, along a line held at a set distance from the middle lane, or from the
/// path of a ghost that the player races: the edge of the road, or beyond it for a player who falls off. The game sees a
/// human at the keyboard.
/// </summary>
[RunOrder(RaceOrder.Autopilot)]
public sealed class KeyPilot : Component
{
    /// <summary>The line is aimed at a point this far ahead along the lane.</summary>
    private const float LookAhead = 35f;

    /// <summary>How far ahead a bend is looked for, and how sharp a bend has the pilot keep wholly to its inside.</summary>
    private const float BendAhead = 120f, BendSharpness = 4f;

    /// <summary>Radians between the ship's heading and its aim before the pilot steers, and before it brakes.</summary>
    private const float SteerFrom = 0.03f, BrakeFrom = 1.2f;

    /// <summary>The steepest angles, in radians, at which the pilot crosses the road towards its line and towards a strip.</summary>
    private const float SteepestApproach = 0.15f, SteepestToStrip = 0.3f;

    /// <summary>Lane points searched ahead of the last one, so that a lane that crosses itself is not jumped.</summary>
    private const int PointsSearched = 40;

    /// <summary>A ship this far from the lane point it was near has been moved, and the whole lane is searched.</summary>
    private const float FarFromLane = 80f;

    /// <summary>A ship held this slow for this long is stuck, and the player puts it back.</summary>
    private const float StuckSpeed = 10f, StuckSeconds = 2f;

    /// <summary>Seconds into the countdown, just before it shows 1: the charge is then inside the perfect start's window.</summary>
    private const float PerfectStartFrom = 1.75f;

    private const float LevelEnough = 0.15f;

    /// <summary>How quickly a roll held in the air builds up, as the game builds it up.</summary>
    private const float RollBuildUp = 3f;

    /// <summary>Seconds ahead in which a player in the air watches for the road.</summary>
    private const float SecondsWatched = 6f;

    /// <summary>Seconds to spare for levelling the ship before it lands.</summary>
    private const float LevellingMargin = 0.1f;

    /// <summary>Seconds between the points of the path ahead at which the player looks for the road.</summary>
    private const float LandingLookStep = 0.1f;

    /// <summary>A turn small enough to tell which way the velocity would swing.</summary>
    private const float DiveProbeDegrees = 1f;
    private const int MiddleLane = 1;

    /// <summary>How far ahead, along the road, a player sees a turbo strip coming and makes for it.</summary>
    private const float StripSeen = 250f;

    /// <summary>A strip further aside of the line than this, or above or below it, lies on another part of the circuit.</summary>
    private const float StripAside = 30f, StripAbove = 15f;

    /// <summary>The cosine of the widest angle between a strip and the road ahead: a strip across it lies on another part.</summary>
    private const float StripAlong = 0.9f;

    public DesktopControls keys = null!;
    public FlightLine line = new();

    /// <summary>Falls that the pilot lets happen before it keeps to the middle of the road.</summary>
    public int falls;

    private readonly List<int> pieceOfTrigger = [];
    private readonly List<(Vector3 Middle, Vector3 Along, float HalfLength)> strips = [];
    private readonly Dictionary<int, float> reachedAt = [];
    private Racer racer = null!;
    private CarSimpleController ship = null!;
    private TracksManager tracks = null!;
    private int point;
    private bool isPressingRespawn;
    private float sinceRespawn;
    private float stuckFor;
    private float countedDown;
    private float raceSeconds;

    /// <summary>Degrees that the game had counted of the roll in this jump, one step ago.</summary>
    private float rolledBefore;

    /// <summary>The presses of <see cref="FlightLine.Presses"/> made so far.</summary>
    private int pressesMade;

    /// <summary>The camera's up, and the ship's height, when the ship was last on the road.</summary>
    private Vector3 upOnTheRoad = Vector3.Up;
    private float heightOnTheRoad;

    /// <summary>The side that a diving player has steered to since pulling up; 0 before.</summary>
    private float pullingUp;

    /// <summary>The ship has rolled as far as the player meant to, or could, in this jump.</summary>
    private bool hasSpun;

    /// <summary>Seconds for which the player has let go of the roll key in this jump.</summary>
    private float letGoFor;

    /// <summary>Seconds till the ship meets the road, when the player last saw it coming in this jump.</summary>
    private float? landingSeen;

    /// <summary>The piece that the ship was last on the road of, counting the start as 0.</summary>
    private int leftFrom;

    public int Respawns { get; private set; }

    /// <summary>The spins that the game scored, each a boost of the ship's top speed.</summary>
    public int Spins { get; private set; }

    /// <summary>The respawns that the player asked for; the game made the others.</summary>
    public int RespawnPresses { get; private set; }

    protected override void Started()
    {
        racer = RacerManager.Instance.getRacer(0)!;
        ship = racer.vehicle.Get<CarSimpleController>();
        tracks = TracksManager.Instance;
        foreach (var (index, piece) in tracks.circuit_tracks.Index())
            pieceOfTrigger.AddRange(Enumerable.Repeat(index, 1 + piece.exCheck.Count));
        if (line.TurboStrips)
        {
            strips.AddRange(World.Scenes.All<BoxCollider>().Where(box => box.IsTrigger && box.Owner.Tag == Tags.Turbo)
                .Select(box => (box.Owner.Position, box.Owner.Forward, box.Size.Z / 2f)));
        }
        ship.Respawned += () =>
        {
            (Respawns, sinceRespawn, stuckFor) = (Respawns + 1, 0f, 0f);
            point = NearestPoint(ship.Owner.Position);
        };
    }

    protected override void PhysicsStep()
    {
        var hasStarted = GameRulesManager.HasStarted;
        CountSpin();
        if (hasStarted)
        {
            (sinceRespawn, raceSeconds) = (sinceRespawn + Clock.Step, raceSeconds + Clock.Step);
            reachedAt.TryAdd(pieceOfTrigger[racer.numTriggers], raceSeconds);
        }
        else if (ship.Find<Supersalida>() is { IsEnabled: true }) countedDown += Clock.Step;
        var move = hasStarted ? line.Moves?.FirstOrDefault(move => move.IsHeldAt(raceSeconds, reachedAt)) : null;

        // Braking through a standstill is no sign of being stuck.
        stuckFor = hasStarted && move is null && ship.Get<Body>().Speed < StuckSpeed ? stuckFor + Clock.Step : 0f;

        // A press lasts one step and the key is let go the next, so that each wish to be put back is one press.
        var isPressDue = hasStarted && IsPressDue();
        var wantsRespawn = hasStarted && (IsFalling() || IsGivingUp() || stuckFor > StuckSeconds || isPressDue);
        keys.SetKey(KeyBindings.Respawn, wantsRespawn && !isPressingRespawn);
        isPressingRespawn = wantsRespawn && !isPressingRespawn;
        if (isPressingRespawn) RespawnPresses++;
        if (isPressingRespawn && isPressDue) pressesMade++;

        var (steering, throttle) = move is not null ? (move.Steering, move.Throttle) : FollowLine(hasStarted);
        if (ship.grounded)
            {
            (upOnTheRoad, heightOnTheRoad, pullingUp) = (Camera.Main?.Owner.Up ?? ship.Owner.Up, ship.Owner.Position.Y, 0f);
            (hasSpun, leftFrom, landingSeen, letGoFor) = (false, pieceOfTrigger[racer.numTriggers], null, 0f);
        }
        else if (move is null) steering = SteeringInAir(steering);
        var air = !ship.grounded && line.InTheAir?.For(leftFrom, racer.lap) is { } held && ship.timeOnAir >= held.From
            ? held : null;
        Press(KeyBindings.Steering, air?.SteeringAt(ship.timeOnAir) ?? steering);
        Press(KeyBindings.Throttle, air?.PitchAt(ship.timeOnAir) ?? throttle);
        Press(KeyBindings.Roll, ship.grounded ? 0f : air is not null && IsRolling(air) ? RollHeld(air) : Levelling());
    }

    /// <summary>The game scores a spin as it finds the road under the ship, and counts the next roll from nothing.</summary>
    private void CountSpin()
    {
        var rolled = MathF.Abs(ship.amount360);
        if (rolledBefore >= CarSimpleController.SingleSpin && rolled < rolledBefore && ship.b360) Spins++;
        rolledBefore = rolled;
    }

    /// <summary>
    /// A player rolls on while the ship can still come level again, round or back, before it meets the road, and no further
    /// than the spin meant; then levels it for the landing.
    /// </summary>
    private bool IsRolling(AirKeys air)
    {
        var (rolled, turn) = (MathF.Abs(ship.amount360), MathF.Abs(ship.amount360) % 360f);
        var levelIn = MathF.Min(SecondsToRoll(360f - turn, ship.TimerRotationAir2), SecondsToRoll(turn, 0f));
        hasSpun |= air.Spin > 0f && rolled >= air.Spin || !air.Through && levelIn + LevellingMargin > SecondsToLanding();
        return air.Roll != 0f && !hasSpun;
    }

    /// <summary>The roll key, or none while the player has let go of it on the ship's back.</summary>
    private float RollHeld(AirKeys air)
    {
        if (air.LetGoAt <= 0f || MathF.Abs(ship.amount360) < air.LetGoAt || letGoFor >= air.LetGoFor) return air.Roll;
        letGoFor += Clock.Step;
        return 0f;
    }

    /// <summary>The time that a roll, built up as far as given, takes to turn the ship by so many degrees.</summary>
    private float SecondsToRoll(float degrees, float builtUp)
    {
        var rate = ship.Get<NaveStats>().rotateAir2;
        var seconds = 0f;
        for (var turned = 0f; turned < degrees && seconds < SecondsWatched; seconds += Clock.Step)
        {
            builtUp = Maths.Lerp(builtUp, 1f, RollBuildUp * Clock.Step);
            turned += rate * builtUp * Clock.Step;
        }
        return seconds;
    }

    /// <summary>
    /// The time till the ship, flying on as gravity pulls it, meets the road ahead or below, as a player sees it coming; a long
    /// time when there is none. A glimpse that misses the road, along a seam, leaves the last sight of it as it was.
    /// </summary>
    private float SecondsToLanding()
    {
        var (at, velocity, pull) = (ship.Owner.Position, ship.Get<Body>().Velocity, Vector3.Up * ship.gravity);
        for (var seconds = 0f; seconds < SecondsWatched; seconds += LandingLookStep)
        {
            var next = at + velocity * LandingLookStep + pull * (LandingLookStep * LandingLookStep / 2f);
            var path = next - at;
            if (World.Physics.Cast(new Ray(at, path.Normalized), path.Length(), out var road, only: ShipParts.IsRoad))
            {
                landingSeen = seconds + LandingLookStep * road.Distance / path.Length();
                return landingSeen.Value;
            }
            (at, velocity) = (next, velocity + pull * LandingLookStep);
        }
        if (landingSeen is not { } seen) return SecondsWatched;
        landingSeen = seen - Clock.Step;
        return landingSeen.Value;
    }

    private float Levelling() => ship.Owner.Right.Y switch
    {
        > LevelEnough => -1f,
        < -LevelEnough => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Steering in the air turns the ship's velocity. A player who dives steers, all the way down, whichever way sends the
    /// ship down faster until it is deep enough, and then whichever way pulls it up.
    /// </summary>
    private float SteeringInAir(float steering)
    {
        if (line.DiveDepth <= 0f || Respawns >= falls) return steering;

        // In the air the ship turns about the camera's up as it was on the road.
        var velocity = ship.Get<Body>().Velocity;
        var right = (Rotations.AboutAxis(upOnTheRoad, DiveProbeDegrees) * velocity).Y;
        var left = (Rotations.AboutAxis(upOnTheRoad, -DiveProbeDegrees) * velocity).Y;
        if (heightOnTheRoad - ship.Owner.Position.Y < line.DiveDepth) return right < left ? 1f : -1f;

        // Straight down, either way lifts the ship: the player picks one and keeps to it.
        if (pullingUp == 0f) pullingUp = right >= left ? 1f : -1f;
        return pullingUp;
    }

    /// <summary>
    /// The keys that hold the line. The ship turns towards it no more steeply than a player easing over would, so that it
    /// slides along a fence instead of ramming it.
    /// </summary>
    private (float Steering, float Throttle) FollowLine(bool hasStarted)
    {
        var (aim, along, steepest) = Aim();
        var road = Bearing(along);
        var bearing = Math.Clamp(Bearing(aim - ship.Owner.Position), road - steepest, road + steepest);
        var steering = MathF.Abs(bearing) < SteerFrom ? 0f : MathF.Sign(bearing);
        if (!hasStarted) return (steering, line.PerfectStart && countedDown > PerfectStartFrom ? 1f : 0f);
        if (MathF.Abs(bearing) > BrakeFrom) return (steering, -1f);
        return (steering, line.Cruise > 0f && Respawns < falls && ship.Get<Body>().Speed > line.Cruise ? 0f : 1f);
    }

    protected override void Disabled()
    {
        foreach (var axis in new[] { KeyBindings.Steering, KeyBindings.Throttle, KeyBindings.Roll }) Press(axis, 0f);
        keys.SetKey(KeyBindings.Respawn, false);
    }

    /// <summary>A ship that the game has counted as lost for a while is falling, and this player puts it back.</summary>
    private bool IsFalling() => line.PutBack == PutBack.ByKey && ship.timeAutoRespawn > line.LostBeforePress;

    private bool IsPressDue() => line.Presses is { } presses && pressesMade < presses.Count
        && presses[pressesMade].IsDueAt(raceSeconds, reachedAt, ship.grounded ? 0f : ship.timeOnAir);

    private bool IsGivingUp() => line.RespawnEvery > 0f && sinceRespawn >= line.RespawnEvery;

    /// <summary>Radians from the ship's heading to a direction, positive to the right.</summary>
    private float Bearing(Vector3 direction)
    {
        if (!ship.grounded && line.InTheAir is not null) return BearingOnScreen(direction);
        var local = ship.Owner.DirectionToLocal(direction);
        return MathF.Atan2(local.X, local.Z);
    }

    /// <summary>
    /// A player who rolls or pitches in the air steers by the screen: left and right about the camera's up as it was on the
    /// road, about which the game turns the ship, whichever way up the ship is.
    /// </summary>
    private float BearingOnScreen(Vector3 direction)
    {
        var forward = ship.Owner.Forward.Without(upOnTheRoad).Normalized;
        var right = Vector3.Cross(upOnTheRoad, forward);
        return MathF.Atan2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    /// <returns>The point that the pilot makes for, the way the road runs there, and how steeply the pilot crosses to it.</returns>
    private (Vector3 Aim, Vector3 Along, float Steepest) Aim()
    {
        var position = ship.Owner.Position;
        var nearest = point;
        for (var ahead = 1; ahead < PointsSearched; ahead++)
        {
            if (Distance(point + ahead) < Distance(nearest)) nearest = Wrapped(point + ahead);
        }

        // Put back, or taken from an open circuit's finish to its start, the ship is far from where it was.
        point = Distance(nearest) < FarFromLane ? nearest : NearestPoint(position);

        var (target, bend) = (Ahead(point, LookAhead), Ahead(point, BendAhead));
        var (here, next) = (Lane(target), Lane(target + 1));
        var across = Vector3.Cross(ship.Owner.Up, next - here).Normalized;
        var offset = Respawns >= falls && line.PutBack != PutBack.Never ? 0f : line.Aside;
        var inward = Math.Clamp(Vector3.Dot(across, (Lane(bend) - here).Normalized) * BendSharpness, -1f, 1f);
        var aim = here + across * (offset + line.Inside * inward);
        return StripAhead(aim, next - here) is { } strip
            ? (strip, next - here, SteepestToStrip)
            : (aim, next - here, SteepestApproach);

        int Ahead(int from, float distance)
        {
            for (var steps = 0; steps < PointsSearched && Distance(from) < distance; steps++) from = Wrapped(from + 1);
            return from;
        }

        float Distance(int index) => Vector3.Distance(Lane(index), position);
    }

    /// <summary>
    /// A player after every boost makes for the nearest turbo strip coming up on the road ahead, and runs along it to its
    /// end.
    /// </summary>
    /// <returns>The point on the strip that the player makes for; null for none.</returns>
    private Vector3? StripAhead(Vector3 aim, Vector3 along)
    {
        var position = ship.Owner.Position;
        var road = along.Normalized;
        Vector3? nearest = null;
        foreach (var (middle, direction, halfLength) in strips)
        {
            var forward = Vector3.Dot(direction, road) < 0f ? -direction : direction;
            var (ahead, toward) = (Vector3.Dot(middle - position, road), middle - aim);
            var isSeen = Vector3.Dot(forward, road) > StripAlong && ahead + halfLength > 0f && ahead - halfLength < StripSeen
                && toward.Without(road).Length() < StripAside && MathF.Abs(toward.Y) < StripAbove;
            if (!isSeen) continue;
            var point = middle + forward * Math.Clamp(LookAhead - ahead, -halfLength, halfLength);
            if (nearest is not { } other || Vector3.Distance(point, position) < Vector3.Distance(other, position)) nearest = point;
        }
        return nearest;
    }

    /// <summary>A closed circuit's lane runs on into its start, one lap after another; a ghost's path into its own start.</summary>
    private int Wrapped(int index) => index % (line.Path?.Count ?? tracks.getSplineSize(MiddleLane));

    private Vector3 Lane(int index) =>
        line.Path is { } path ? path[Wrapped(index)] : tracks.getSplinePoint(MiddleLane, Wrapped(index));

    private int NearestPoint(Vector3 position) => line.Path is { } path
        ? Enumerable.Range(0, path.Count).MinBy(index => Vector3.DistanceSquared(path[index], position))
        : tracks.getNearSplinePoint(position, MiddleLane);

    private void Press(KeyBindings.Axis axis, float value)
    {
        keys.SetKey(axis.Negative[0], value < 0f);
        keys.SetKey(axis.Positive[0], value > 0f);
    }
}
