namespace Nebrix.Game;

// The upload of a new best run, and the run that could not be sent: kept with the profile, offered to be sent again at once,
// and sent by itself when the player next opens the tournament.
public sealed partial class WeekendTournamentManager
{
    /// <summary>
    /// Sends a run behind the spinner. The server ranks only a round's best time, so a run sent again after its reply was
    /// lost is taken as it was the first time, and counts once.
    /// </summary>
    /// <param name="then">Hears whether the server stored the run, once it has answered.</param>
    /// <param name="isAgain">The player asked to send it again, so a failure says that this try failed too.</param>
    private Steps SendRun(KeptRun run, Action<bool> then, bool isAgain = false)
    {
        LoadingAndErrorGUI.StartLoading();
        return LUM.Identify(TournamentRequests.SendGhost, run.Round, run.Ghost, run.IsValid ? "0" : "1").Send(data =>
        {
            var player = StillRunning(run.Round).player;
            LoadingAndErrorGUI.StopLoading();
            run.Forget();
            if (data["stored"].Text != "1")
            {
                Log.Error("NO ALMACENO EL GHOST, PROBLEMA DE TIEMPOS?");
                Refused();
                return;
            }
            player.ReadBestRun(data["current_tournament"]["player"]);
            then(true);
        }, reply =>
        {
            if (reply.Refusal is not null)
            {
                run.Forget();
                Refused();
                return;
            }

            // Busy, silent, out of reach, or an answer that cannot be read: the server may not have the run.
            if (!run.Keep())
            {
                ConnectionError();
                return;
            }
            LoadingAndErrorGUI.StartConnectionError(again: () => Run(SendRun(run, then, isAgain: true)),
                later: () => Run(GetTournamentsInfo(getRank: false)), isAgain ? Sentence.RunStillKept : Sentence.RunKept);
        });

        void Refused()
        {
            LoadingAndErrorGUI.StartRefusal(Sentence.RunRefused);
            then(false);
        }
    }

    /// <summary>
    /// On the tournament's screen, with what the server has just told: a kept run of the running round goes out by itself;
    /// one of a round that has ended is dropped, and the player told. Then the ranking. A run that the server has taken is
    /// followed by the information once more, since it has changed the field that the screen shows.
    /// </summary>
    private void SendKeptRunThenRank()
    {
        if (KeptRun.Load() is not { } run) Run(Rank());
        else if (currentTournament?.id == run.Round)
            Run(SendRun(run, stored => Run(stored ? GetTournamentsInfo(getRank: true) : Rank())));
        else
        {
            Log.Info($"The kept run of tournament {run.Round} is dropped: the tournament has ended.");
            KeptRun.ForgetAny();
            LoadingAndErrorGUI.StartRefusal(Sentence.KeptRunTooLate);
            Run(Rank());
        }

        Steps Rank()
        {
            if (WTS is not null) yield return Wait.For(GetRankingPlayer());
        }
    }
}
