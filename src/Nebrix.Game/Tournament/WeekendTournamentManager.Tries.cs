namespace Nebrix.Game;

// A try: its circuit and rivals, racing it again, and the upload of a new best time.
public sealed partial class WeekendTournamentManager
{
    private const string Rivals = "2", LeaderPosition = "1";

    /// <summary>The two rivals and the leader.</summary>
    private const int MostRivals = 3;
    private const string NoTournamentToTry = "NOT LOGGED IN or TOURNAMENT ENDED";

    public TournamentMatchLevel Match { get; } = new();

    public void SetMatch() => LevelsManager.Instance.setLevelTournamentSelected(Match);

    /// <summary>Takes a try, fetches its circuit if that is new, and starts the race.</summary>
    public Steps ParticipateInTournament()
    {
        var (withLeader, hasTry) = (currentTournament?.player.firstGhostLock == LeaderGhostLock.unlocked, false);
        yield return Wait.For(AskOfCurrent(withLeader ? TournamentRequests.TryWithLeader : TournamentRequests.Try,
            withLeader ? [Rivals, LeaderPosition] : [Rivals], (data, player) =>
            {
                AcceptTry(data);
                player.UseTry();
                hasTry = true;
            }, NoTournamentToTry));

        if (hasTry && Match.tracksData.Count == 0) yield return Wait.For(GetCircuit());
        if (!hasTry || Match.tracksData.Count == 0) yield break;

        SetMatch();
        SceneManager.Instance.changeScene(SceneName.Race);
    }

    /// <summary>The same circuit and the same ghosts, for another try.</summary>
    public Steps ParticipateInTournamentRetry() => AskOfCurrent(TournamentRequests.Try, [Rivals], (data, player) =>
    {
        var circuit = data["circuit"];
        (var id, Match.circuit_name) = (circuit["id"].Text, circuit["name"].Text);
        if (!Match.Holds(id))
        {
            Log.Error("ERROR NO COINCIDE EL CIRCUITO");
            ConnectionError();
            return;
        }
        player.UseTry();
        SceneManager.Instance.RestartGame();
    }, NoTournamentToTry);

    public void RestartEndOfGame(SceneObject finishMenu) =>
        Restart(finishMenu.Get<WeekendTournamentFinishRace>().SetBuyAttemptsState);

    public void RestartInGame(SceneObject confirmation) =>
        Restart(confirmation.Get<WeekendTournamentRetryPopUp>().ActivateBuyAttemptsPopUp);

    /// <summary>
    /// Downloads a rival's ghost. The versus screen runs this, and shows no spinner. A ghost that cannot be flown leaves its
    /// rival out of the race, and the others race on.
    /// </summary>
    public Steps GetGhost(TournamentRival rival, Action arrived, Action leftOut)
    {
        if (!LUM.loggedIn || currentTournament is not { id: var id }) return Refuse(NoTournament);

        return LUM.Identify(TournamentRequests.Ghost, rival.ghostID, rival.real).Send(data =>
        {
            StillRunning(id);
            if (data["ghost"].TryRead(rival.ReadGhost, out _, $"The ghost of \"{rival.name}\""))
            {
                arrived();
                return;
            }
            Match.LeaveOut(rival);
            leftOut();
        }, _ => ConnectionError());
    }

    /// <summary>
    /// Uploads the run, and opens the finish menu when the server has ranked it. A run that the server would not take is told
    /// as such, and its finish menu shows the time with the standing that the server still holds. A run that could not be
    /// sent is kept, and offered to be sent again.
    /// </summary>
    /// <param name="validGhost">False sends the time without the flight.</param>
    /// <param name="taken">Runs when the server has stored the run, before the finish menu opens.</param>
    public void NewRecord(RigidAnimationCapture recorder, Racer racer, bool validGhost, Action taken)
    {
        if (!LUM.loggedIn || currentTournament is not { id: var round })
        {
            Run(Refuse(NoTournament));
            return;
        }

        var (rules, time) = (GameRulesManager.Instance.rules!, racer.getBestTimeStage());
        var run = new KeptRun(round, time, validGhost, recorder.GetMyBestXML(validGhost, time));
        Run(SendRun(run, stored =>
        {
            if (stored) taken();
            Run(rules.ReturnMenuWeeklyTournament(GhostTournament.MenuDelay, newTime: stored));
        }));
    }

    private void Restart(Action offerTries)
    {
        if (SceneManager.Instance.bChangingScene) return;

        if (currentTournament is null) ConnectionError();
        else if (currentTournament.player.remainingTries <= 0) offerTries();
        else Run(ParticipateInTournamentRetry());
    }

    private void AcceptTry(Json data)
    {
        var circuit = data["circuit"];
        var (id, name) = (circuit["id"].Text, circuit["name"].Text);
        var laps = circuit["laps"].IsAbsent ? TournamentMatchLevel.DefaultLaps : circuit["laps"].Int;
        var rivals = data["ghosts"].ReadEach(TournamentRival.Read, MostRivals);

        // At once, or a download that fails would leave the old pieces under the new id.
        if (!Match.Holds(id) || laps != Match.numLaps) Match.ForgetCircuit();
        (Match.circuitIDString, Match.circuit_name, Match.numLaps) = (id, name, laps);
        Match.LineUp(rivals);
    }

    private Steps GetCircuit()
    {
        if (!LUM.loggedIn || currentTournament is not { id: var id }) return Refuse(NoTournament);
        return Ask(TournamentRequests.Circuit, [Match.circuitIDString!], data =>
        {
            StillRunning(id);
            LevelsManager.Instance.ParseTrackXML(data["circuit"]["xml"].Text, Match);
            LevelsManager.Instance.ParseLevelAssetXML(data["circuit"]["assets"].Text, Match);
            if (Match.tracksData.Count == 0) throw new FormatException("the circuit has no pieces");
            if (CircuitCheck.ProblemOf(Match, Match.sectorID) is { } problem) throw new FormatException(problem);
        }, Match.ForgetCircuit);
    }
}
