namespace Nebrix.Content;

/// <summary>One of the game's own circuits. Its layout is in <see cref="Shorthand"/>; its dress follows from its name.</summary>
public sealed record CircuitDesign(string Name, Environments Environment, string Layout)
{
    private const int RoadMaterials = 4;

    /// <summary>The same on every run, unlike a string's own hash.</summary>
    public int Seed => Name.Aggregate(0, (hash, letter) => (hash * 31 + letter) % 100_003);

    public CircuitPlan Plan => field ??= new CircuitPlan(Shorthand.Read(Layout).Select(Dress));

    public string CircuitXml => Plan.ToXml(Name, (int)Environment);

    public string DecorationXml(params IEnumerable<AssetData> extras) =>
        DecorationFiles.Write(Name, Scenery.Around(this).Concat(extras));

    /// <summary>A stunt announces itself in a colour of its own, and tight bends get the heavier fence.</summary>
    private TrackData Dress(TrackData piece) => piece with
    {
        material = (Seed + (piece.trackName.StartsWith("t_e_") ? 1 : 0)) % RoadMaterials,
        fence = PieceTable.Named(piece.trackName).Design.Type is TrackType.brake or TrackType.curve
            ? FenceType.Barrier
            : FenceType.Rail,
    };
}
