using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>Who is in a tournament try: a bar for the player and one for each rival ghost.</summary>
internal static class TournamentLineUp
{
    private const int BarWidth = 400, BarHeight = 64;

    private static readonly Atlas Bars = new("tournament bars", BarWidth, 390,
        (GameTypeRacingIndication.LeaderBar, Pictures.Panel(BarWidth, BarHeight, Theme.Gold)),
        (GameTypeRacingIndication.PlainBar, Pictures.Panel(BarWidth, BarHeight)));

    public static SceneObject Build() =>
        Group("TournamentRaceStart", Standing("BarPlayer").At(Anchor.Left, 232f, -48f).Enters(x: -160f))
        .With(Enumerable.Range(0, GameTypeRacingIndication.RivalBars).Select(index => Standing($"Ghost{index}").With(Portrait())
            .At(Anchor.Right, -232f, 24f - index * 72f).Enters(x: 160f, delay: 0.1f * index).Hidden()));

    private static Element Portrait() =>
        Group("facebook_mark", Photo("Picture", Pictures.Icon(Icons.User, 40, Theme.Quiet).Texture, 44f, 44f).As(out var picture))
        .At(100f, 0f).Add(new FacebookPic { facebookPic = picture, player = false });

    private static Element Standing(string name)
    {
        var ships = Enum.GetValues<Naves>()
            .Select(ship => Icon(ship.ToString(), Icons.Ship, 36, ShipLook.Of(ship).Flame).Hidden()).ToList();
        return Image(name, Bars, GameTypeRacingIndication.PlainBar).With(
            Label("Pos").Bold().Size(Theme.HeadingSize).Left().At(-180f, 0f).Fit(72f),
            Label("Name").Heading(20f).Left().At(-96f, 0f).Fit(168f),
            Group("Ships", ships).At(160f, 0f)
                .Add(new ChildElementsGUIWeekendTournament { childElements = [.. ships.Select(ship => ship.Owner)] }));
    }
}
