using System.Globalization;

namespace Nebrix.Game;

// Finding rivals, and opening and closing matches. The backend knows which match is open; we keep no id of it.
public sealed partial class OnlineSlotManager
{
    public const int OfferSize = 4;
    private const int FriendsOffered = 2;

    /// <summary>Far more circuits than a player beats in a round.</summary>
    private const int MostCircuitsWon = 1000;
    private const double GivenUpTime = 999999;

    public readonly List<OnlineCircuitSlot> circuitsToPlay = [];

    /// <summary>One page of the history.</summary>
    public readonly List<MatchLeague> lastMatchesToPlay = [];

    /// <summary>The page of the history in <see cref="lastMatchesToPlay"/>, from 1.</summary>
    public int lastMatchesPage = 1;

    private string RivalId => GetCircuitData().idCreatorUser;
    private string RacedName => GetCircuitData().circuitSlot?.circuit_name ?? "";

    /// <summary>Lets the backend close a match that was never finished.</summary>
    public void CheckMatches() => Ask(AsMe(LeagueRequests.CheckMatches));

    /// <summary>Friends' circuits first, then anybody's, and none that the player has beaten.</summary>
    public void GetCircuitsToPlay()
    {
        circuitsToPlay.Clear();
        OnlineMessages.StartLoading();
        Ask(LeagueRequests.CircuitsWon.With(MyId), data =>
            OfferFriends(IdList([], plain: data["rivals"].ReadEachOrNone(rival => rival["idCircuit2"].Text, MostCircuitsWon))));

        void OfferFriends(string won) => Ask(
            LeagueRequests.OfferFriends.With(FriendsOffered.ToText(), IdList(myfacebook.friends), won),
            data => OfferAnybody(data, won));

        void OfferAnybody(Json friendsOffer, string won)
        {
            AddToOffer(friendsOffer);
            var builders = IdList(circuitsToPlay.Select(circuit => circuit.idCreatorUser));
            var wanted = Math.Max(OfferSize - circuitsToPlay.Count, 0);
            Ask(LeagueRequests.OfferAnybody.With(wanted.ToText(), builders, won), ShowOffer);
        }

        void ShowOffer(Json data)
        {
            AddToOffer(data);
            GUI?.UpdateMatchmaking();
            OnlineMessages.StopLoading();
        }

        void AddToOffer(Json data) =>
            circuitsToPlay.AddRange(data["circuits"].ReadEach(OnlineCircuitSlot.Offered, OfferSize));
    }

    /// <returns>False when the offer has no such place.</returns>
    public bool SelectCircuitToPlay(int num)
    {
        if (circuitsToPlay.ElementAtOrDefault(num) is not { } circuit) return false;
        onlineCircuit = circuit;
        return true;
    }

    /// <param name="pos">The page, from 1.</param>
    public void GetLastMatch(int pos)
    {
        lastMatchesToPlay.Clear();
        lastMatchesPage = pos;
        AskAndWait(LeagueRequests.History.With(MyId, (pos - 1).ToText()), data =>
        {
            lastMatchesToPlay.AddRange(data["ret"].ReadEach(match => new MatchLeague(match), OfferSize));
            GUI?.UpdateLastMatches();
        });
    }

    /// <summary>Opens a match on the circuit in view, and then starts the race.</summary>
    public void CreateMatch() => AskAndWait(AsMe(LeagueRequests.CreateMatch, RacedName, RivalId), _ =>
    {
        Scenes.Unpause();
        Scenes.changeScene(SceneName.Race);
    });

    /// <param name="ghost">The lap that won, in the league ghost's form: the server judges the time by it.</param>
    /// <param name="accepted">Gets the points that the backend awarded.</param>
    public void WinMatch(float time, int score, string ghost, Action<int> accepted) =>
        Ask(AsMe(LeagueRequests.WinMatch, RivalId, score.ToText(), time.ToText(), RacedName, ghost), data =>
        {
            var circuit = onlineCircuit;
            (circuit.winscore, circuit.win, circuit.wintime) = (data["score"].Int, true, time);
            circuit.worldRecord = MathF.Min(circuit.worldRecord, time);
            accepted(circuit.winscore);
        });

    public void LoseMatch(double time, Action accepted) => Ask(Loss(time), _ => accepted());

    public void ExitMatch() => GiveUp(() =>
    {
        Scenes.Unpause();
        Scenes.exitRace();
    });

    public void RestartMatch()
    {
        Log.Info("Restart match");
        GiveUp(CreateMatch, "Restart match ok");
    }

    /// <summary>
    /// The player's own id and the others, in the form '17','5',8. A value that would break the list is left out.
    /// </summary>
    private static string IdList(IEnumerable<string> quoted, IEnumerable<string>? plain = null)
    {
        return string.Join(',', quoted.Prepend(MyId).Where(Fits).Select(id => $"'{id}'").Concat(plain?.Where(Fits) ?? []));

        static bool Fits(string id) => !id.AsSpan().ContainsAny('\'', ',');
    }

    private Request Loss(double time, string? successLog = null) => AsMe(LeagueRequests.LoseMatch.Logging(successLog),
        RivalId, time.ToString("G15", CultureInfo.InvariantCulture), RacedName);

    private void GiveUp(Action then, string? successLog = null) => AskAndWait(Loss(GivenUpTime, successLog), _ =>
    {
        (ProgressionManager.Instance.levelName, ProgressionManager.Instance.bWin) = (ProgressionManager.Finish, false);
        then();
    });
}
