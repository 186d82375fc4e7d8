namespace Nebrix.Game;

/// <summary>The weekend tournament's client: what the server has told of the tournaments, and when to ask again.</summary>
public sealed partial class WeekendTournamentManager : Component
{
    public const string OverlayTemplate = "GUI/WeekendTournament/WTOnlineLoadingAndError";

    private const int RankingRows = 20;

    /// <summary>The player's own row comes after the others when it lies further down.</summary>
    private const int OwnRow = 1;
    private const string NoTournament = "NOT LOGGED IN or TOURNAMED ENDED";

    public CurrentWeekendTournament? currentTournament;
    public PrevWeekendTournament? prevTournament;
    public NextWeekendTournament? nextTournament;

    /// <summary>The tournament's screen, while it is shown.</summary>
    public WeekendTournamentScene? WTS;

    /// <summary>The last ranking: its leader, and everybody else.</summary>
    public TournamentPlayer? firstPlayer;

    public List<TournamentPlayer> rankedPlayers = [];
    public OnlineLoadingAndError LoadingAndErrorGUI = null!;

    /// <summary>
    /// The information asked for without the ranking: after a countdown ran out, or after a reply that did not come. Until a
    /// reply has told what comes next, it is asked again, each time a while later.
    /// </summary>
    private readonly Backoff infoAsks = new();

    private bool isInfoDue;
    private Routine? asking;

    public static WeekendTournamentManager Instance => UIM.Get<WeekendTournamentManager>();

    /// <summary>Seconds to the end of the tournament, or else to the start of the next.</summary>
    public float? Countdown => currentTournament?.secondsToEnd ?? nextTournament?.secondsToStart;

    /// <summary>The local player in the tournament whose ranking is on show.</summary>
    public TournamentPlayer? Standing => currentTournament?.player ?? prevTournament?.player;

    private static UserInfoManager UIM => UserInfoManager.Instance;
    private static LoginUserManager LUM => LoginUserManager.Instance;

    public float GetBestPlayerTimeCurrentTournament() => currentTournament?.player.time ?? TournamentPlayer.None;

    /// <param name="getRank">For the tournament's screen, which waits for it and then for the ranking.</param>
    public Steps GetTournamentsInfo(bool getRank) => LUM.WhenLoggedIn(() =>
    {
        if (getRank) LoadingAndErrorGUI.StartLoading();
        return LUM.Identify(TournamentRequests.Info).Send(data => AcceptInfo(data, getRank), _ =>
        {
            Log.Error("ERROR PIDIENDO TOURNAMENT INFO");
            infoAsks.Failed();
            if (getRank) ConnectionError();
            else isInfoDue = true;
        });
    });

    /// <summary>What a login asks for. The next countdown's ask waits for it rather than going out beside it.</summary>
    public void AskInfoAfterLogin() => asking = Run(GetTournamentsInfo(getRank: false));

    /// <summary>Until the information asked for last has come, or has failed.</summary>
    public Steps UntilInfo()
    {
        if (asking is { } info) yield return Wait.For(info);
    }

    public Steps GetRankingPlayer()
    {
        if (!LUM.loggedIn || ((WeekendTournament?)currentTournament ?? prevTournament) is not { } tournament)
            return Refuse("NOT LOGGEDIN OR NOT CURRENT TOURNAMENT");

        var own = Standing!;
        return Ask(TournamentRequests.Ranking, [tournament.id, RankingRows.ToText()], data =>
        {
            var rows = data["ranking"].ReadEach(TournamentPlayer.ReadRow, RankingRows + OwnRow);
            (firstPlayer, rankedPlayers) = (rows.FindLast(row => row.IsLeader), rows.FindAll(row => !row.IsLeader));
            if (rows.FindLast(row => row.localPlayer) is { } local) own.Adopt(local);
            WTS?.UpdateLeaderboards();
        });
    }

    /// <summary>The request that follows raises no error of its own, so this never loops: it is only asked again later.</summary>
    public void ConnectionError()
    {
        LoadingAndErrorGUI.StartConnectionError();
        Run(GetTournamentsInfo(getRank: false));
    }

    protected override void Started() => LoadingAndErrorGUI = Template.Spawn(OverlayTemplate, Owner).Get<OnlineLoadingAndError>();

    protected override void Frame()
    {
        UpdateCountdowns();
        if (currentTournament is { secondsToEnd: <= 0f })
        {
            if (World.Scenes.Active.Is(SceneName.Race) && RaceSource.Level is TournamentMatchLevel)
                LoadingAndErrorGUI.StartConnectionError2();
            currentTournament = null;
            isInfoDue = true;
        }
        else if (nextTournament is { secondsToStart: <= 0f }) (nextTournament, isInfoDue) = (null, true);

        if (!isInfoDue || !infoAsks.IsDue || asking is { IsDone: false }) return;
        isInfoDue = false;
        asking = Run(GetTournamentsInfo(getRank: false));
    }

    private void UpdateCountdowns()
    {
        currentTournament?.Update();
        prevTournament?.Update();
        nextTournament?.Update();
    }

    private void AcceptInfo(Json data, bool getRank)
    {
        if (!data.IsObject && !data.IsEmpty) throw new FormatException("\"data\" is no object");

        (currentTournament, nextTournament, prevTournament) = (
            data["current_tournament"] is { IsObject: true } current ? new CurrentWeekendTournament(current) : null,
            data["next_tournament"] is { IsObject: true } next ? new NextWeekendTournament(next) : null,
            data["previous_tournament"] is { IsObject: true } previous ? new PrevWeekendTournament(previous) : null);
        UpdateCountdowns();

        // Whoever asked, the manager knows what comes next. A countdown that has already run out would have the next frame
        // ask again at once.
        isInfoDue = false;
        if (currentTournament is { secondsToEnd: <= 0f } || nextTournament is { secondsToStart: <= 0f }) infoAsks.Failed();
        else infoAsks.Succeeded();
        if (!getRank)
        {
            // What that screen shows is out of date.
            if (World.Scenes.Active.Is(SceneName.Tournament)) SceneManager.Instance.changeScene(SceneName.Menu);
            return;
        }
        WTS?.SetUIInfo();
        LoadingAndErrorGUI.StopLoading();
        SendKeptRunThenRank();
    }

    /// <summary>Sends behind the spinner. Whatever goes wrong ends in the connection error.</summary>
    private Steps Ask(Endpoint endpoint, string[] values, Action<Json> accept, Action? fail = null)
    {
        LoadingAndErrorGUI.StartLoading();
        return LUM.Identify(endpoint, values).Send(data =>
        {
            accept(data);
            LoadingAndErrorGUI.StopLoading();
        }, _ =>
        {
            fail?.Invoke();
            ConnectionError();
        });
    }

    /// <summary>A request that names the running tournament.</summary>
    private Steps AskOfCurrent(Endpoint endpoint, string[] values, Action<Json, TournamentPlayer> accept,
        string gate = NoTournament)
    {
        if (!LUM.loggedIn || currentTournament is not { id: var id }) return Refuse(gate);

        return Ask(endpoint, [id, .. values], data => accept(data, StillRunning(id).player));
    }

    /// <summary>Fails the reply that is being read if its tournament has ended meanwhile.</summary>
    private CurrentWeekendTournament StillRunning(string id) =>
        currentTournament?.id == id ? currentTournament : throw new FormatException("the tournament is over");

    private Steps Refuse(string reason)
    {
        ConnectionError();
        Log.Error(reason);
        yield break;
    }
}
