using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "OnlineLeague". Every page has a narrow panel at the left and its list at the right.</summary>
internal static class LeagueScene
{
    public const int SideWidth = 304, ListWidth = 896, PageHeight = 512;
    public const int SideButtonWidth = SideWidth - 2 * Theme.Gap;

    /// <summary>From the middle of the side panel to the middle of the list.</summary>
    public const float ListX = (SideWidth + ListWidth) / 2f + Theme.Gap;

    /// <summary>From the middle of a page to its row of buttons.</summary>
    public const float ButtonsY = -212f;

    private const int TabWidth = 248;
    private const float TabsY = 228f;
    private const float HalfWidth = Theme.ScreenWidth / 2f - Theme.Margin;

    public static void Register(ContentLibrary library) => library.AddScene(SceneName.League, Build);

    public static Element SidePanel(string name) => Panel(name, SideWidth, PageHeight).At(SideWidth / 2f - HalfWidth, -68f);

    private static void Build()
    {
        BuilderStage.AddMenuSky(yaw: 50f);
        SharedMenu.AddToScene();
        BackButton();
        ScreenTitle(Sentence.OnlineLeague);

        var gui = Group("League", Row(1.5f * TabWidth + 8f - HalfWidth, TabsY, 8f,
                PageTab(OnlineLeagueScene.Matchmaking, Sentence.LeagueRivals).Selected(),
                PageTab(OnlineLeagueScene.Pilots, Sentence.LeaguePilots),
                PageTab(OnlineLeagueScene.Creators, Sentence.LeagueCreators)))
            .With(
                Well("RoundEnd", 376, 44).At(HalfWidth - 188f, TabsY).With(
                    Label("Text", Sentence.RoundEndsIn).Quiet().Left().At(-136f, 0f).Fit(172f),
                    Icon("Clock", Icons.Clock, 22, Theme.Accent).At(-160f, 0f),
                    LeagueKit.RoundTimer("Timer", 20f).At(108f, 0f)),
                Group(OnlineLeagueScene.Matchmaking, MatchPages.Rivals(), MatchPages.History().Hidden()),
                BoardPages.Pilots().Hidden(),
                BoardPages.Creators().Hidden(),
                PrizePanels.PopUp("PilotsResultsPopUp", Sentence.PilotPrize, builder: false),
                PrizePanels.PopUp("CreatorsResultsPopUp", Sentence.CreatorPrize, builder: true));
        new SceneObject("OnlineLeagueScene").Add(new OnlineLeagueScene { Gui = gui });
    }

    /// <summary>The scene selects it; a radio group would tell the pages beside it too.</summary>
    private static Element PageTab(string page, int title) => Tab(page + "Button", title, ActionCode.SwitchLeagueTab, TabWidth)
        .Set(tab => (tab.radioButton, tab.radioButton2) = (false, true));
}
