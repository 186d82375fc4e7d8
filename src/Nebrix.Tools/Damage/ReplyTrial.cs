namespace Nebrix.Tools;

/// <summary>
/// Plays a screen's requests once with true replies, and then again and again with one kind of reply spoilt each time. After
/// each try no spinner may stay, there must be a way home, the progress file must still load, and the player's circuits and
/// ghosts must all still be there.
/// </summary>
public sealed class ReplyTrial : IDisposable
{
    /// <summary>Long enough for any request to time out, and for a connection error to come and go.</summary>
    private const string Settle = "wait seconds 25";

    /// <summary>From the title to the menu, past the news that a later week brings.</summary>
    internal const string ToMenu = "wait button TapToStart\nclick TapToStart\ntry click Feedback Close\n"
        + "try click ClaimDailyBonus\ntry click Feedback Close\nwait button EnterCareer";

    private const string EnterLeague = ToMenu + "\nclick EnterLeague\nwait scene OnlineLeague\n"
        + "wait button AcceptNicknameAndClose\ntype Ace\nclick AcceptNicknameAndClose\nwait button ChooseRivalCircuit Rival1";

    private const string EnterTournament = "given won 0_4 tokens 900\n" + ToMenu + "\nrun Common/enter-tournament.drive\n"
        + "wait button AcceptNicknameAndClose\ntype Ace\nclick AcceptNicknameAndClose";

    /// <summary>From the title to the slot view of a circuit of the player's own with its ghost, ready for the league.</summary>
    /// <remarks>The journeys' own way to the editor knows nothing of the news that a later week brings.</remarks>
    private const string RecordOwnGhost = $"""
        given won 0_3 tokens 900
        {ToMenu}
        click EnterEditor
        wait scene Slots
        click FollowPreEditorHint
        wait text "first slot"
        click FollowPreEditorHint
        wait button ConfirmCircuitName
        type Oval
        click ConfirmCircuitName
        wait scene EnvironmentSelection
        click FollowPreEditorHint
        wait scene EnvironmentAssetSelection
        click FollowPreEditorHint
        wait scene Editor
        wait text "Place the start"
        wait seconds 1
        click-at 574 390
        click NextEditorTutorialStep
        click TogglePieceGallery Curvas
        click-object t_c_r90_l_a
        click-object t_c_r90_l_a
        click TogglePieceGallery Rectas
        click-object t_r_l2_a
        click-object t_r_l2_a
        click-object t_r_l2_a
        click TogglePieceGallery Curvas
        click-object t_c_r90_l_a
        click-object t_c_r90_l_a
        wait text "Circuit closed"
        click AskSaveAndExit
        click ConfirmSaveCircuit Yes
        wait scene SlotView
        click Back
        wait scene Slots
        click Back
        click EnterLeague
        wait button AcceptNicknameAndClose
        type Ace
        click AcceptNicknameAndClose
        click ChooseUpload
        click OpenSlot 1
        wait button RaceCircuit RecGhostButton
        click RaceCircuit
        autopilot on
        run Common/start-race.drive
        wait button ExitRace Continue
        autopilot off
        click ExitRace Continue
        wait button UploadCircuit
        """;

    /// <summary>Into the league again after a restart, as every try begins wherever the last one left the player.</summary>
    private const string BackToLeague = "restart\ntry click TapToStart\ntry click Feedback Close\ntry click ClaimDailyBonus\n"
        + "try click Feedback Close\ntry click EnterLeague";

    /// <summary>A tap on the brake every few seconds, which loses a league match by some seconds a lap.</summary>
    private static readonly string Dawdle = string.Concat(Enumerable.Repeat(
        "autopilot on\nwait seconds 4\nautopilot off\nkey Down down\nwait seconds 0.8\nkey Down up\n", 60));

    public static readonly IReadOnlyList<Screen> Screens =
    [
        new("first start", "", """
            given won 0_4 tokens 150
            try click TapToStart
            try click ClaimDailyBonus
            wait seconds 8
            """, IsFresh: true),
        new("start", $"given won 0_4 tokens 150\n{ToMenu}", """
            restart
            try click TapToStart
            try click ClaimDailyBonus
            try click-object OptionsButton
            wait seconds 8
            try key Escape
            """),
        new("promo code", $"given won 0_4 tokens 150\n{ToMenu}", """
            try click-object OptionsButton
            try click OpenPromoCode
            type HOVER
            try click RedeemPromoCode
            wait seconds 4
            try click ContinueChestReveal
            wait seconds 2
            try click ClosePromoCode
            """),
        new("league", $"given won 0_3 tokens 900\n{EnterLeague}", """
            restart
            try click TapToStart
            try click ClaimDailyBonus
            try click EnterLeague
            wait seconds 4
            try click SwitchLeagueTab PilotsButton
            wait seconds 2
            try click RunnersLeaderboardAlternate
            wait seconds 1
            try click SwitchLeagueTab CreatorsButton
            wait seconds 2
            try click ShowBuilders
            wait seconds 2
            try click SwitchLeagueTab MatchmakingButton
            try click ShowLastMatches
            wait seconds 2
            try click OpenPastMatch Rival1
            wait seconds 2
            """),
        new("league match won", $"given won 0_3 tokens 900\n{EnterLeague}", """
            try click ChooseRivalCircuit Rival1
            wait seconds 3
            try click LikeCircuit
            try click ShowSeeGhost
            try click UnlockGhostForTokens
            wait seconds 2
            try click RaceCircuit
            try click ConfirmShip
            autopilot on
            try wait button ExitRace Continue
            autopilot off
            try click ExitRace Continue
            wait seconds 3
            try click ShowDownload
            try click DownloadForTokens
            try click StoreDownload 1
            """, IsFresh: true),
        new("league match lost", $"given won 0_3 tokens 900\n{EnterLeague}", $"""
            try click ChooseRivalCircuit Rival1
            wait seconds 3
            try click RaceCircuit
            try click ConfirmShip
            {Dawdle}
            autopilot on
            try wait button ExitRace Continue
            autopilot off
            try click ExitRace Continue
            wait seconds 3
            """, IsFresh: true),
        // The slot view offers the upload straight away to a builder without a circuit in the league, and after a question
        // to one who has a circuit there.
        new("league upload", RecordOwnGhost, $"""
            {BackToLeague}
            try click ShowOwnCircuit
            try click ShowChangeCircuit
            try click ChooseUpload
            try click OpenSlot 1
            try click UploadCircuit
            wait seconds 4
            """),
        new("league nickname", $"{RecordOwnGhost}\nclick UploadCircuit\nwait button ShowOwnCircuit", $"""
            {BackToLeague}
            try wait button ShowOwnCircuit
            try click ShowNickname
            type Bea
            try click AcceptNicknameAndClose
            wait seconds 4
            """),
        new("league prize", $"{RecordOwnGhost}\nclick UploadCircuit\nwait button ShowOwnCircuit", $"""
            clock +44
            {BackToLeague}
            try click ClaimLeaguePrize
            wait seconds 4
            """, IsFresh: true),
        new("tournament", $"""
            {EnterTournament}
            """, """
            try click ShowTournamentPrizes
            wait seconds 1
            try click CloseTournamentPopUp
            try click BuyLeaderGhost
            wait seconds 2
            try click RaceTournament GoButton
            try click TriesForTokens
            try click ConfirmShip
            autopilot on
            try wait button ReturnToTournament
            autopilot off
            try click SendRunLater
            try click ReturnToTournament
            try click TriesForTokens
            try click GoToTournament
            """, IsFresh: true),
        new("tournament prize", $"""
            {EnterTournament}
            run Common/start-try.drive
            autopilot on
            wait button ReturnToTournament
            autopilot off
            click ReturnToTournament
            wait scene WeekendTournamentScene
            """, """
            clock +35
            wait seconds 5
            try click ClaimDailyBonus
            try click EnterTournament Weekend
            wait seconds 8
            try click LeaveTournamentRewards
            wait seconds 3
            """, IsFresh: true),
    ];

    private readonly HostileBackend backend = new();
    private ScratchFolder folder = new();
    private SimulatedGame? game;

    /// <summary>Where the game looks for its server while a stall of the whole server is tried.</summary>
    private string? unreachable;
    private int sentBefore;

    /// <summary>One screen, and the requests that it makes.</summary>
    /// <param name="IsFresh">Whether each try needs a new player, as a like or a try at the tournament is spent once.</param>
    public sealed record Screen(string Name, string Setup, string Act, bool IsFresh = false);

    /// <summary>A spoilt reply to one request, and how it went.</summary>
    public sealed record Outcome(string Key, string Reply, bool WasHeard, string? Failure);

    /// <summary>Plays the screen with true replies.</summary>
    /// <returns>The requests that it made, and their replies.</returns>
    public Dictionary<string, string> Learn(Screen screen)
    {
        Begin(screen);
        backend.Heard.Clear();
        Play(screen);
        return new(backend.Heard);
    }

    /// <summary>Plays the screen with every reply to the request of <paramref name="key"/> spoilt.</summary>
    public Outcome Try(Screen screen, string key, string reply) => Try(screen, key, reply, () => backend.Spoil(key, reply));

    /// <summary>
    /// Plays the screen with no whole reply to the request of <paramref name="key"/>, or, for a stall of the server, to any
    /// request; the game must give up on its own and go on.
    /// </summary>
    public Outcome Try(Screen screen, string key, Stall stall)
    {
        if (Stalls.OfOneRequest.Contains(stall)) return Try(screen, key, stall.ToString(), () => backend.Withhold(key, stall));

        var outcome = Try(screen, Stalls.EveryRequest, stall.ToString(), () => unreachable = Stalls.AddressFor(stall));
        return outcome with { WasHeard = true };
    }

    private Outcome Try(Screen screen, string key, string reply, Action spoil)
    {
        string? failure = null;
        sentBefore = 0;
        backend.Stalled.Clear();
        try
        {
            if (game is null || screen.IsFresh) Begin(screen);
            spoil();
            Prepare(game!.World);
            game.World.Enter();
            var ownWork = OwnWork();
            backend.Timeouts.RunsOutAtOnce = unreachable is not null;
            Play(screen);
            RequireKept(ownWork);
        }
        catch (Exception exception)
        {
            failure = exception is ToolFailure ? exception.Message : exception.ToString();
        }
        backend.Timeouts.RunsOutAtOnce = false;
        var wasHeard = backend.StopSpoiling() + sentBefore > 0;
        if (!backend.Stalled.IsEmpty)
            failure = string.Join(" ", [.. backend.Stalled.Distinct(), .. failure is null ? Array.Empty<string>() : [failure]]);
        // The next try starts from a game that has its server again.
        if (failure is not null || unreachable is not null) End();
        unreachable = null;
        return new Outcome(key, reply, wasHeard, failure);
    }

    public void Dispose()
    {
        End();
        folder.Dispose();
        backend.Dispose();
    }

    private void Begin(Screen screen)
    {
        End();
        folder.Dispose();
        folder = new ScratchFolder();
        // The same hour of a later week, as the server's time must not run back.
        var start = SimulatedClock.DefaultStart;
        while (start < backend.Clock.GetUtcNow()) start += TimeSpan.FromDays(7);
        game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = backend.Address }, now: start);
        game.Launched += Prepare;
        Prepare(game.World);
        backend.Clock.Follow(game.WallClock);
        new Driver(game, TextWriter.Null).Run(screen.Setup, screen.Name);
    }

    private void End()
    {
        game?.Dispose();
        game = null;
    }

    /// <summary>At each start of the game, as a restart forgets both.</summary>
    private void Prepare(World world)
    {
        world.Http.Timers = backend.Timeouts;
        world.SetSingle(world.State<BuildSettings>() with { BackendAddress = unreachable ?? backend.Address });
    }

    private void Play(Screen screen)
    {
        var played = game!;
        new Driver(played, TextWriter.Null).Run(screen.Act + "\n" + Settle, screen.Name);
        played.World.Enter();
        if (played.World.Scenes.All<OnlineLoadingAndError>().Exists(overlay => overlay.isSomebodyActive()))
            throw new ToolFailure($"A spinner or an error still shows in \"{played.World.Scenes.Active.Name}\".");
        FindWayHome(played);
        RequireProgress();
    }

    /// <summary>
    /// A server that demands a newer version keeps the player out on purpose, until it answers otherwise; then the game must
    /// let him in again.
    /// </summary>
    private void FindWayHome(SimulatedGame played)
    {
        played.World.Enter();
        if (played.World.Scenes.Active.Is(SceneName.NotUpdated)) sentBefore = backend.StopSpoiling();
        new Monkey(played, seed: 1).FindWayHome();
    }

    /// <summary>The files of the circuits that the player has built or stored, and of his ghosts on them.</summary>
    private static List<string> OwnWork() =>
    [
        .. Enumerable.Range(1, CircuitSlotManager.numSlots)
            .SelectMany(slot => new[] { Utilities.SlotFilePath(slot), Utilities.GhostFilePath($"{slot}User") })
            .Where(File.Exists),
    ];

    /// <summary>An upload only reads them, and a failed one must leave them to be sent again.</summary>
    private static void RequireKept(List<string> ownWork)
    {
        foreach (var path in ownWork)
        {
            try
            {
                Utilities.Decrypt(File.ReadAllText(path));
            }
            catch (Exception exception) when (exception is FormatException or IOException)
            {
                throw new ToolFailure($"{Path.GetFileName(path)} no longer reads: {exception.Message}");
            }
        }
    }

    private void RequireProgress()
    {
        var path = Utilities.ProgressFilePath;
        if (!File.Exists(path)) return;
        var profile = UserInfoManager.Instance;
        if (!profile.loadUserInfoData(Utilities.Decrypt(File.ReadAllText(path))))
            throw new ToolFailure("The progress file no longer loads.");
    }
}
