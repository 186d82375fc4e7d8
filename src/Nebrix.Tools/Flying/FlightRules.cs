namespace Nebrix.Tools;

/// <summary>The rules of a test flight: no HUD and no rewards, only the laps of the first racer and a log of its way.</summary>
public sealed class FlightRules : GameRules
{
    /// <summary>A ship that is put back this often onto one trigger, passing none between, will be put back for ever.</summary>
    private const int MostRespawnsInPlace = 4;

    private readonly List<Track> pieceOfTrigger = [];
    private Racer pilot = null!;
    private Track? piece;
    private Vector3? lastPosition;
    private (int Lap, int Trigger) respawnedAt = (-1, CollisionTriggerControl.NoTrigger);
    private int respawnsInPlace;

    /// <summary>Raised at the first racer's finish line, before an open circuit takes it back to the start.</summary>
    public event Action? LapEnded;

    public List<float> LapTimes { get; } = [];
    public List<Leg> Legs { get; } = [];
    public int WrongWays { get; private set; }
    public int SkippedGates { get; private set; }

    /// <summary>The surface that the ship's centre has passed through, which must never happen.</summary>
    public string? Breach { get; private set; }

    public bool IsFinished => LapTimes.Count >= GRData.numLaps;
    public bool IsOver => IsFinished || Breach is not null || respawnsInPlace >= MostRespawnsInPlace;

    public override void WrongDirection(Racer racer) => WrongWays++;

    public override void SkippedCheckpoint(Racer racer) => SkippedGates++;

    public override void MetaPass(Racer racer)
    {
        if (racer == pilot)
        {
            LapTimes.Add(racer.timeLap);
            LapEnded?.Invoke();
        }
        (racer.lap, racer.timeLap, lastPosition) = (racer.lap + 1, 0f, null);
        if (TracksManager.Instance.isOpen()) racer.vehicle.Get<CarSimpleController>().metaTeleport();
    }

    public override void StartGame()
    {
        base.StartGame();
        pilot = RacerManager.Instance.getRacer(0)!;
        pilot.vehicle.Get<CarSimpleController>().Respawned += NoteRespawn;
        foreach (var track in TracksManager.Instance.circuit_tracks)
            pieceOfTrigger.AddRange(Enumerable.Repeat(track, 1 + track.exCheck.Count));
    }

    protected override void Prepare() { }

    protected override void Begin() { }

    protected override void AfterFrame()
    {
        if (!gameStart || IsOver) return;

        var body = pilot.vehicle.Get<Body>();
        var current = pieceOfTrigger[pilot.numTriggers];
        if (current != piece) Legs.Add(new Leg(current.name, body.Speed));
        piece = current;
        Legs[^1].Note(body.Get<CarSimpleController>(), body);

        var position = pilot.vehicle.Position;
        if (lastPosition is { } last) Breach = SurfaceBetween(last, position) ?? SurfaceBetween(position, last);
        lastPosition = position;
    }

    private void NoteRespawn()
    {
        Legs[^1].Respawns++;
        var at = (pilot.lap, pilot.numTriggers);
        respawnsInPlace = at == respawnedAt ? respawnsInPlace + 1 : 1;
        respawnedAt = at;
        lastPosition = null;
    }

    private string? SurfaceBetween(Vector3 from, Vector3 to) =>
        World.Physics.Cast(new Ray(from, (to - from).Normalized), Vector3.Distance(from, to), out var hit)
            && hit.Collider is SurfaceCollider
            ? hit.Owner.Path
            : null;
}
