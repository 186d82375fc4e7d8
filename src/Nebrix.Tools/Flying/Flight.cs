using System.Text.Json.Serialization;

namespace Nebrix.Tools;

/// <summary>How one ship fared on one circuit.</summary>
public sealed record Flight(string Id, bool Finished, float[] LapTimes, int Respawns, float SimSeconds, float WallSeconds)
{
    [JsonIgnore]
    public IReadOnlyList<Leg> Legs { get; init; } = [];

    /// <summary>The whole race as a tournament records it, respawns and all, when it was finished.</summary>
    [JsonIgnore]
    public string? Ghost { get; init; }
}

/// <summary>How one piece was flown, from its trigger to the next piece's.</summary>
public sealed class Leg(string piece, float entrySpeed)
{
    public string Piece { get; } = piece;
    public float EntrySpeed { get; } = entrySpeed;
    public float Slowest { get; private set; } = entrySpeed;
    public float Seconds { get; private set; }
    public float AirSeconds { get; private set; }
    public float ScrapeSeconds { get; private set; }
    public float WorstHit { get; private set; } = 1f;
    public int Respawns { get; set; }

    public void Note(CarSimpleController ship, Body body)
    {
        Slowest = MathF.Min(Slowest, body.Speed);
        WorstHit = MathF.Max(WorstHit, ship.multiplyPunishment);
        Seconds += Clock.Step;
        if (!ship.grounded) AirSeconds += Clock.Step;
        if (ship.bSlowCar) ScrapeSeconds += Clock.Step;
    }

    public override string ToString() =>
        $"{Piece,-28} in at {EntrySpeed,3:0}, slowest {Slowest,3:0}, {Seconds:0.0} s, air {AirSeconds:0.0} s, "
        + $"scraped {ScrapeSeconds:0.0} s, drag x{WorstHit:0.0}, respawns {Respawns}";
}
