namespace Nebrix.Game;

/// <summary>
/// A piece of the hose, x2 or Tunnel family. A run of such pieces begins with one that opens from the plain road
/// and ends with one that closes back into it.
/// </summary>
/// <param name="Form">The name without variant, such as "t_e_hose_l".</param>
public sealed record PieceVariant(TrackSpecialTag Family, string Form, bool BeginsRun, bool EndsRun)
{
    private static readonly (TrackSpecialTag Family, string Stem)[] Families =
    [
        (TrackSpecialTag.variable_hose, "t_e_hose"),
        (TrackSpecialTag.varible_x2, "t_e_x2"),
        (TrackSpecialTag.variable_Tunnel, "t_e_Tunnel"),
    ];

    public static IReadOnlyList<PieceVariant> All { get; } =
    [
        .. from family in Families
           from side in new[] { "", "_l", "_r" }
           from ends in new[] { false, true }
           from begins in new[] { false, true }
           select new PieceVariant(family.Family, family.Stem + side, begins, ends),
    ];

    private static readonly Dictionary<string, PieceVariant> ByName = All.ToDictionary(variant => variant.Name);

    public string Name => Form + Suffix + (Family == TrackSpecialTag.variable_hose ? "_ug" : "");

    /// <summary>The variant that the player picks and holds in stock.</summary>
    public PieceVariant Plain => this with { BeginsRun = false, EndsRun = false };

    private string Suffix => BeginsRun ? EndsRun ? "_InOut" : "_In" : EndsRun ? "_Out" : "";

    /// <summary>None for a piece outside the three families.</summary>
    public static PieceVariant? Of(string name) => ByName.GetValueOrDefault(name);

    /// <summary>What the last piece must become (empty for no change), and the variant to place after it.</summary>
    public static (string Replacement, string Variant) Join(string lastName, string addedName)
    {
        var (last, added) = (Of(lastName), Of(addedName));
        var sameFamily = last?.Family == added?.Family;
        var isPlain = added is { BeginsRun: false, EndsRun: false };

        var replacement = last switch
        {
            { EndsRun: false } when !sameFamily => (last with { EndsRun = true }).Name,
            { EndsRun: true } when sameFamily && isPlain => last.Plain.Name,
            _ => "",
        };
        return (replacement, isPlain && !sameFamily ? (added! with { BeginsRun = true }).Name : addedName);
    }
}
