/*
 * Builds one panel for each pack, and the ship menu places both in its shop window. Each shows its
 * first and last ship and hands its two state icons to the pack's own script.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The panels of the two packs of five ships, which share their corner of the ship menu with the chests.</summary>
internal static class ShipPacks
{
    private const int Height = 48;

    public static Element[] Build(int width) =>
    [
        Pack<ShipsPack1Avaliable>("ShipsPack1", Naves.Saturn, Naves.Volans, width),
        Pack<ShipsPack2Avaliable>("ShipsPack2", Naves.Pegasus, Naves.TurboSled, width).At(0f, -Height - 8f),
    ];

    /// <summary>
    /// The tick and the cart share one spot, and the tick starts hidden. The label gives up 56 on
    /// each side to clear the icons.
    /// </summary>
    private static Element Pack<T>(string name, Naves first, Naves last, int width) where T : ShipsPackPanel, new() =>
        Panel(name, width, Height).With(
                Label("Text", $"{first} - {last}").Heading(Theme.BodySize).Fit(width - 112f),
                Icon("Ships", Icons.Ship, 26, Theme.Accent).At(28f - width / 2f, 0f),
                Icon("Owned", Icons.Check, 26, Theme.Good).At(width / 2f - 28f, 0f).Hidden().As(out var owned),
                Icon("Offer", Icons.Cart, 26, Theme.Main).At(width / 2f - 28f, 0f).As(out var offer))
            .Add(new T { go = owned, oferta = offer });
}
