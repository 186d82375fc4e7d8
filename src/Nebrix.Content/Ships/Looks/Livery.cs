namespace Nebrix.Content;

/// <summary>One of the five skins that every ship has. A coat's alpha is the share of it that takes the chosen colour.</summary>
/// <param name="Bands">
/// Stripes repeat with x times the distance from the middle plus y times the length; z shifts them, w is their half
/// width.
/// </param>
internal sealed record Livery(Color Body, Color Stripe, Color Trim, Vector4 Bands, float Metal = 0f, float Veins = 0f)
{
    private static readonly Color Chosen = Color.White;
    private static readonly Color Pearl = Color.Hex(0xE8EEF8, 0f), Graphite = Color.Hex(0x303544, 0f),
        Night = Color.Hex(0x181430, 0f);

    /// <summary>
    /// Works colours, white with chevrons, graphite with slashes, gold, and the exclusive one that glows at its seams.
    /// </summary>
    public static readonly Livery[] All =
    [
        new(Chosen, Pearl, Color.Hex(0x565E74, 0f), new(0.6f, 0f, 0.5f, 0.075f), Metal: 0.25f),
        new(Pearl, Chosen, Graphite, new(0.26f, 0.3f, 0.05f, 0.17f)),
        new(Graphite, Chosen, Chosen, new(-0.5f, 0.42f, 0.2f, 0.07f), Metal: 0.2f),
        new(Color.Hex(0xFFB030, 0f), Color.Hex(0xB87818, 0f), Color.Hex(0xFFE8A0, 0f), new(0.3f, 0.45f, 0f, 0.06f), Metal: 1f),
        new(Night, Chosen, Color.Hex(0xB8C0D8, 0.35f), new(0.7f, 0.55f, 0f, 0.015f), Metal: 0.3f, Veins: 1f),
    ];

    public Material NewMaterial(Color flame) => new Material(ShipShaders.Hull)
        .Set("_Body", Body).Set("_Stripe", Stripe).Set("_Trim", Trim).Set("_Bands", Bands)
        .Set("_Metal", Metal).Set("_Veins", Veins).Set("_Flame", flame).Set(SkinSelector.SelectedParameter, ShipShaders.Solid);
}
