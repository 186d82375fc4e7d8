namespace Nebrix.Game;

/// <summary>The tournament's screen: the ranking and the way to a try or, between tournaments, the last one's results.</summary>
public sealed class WeekendTournamentScene : Component
{
    private const int FewestRows = 6;
    private const float NicknameDelay = 1f;

    public SceneObject TournamentGUI = null!, RankRewards = null!, NoAttempsPopUp = null!;
    public ScrollGUI scrollGUI = null!;

    /// <summary>The local player's row in the list; -1 for none.</summary>
    public int playerPosInScroll = -1;

    private static WeekendTournamentManager WTM => WeekendTournamentManager.Instance;

    private SceneObject LeaderBoard => TournamentGUI.Child("QualifyBoard/FirstPlayer");

    public void SetUIInfo()
    {
        var (title, header) = (TournamentGUI.Child("Title"), TournamentGUI.Child("QualifyBoard/Header/HeaderQuad"));
        header.Write("Circuit", WTM.currentTournament?.circuitName ?? WTM.prevTournament?.circuitName ?? "");
        StandingCard.Fill(title, WTM.Standing ?? new TournamentPlayer());
        RankRewards.IsActive = WTM.currentTournament is null;
        if (WTM.currentTournament is not null) return;

        foreach (var path in (string[])["AttemptsWindow", "GoButton", "Recargar", "QualifyBoard/BuyGhost", "Title/Ranks"])
            TournamentGUI.Child(path).IsActive = false;
        title.Child("TournamentGameMode").IsActive = true;
        header.Child("TimeTitle").Get<TextSelector>().Show(Sentence.NextTournament);
        if (WTM.prevTournament?.player is { participate: true, position: not TournamentPlayer.None and var position })
            RankRewards.Child($"RankReward{WTM.TransformRank(position)}").IsActive = true;
    }

    public void UpdateLeaderboards()
    {
        scrollGUI.Clear();
        LeaderBoard.IsActive = true;
        if (WTM.firstPlayer is { } leader) RankingRow.Fill(LeaderBoard, leader);
        else RankingRow.LeaveEmpty(LeaderBoard, position: 1);

        for (var index = 0; index < Math.Max(WTM.rankedPlayers.Count, FewestRows); index++) AddRow(index);
        playerPosInScroll = WTM.rankedPlayers.FindLastIndex(player => player.localPlayer);
        scrollGUI.UpdateScrollInfo();
        scrollGUI.SetFocusOn(playerPosInScroll, inmediate: true);
    }

    public void UpdateUserNameInLeaderboard()
    {
        var (player, row) = WTM.firstPlayer is { localPlayer: true }
            ? (WTM.firstPlayer, LeaderBoard)
            : (WTM.rankedPlayers.ElementAtOrDefault(playerPosInScroll),
                scrollGUI.entries.ElementAtOrDefault(playerPosInScroll)?.Owner);
        if (player is not null) row?.Child(0).Write("Pilot", player.name = UserInfoManager.Instance.GetPlayerName());
    }

    public void DisplayPopUpNoAttemps()
    {
        StandingCard.Fill(NoAttempsPopUp, WTM.Standing!);
        NoAttempsPopUp.IsActive = true;
    }

    public void HidePopUpNoAttemps() => NoAttempsPopUp.IsActive = false;

    protected override void Created()
    {
        EnvironmentsManager.Instance.Enter(Environments.Neutro);
        WTM.WTS = this;
    }

    protected override void Started()
    {
        // On the manager: were the request to end with this scene, its spinner would stay up for good.
        WTM.Run(WTM.GetTournamentsInfo(getRank: true));
        SetUIInfo();
        if (UserInfoManager.Instance.GetPlayerName() == UserInfoManager.DefaultName) Run(AskForNickname());
    }

    protected override void Destroyed()
    {
        if (WTM.WTS == this) WTM.WTS = null;
    }

    private static Steps AskForNickname()
    {
        yield return Wait.Seconds(NicknameDelay);
        GuiMenuInstantiate.FindMenu()?.Child("NickName").IsActive = true;
    }

    private void AddRow(int index)
    {
        var row = scrollGUI.entryTemplate!.Copy();
        row.SetParent(scrollGUI.Owner);
        var (strip, player) = (row.Get<ButtonScriptQuad>(), WTM.rankedPlayers.ElementAtOrDefault(index));
        scrollGUI.AddEntrie(strip);

        // The list begins with the second place.
        if (player is null) RankingRow.LeaveEmpty(row, position: index + 2);
        else RankingRow.Fill(row, player);

        if (player is { localPlayer: true }) (strip.normalUVini, strip.normalUVfin) = RankingRow.OwnStrip;
        else strip.isSelected = index % 2 == 0;
    }
}
