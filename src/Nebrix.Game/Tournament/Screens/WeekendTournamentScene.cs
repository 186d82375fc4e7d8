namespace Nebrix.Game;

/// <summary>The tournament's screen: the ranking and the way to a try or, between tournaments, the last one's results.</summary>
public sealed class WeekendTournamentScene : Component
{
    private const int FewestRows = 6;
    private const float NicknameDelay = 1f;
    private const int InFrontOfRows = 4;

    public SceneObject TournamentGUI = null!, RankRewards = null!, NoAttempsPopUp = null!;
    public ScrollGUI scrollGUI = null!;

    /// <summary>The local player's row in the list; -1 for none.</summary>
    public int playerPosInScroll = -1;

    /// <summary>Over the top of the list while rows above are scrolled out of view.</summary>
    private SceneObject? skippedAbove;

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

        // The server sends the top of the field, then the player's own row wherever it lies.
        var (last, own) = (1, -1);
        foreach (var player in WTM.rankedPlayers)
        {
            if (player.position > last + 1) AddRow(RankingRow.MarkSkipped);
            if (player.localPlayer) own = scrollGUI.entries.Count;
            AddRow(row => RankingRow.Fill(row, player), player.localPlayer);
            last = Math.Max(last, player.position);
        }
        while (scrollGUI.entries.Count < FewestRows)
        {
            var position = ++last;
            AddRow(row => RankingRow.LeaveEmpty(row, position));
        }
        playerPosInScroll = own;
        scrollGUI.UpdateScrollInfo();
        scrollGUI.SetFocusOn(playerPosInScroll, inmediate: true);
    }

    public void UpdateUserNameInLeaderboard()
    {
        var (player, row) = WTM.firstPlayer is { localPlayer: true }
            ? (WTM.firstPlayer, LeaderBoard)
            : (WTM.rankedPlayers.FindLast(player => player.localPlayer),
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
        skippedAbove = MarkSkippedAbove();
        if (UserInfoManager.Instance.GetPlayerName() == UserInfoManager.DefaultName) Run(AskForNickname());
    }

    // Scrolled to the player's own row, the list would seem to go on from the leader with a later place. The mark takes the
    // top row's place, since the rows show through one another.
    protected override void Frame()
    {
        if (skippedAbove is null) return;
        var (isScrolled, below) = (scrollGUI.scrollValue > scrollGUI.separation / 2f,
            scrollGUI.startPosition.Y - scrollGUI.separation / 2f);
        skippedAbove.IsActive = isScrolled;
        foreach (var entry in scrollGUI.entries) entry.Owner.IsActive = !isScrolled || entry.position.Y < below;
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

    private void AddRow(Action<SceneObject> fill, bool isOwn = false)
    {
        var row = NewRow();
        var strip = row.Get<ButtonScriptQuad>();
        strip.isSelected = !isOwn && scrollGUI.entries.Count % 2 == 0;
        if (isOwn) (strip.normalUVini, strip.normalUVfin) = RankingRow.OwnStrip;
        scrollGUI.AddEntrie(strip);
        fill(row);
    }

    private SceneObject MarkSkippedAbove()
    {
        var mark = NewRow();
        RankingRow.MarkSkipped(mark);
        var strip = mark.Get<ButtonScriptQuad>();
        (strip.position, strip.depth, strip.isSelected) = (scrollGUI.startPosition, strip.depth - InFrontOfRows, true);
        mark.IsActive = false;
        return mark;
    }

    private SceneObject NewRow()
    {
        var row = scrollGUI.entryTemplate!.Copy();
        row.SetParent(scrollGUI.Owner);
        return row;
    }
}
