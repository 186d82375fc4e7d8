using System.Globalization;
using static Nebrix.Content.Kit;

namespace Nebrix.Services;

/// <summary>The local game services' own screens.</summary>
internal static class ServiceViews
{
    private const int TileWidth = 368, TileHeight = 96;
    private const int RowWidth = 656;
    private const int BannerOrder = CameraOrder + 9, BannerHeight = Theme.NoticeHeight;
    private const float BannerSeconds = 3.5f;

    /// <summary>From the top edge to the middle of a banner just under the top bar's buttons.</summary>
    private const float UnderTheBar = Theme.BarMiddle + Theme.ButtonHeight / 2f + 8f + BannerHeight / 2f;

    /// <summary>
    /// Where the banner goes when a pop-up or the top bar covers its own place: along the top, where a wide screen leaves room
    /// beside the bar; else just under the bar; or else along the bottom.
    /// </summary>
    private static readonly (Vector2, Vector2)[] OtherPlaces =
    [
        Element.Place(Anchor.Top, 0f, -BannerHeight / 2f - 8f), Element.Place(Anchor.Top, 0f, -UnderTheBar),
        Element.Place(Anchor.Bottom, 0f, BannerHeight / 2f + 8f),
    ];

    private static SocialPlay Social => SceneManager.Instance.socialPlay;

    public static void ShowAchievements(PlayerRecord player) => Show(() =>
    {
        var all = Achievement.AllOf(Social);
        var earned = all.Count(achievement => PercentOf(achievement) >= SocialPlay.Complete);
        return Dialog("Achievements", Sentence.Achievements, 1184, 632,
            [
                Label("Count", $"{earned} / {all.Length}").Bold().Size(22f).Tint(Theme.Gold).Left().At(-560f, 284f),
                .. Grid(0f, -32f, columns: 3, gap: 8f, all.Select(achievement => Tile(achievement, PercentOf(achievement)))),
            ]);

        double PercentOf(Achievement achievement) => player.Achievements.GetValueOrDefault(achievement.Id);
    });

    public static void ShowLeaderboard(PlayerRecord player) => Show(() => Dialog("Leaderboard", Sentence.Leaderboard, 720, 416,
        Label("Pilot", UserInfoManager.Instance.GetPlayerName()).Bold().Size(28f).Left().At(-280f, 100f),
        Icon("User", Icons.User, 32, Theme.Accent).At(-308f, 100f),
        Total("League", Icons.Podium, Sentence.LeagueScore, Sentence.LeagueScoreNote,
            player.Scores.GetValueOrDefault(Social._LEAD_HISTORIC_LEAGUE)).Toggles().Selected().At(0f, 4f),
        Total("Medals", Icons.Medal, Sentence.MedalTally, Sentence.MedalTallyNote,
            player.Events.GetValueOrDefault(Social._EVENT_MEDAL)).At(0f, -116f)));

    /// <summary>A banner that takes no touch and goes by itself. A newer one takes its place.</summary>
    public static void Announce(string id)
    {
        const string Name = "AchievementBanner";
        if (Array.Find(Achievement.AllOf(Social), known => known.Id == id) is not { } achievement) return;

        World.Current.Scenes.Find(Name)?.Destroy();
        var plate = Pictures.Panel(TileWidth, BannerHeight, Theme.Gold, opacity: 0.96f);
        var (anchor, rise) = BannerPlace();
        Template.Assemble(() => ShareContent.AsNotice(BannerOrder, Image(Name, plate)
            .With(
                Label("Note", Sentence.AchievementEarned).Size(Theme.SmallSize).Tint(Theme.Gold).Left().At(-116f, 13f),
                Label("Title", achievement.Title).Heading(20f).Left().At(-116f, -10f),
                Medal("Medal", Theme.Gold, 44, achievement.Icon).Selected().At(-148f, 0f))
            .At(anchor, 0f, rise).Enters(y: -MathF.Sign(rise) * 24f)
            .Add(new Toast { timer = BannerSeconds, places = [Element.Place(anchor, 0f, rise), .. OtherPlaces] })));
    }

    /// <summary>
    /// A race under way keeps its clocks along the top, so the banner goes under the ship. Everywhere else, finish menus
    /// included, the main actions and the hints are at the bottom, so it goes along the top: in the editor under its height
    /// strip, which a new builder needs from the first moment.
    /// </summary>
    private static (Anchor Anchor, float Rise) BannerPlace()
    {
        var scene = World.Current.Scenes.Active;
        if (scene.Is(SceneName.Race) && !GameRulesManager.HasEnded) return (Anchor.Bottom, 40f);
        if (scene.Is(SceneName.Editor) || scene.Is(SceneName.DeveloperEditor))
            return (Anchor.Top, -EditorScene.ClearBelow - BannerHeight / 2f);
        return (Anchor.Top, -40f);
    }

    private static void Show(Func<Element> build) =>
        Template.Assemble(() => ShareContent.AsNotice(ShareContent.ServicesOrder, build().Closable()));

    private static Element Tile(Achievement achievement, double percent)
    {
        const float Left = -104f;
        var isEarned = percent >= SocialPlay.Complete;
        return ListRow(achievement.Id, TileWidth, TileHeight).With(
            Label("Title", achievement.Title).Heading(Theme.BodySize).Tint(isEarned ? Theme.Gold : Theme.Text).Left()
                .At(Left, 29f),
            Label("Goal", achievement.Description).Size(15f).Quiet().Left().At(Left, -2f).Wrap(276f, 38f),
            Label("Percent", $"{(int)percent} %").Size(Theme.SmallSize).Right().At(172f, -33f),
            Medal("Medal", Theme.Gold, 60, achievement.Icon).Set(medal => medal.isSelected = isEarned).At(-144f, 0f),
            Bar("Progress", 216, 6, isEarned ? Theme.Gold : Theme.Accent).At(Left + 110f, -33f)
                .Set(bar => (bar.num, bar.depthLead) = ((float)(percent / SocialPlay.Complete), 2)));
    }

    private static Element Total(string name, Symbol icon, int title, int note, long total) => ListRow(name, RowWidth, 104).With(
        Label("Title", title).Heading(22f).Left().At(-232f, 20f).Fit(368f),
        Label("Note", note).Size(16f).Left().At(-232f, -18f).Wrap(368f, 44f),
        Label("Total", total.ToString(CultureInfo.InvariantCulture)).Title().Tint(Theme.Gold).Right().At(304f, 0f).Fit(152f),
        Medal("Medal", Theme.Gold, 64, icon).Selected().At(-280f, 0f));
}
