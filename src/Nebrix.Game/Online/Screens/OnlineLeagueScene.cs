/*
 * Switches the league screen between its three tabs and the pages inside them, and writes ranks
 * and prizes to the objects under Gui. Created registers the screen as OSM.GUI and starts the
 * requests; Started then asks for the rewards, after the nickname pop-up if the player still has
 * the default name. The Update methods read what OSM holds at that moment, so they have to run
 * again after it changes. Destroyed takes the registration back.
 */
namespace Nebrix.Game;

/// <summary>The league's screen: it asks for everything when it opens, and the client's replies fill its three tabs.</summary>
public sealed partial class OnlineLeagueScene : Component
{
    public const string Creators = "Creators", Pilots = "Pilots", Matchmaking = "Matchmaking";
    private const string Rivals = Matchmaking + "/Rivals", History = Matchmaking + "/History";
    private const float NicknameDelay = 1f;

    private static readonly string[] Tabs = [Creators, Pilots, Matchmaking];
    /// <summary>
    /// Rivals and History each have their own copy of the window, so a value has to be written to
    /// both.
    /// </summary>
    private static readonly string[] ProfileWindows = [Rivals + "/ProfileWindow", History + "/ProfileWindow"];

    public SceneObject Gui = null!;

    public bool ShowsNoCircuit => Gui.Child("Creators/NoCircuitPopUp").IsActive;

    private static OnlineSlotManager OSM => OnlineSlotManager.Instance;

    public void ActivateGUICreator()
    {
        ShowTab(Creators);
        UpdateOptionsBuilder();
    }

    public void ActivateGUIPilot()
    {
        ShowTab(Pilots);
        ShowLeaderboardRunner(true);
    }

    public void ActivateGUIMatchmaking()
    {
        ShowTab(Matchmaking);
        ActivateRivals();
    }

    public void ActivateRivals() => (Gui.Child(Rivals).IsActive, Gui.Child(History).IsActive) = (true, false);

    public void ActivateLastMatches()
    {
        (Gui.Child(Rivals).IsActive, Gui.Child(History).IsActive) = (false, true);
        // Pressed only once History is active, so that the matches open on their first page.
        Gui.Child(History + "/ProfileWindow/Pages/Page1").Get<ButtonScriptQuad>().buttonTouched();
    }

    public void ShowLeaderboardRunner(bool isBoard) => ShowPage(Pilots, isBoard ? "Leaderboard" : "Awards");

    public void ShowLeaderboardBuilder(bool isBoard) => ShowPage(Creators, isBoard ? "Leaderboard" : "Awards");

    public void UpdatePlayerInfoRunner()
    {
        foreach (var window in ProfileWindows) Gui.Write(window + "/ProfileWindowQuad/PilotPos", OSM.myrunner.R_rank.ToText());
    }

    public void UpdateOptionsBuilder()
    {
        var hasCircuit = OSM.myOnlineCircuit.circuitSlot is not null;
        // Without a circuit, the pop-up takes the place of both the leaderboard and the awards.
        ShowPage(Creators, hasCircuit ? "Leaderboard" : "NoCircuitPopUp");
        foreach (var window in ProfileWindows.Select(Gui.Child))
        {
            (window.Child("MyCircuitButton").IsActive, window.Child("UploadCircuitButton").IsActive) = (hasCircuit, !hasCircuit);
            window.Write("ProfileWindowQuad/CreatorPos", OSM.myrunner.B_rank.ToText());
        }
    }

    public void ShowPrize(OnlinePrize prize) =>
        Gui.Child(prize.builder ? "CreatorsResultsPopUp" : "PilotsResultsPopUp").Get<GUIOnlineRewards>().ShowPrize(prize);

    protected override void Created()
    {
        // Comes before the requests, so that the screen is registered by the time a reply looks
        // for it.
        OSM.GUI = this;
        OSM.CheckMatches();
        OSM.LoadRunnerPlayerInfo();
        OSM.LoadBuilderPlayerInfo();
        OSM.GetCircuitsToPlay();
    }

    protected override void Started()
    {
        if (UserInfoManager.Instance.GetPlayerName() == UserInfoManager.DefaultName) Run(AskNickname());
        else OSM.getPlayerRewards();
    }

    protected override void Destroyed()
    {
        // Clears the registration only while it is still this screen's; if another screen has
        // registered since, its entry stays.
        if (World.Single<OnlineSlotManager>() is { } league && league.GUI == this) league.GUI = null;
    }

    private static Steps AskNickname()
    {
        yield return Wait.Seconds(NicknameDelay);
        var popUp = GuiMenuInstantiate.FindMenu()!.Child("NickName");
        popUp.IsActive = true;
        yield return Wait.Until(() => !popUp.IsActive);
        OSM.getPlayerRewards();
    }

    private void ShowTab(string shown)
    {
        foreach (var tab in Tabs)
            Gui.Child(tab).IsActive = Gui.Child(tab + "Button").Get<ButtonScriptQuad>().isSelected = tab == shown;
    }

    private void ShowPage(string tab, string shown)
    {
        // At most one page stays active: "Awards" turns the other two off. A page that the tab
        // lacks is passed over.
        foreach (var page in (string[])["Leaderboard", "Awards", "NoCircuitPopUp"])
            Gui.Child(tab).FindChild(page)?.IsActive = page == shown;
    }
}
