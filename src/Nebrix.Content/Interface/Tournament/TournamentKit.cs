using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The widgets that the tournament's screens share.</summary>
internal static class TournamentKit
{
    public static readonly int[] Bands = [.. Enumerable.Range(1, WeekendTournamentManager.Bands)];

    private static readonly (Color Metal, Symbol Emblem)[] BandLooks =
    [
        (Theme.Gold, Icons.Crown), (Theme.Silver, Icons.Trophy), (Theme.Bronze, Icons.Medal), (Theme.Violet, Icons.FullStar),
        (Theme.Blue, Icons.Shield), (Theme.Good, Icons.Flag),
    ];

    public static Color MetalOf(int band) => BandLooks[band - 1].Metal;

    public static Element BandMedal(int band, int size) =>
        Image($"Rank{band}", Pictures.Medal(size, MetalOf(band), BandLooks[band - 1].Emblem).Always(PictureState.Selected));

    /// <summary>The six bands' medals, of which code shows one.</summary>
    public static Element Ranks(int size, string name = "Ranks") => OneOf(name, Bands.Select(band => BandMedal(band, size)));

    /// <summary>A portrait of each ship, of which code shows one.</summary>
    public static Element Ships(float width)
    {
        var portraits = new ShipPortraits();
        return OneOf("Ships", Enum.GetValues<Naves>().Select(ship =>
            Group(((int)ship).ToText(), portraits.Of(ship, skin: 0).Stretched(width, width / 1.5f)))).Add(portraits);
    }

    /// <summary>Another player's picture, with the mark of a friend left to its holder.</summary>
    public static Element Portrait(int size)
    {
        var portrait = LeagueKit.PhotoMark(size);
        portrait.Owner.Name = "facebook_mark";
        return portrait;
    }

    /// <summary>The band's medal with the position and the best time at its right, about a point.</summary>
    public static Widget[] Standing(float x, float y) =>
    [
        Heading("Pos", Sentence.Position).Left().At(x - 28f, y + 48f).Fit(184f),
        Label("NPos").Bold().Size(36f).Left().At(x - 28f, y + 20f).Fit(184f),
        Heading("Record", Sentence.TournamentBest).Left().At(x - 28f, y - 18f).Fit(184f),
        Label("NRecord").Bold().Size(28f).Tint(Theme.Accent).Left().At(x - 28f, y - 44f).Fit(184f),
        Ranks(104).At(x - 104f, y),
    ];

    public static Caption Heading(string name, Words words) => Label(name, words).Heading(Theme.SmallSize).Quiet();

    public static Caption Tries(float size) =>
        Label("NAttempts").Bold().Size(size).Add(new WeekendTournamentAttemptsHUD());

    /// <summary>What a band wins of one currency.</summary>
    public static Caption Amount(int band, string currency, float size) =>
        Label(currency).Bold().Size(size).Add(new RewardScreenWeeklyInfo { band = band, currency = currency });

    public static Caption Positions(int band) => Label("Positions").Bold().Add(new PrizesPopUpInfo { band = band });

    /// <summary>What a band wins besides Dravins and tokens; nothing for the last.</summary>
    public static (int Name, Symbol Icon)? ExtraOf(int band) => band switch
    {
        <= RewardScreenWeekly.LastColourBand => (Sentence.TournamentColour, Icons.Palette),
        <= RewardScreenWeekly.LastChestBand => (Sentence.RewardChest, Icons.Chest),
        _ => null,
    };

    private static Element OneOf(string name, IEnumerable<Element> icons)
    {
        var all = icons.Select(icon => icon.Hidden()).ToList();
        return Group(name, all)
            .Add(new ChildElementsGUIWeekendTournament { childElements = [.. all.Select(icon => icon.Owner)] });
    }
}
