using System.Globalization;

namespace Nebrix.Game;

/// <summary>A league circuit with its builder and its counters; without a circuit when made from nothing.</summary>
public sealed class OnlineCircuitSlot()
{
    private const float Grades = 3f;

    public CircuitSlot? circuitSlot;

    /// <summary>The circuit's id on the backend.</summary>
    public string? circuitname;

    public string date = "", idCreatorUser = "", facebookid = "", nickname = UserInfoManager.DefaultName;
    public int numPlayed, downloads, likes;

    /// <summary>The matches in which the ghost was not beaten.</summary>
    public int numWin;

    /// <summary>The builder's best time, and anybody's.</summary>
    public float record, worldRecord;

    public bool unlockedGhost, win;
    public int winscore;
    public float wintime;

    /// <exception cref="FormatException">A key is missing or cannot be read.</exception>
    public OnlineCircuitSlot(Json circuit) : this()
    {
        (date, idCreatorUser, circuitname) = (circuit["date"].Text, circuit["idNebrixUser"].Text, circuit["idCircuit"].Text);
        (numPlayed, numWin) = (circuit["numPlayed"].Int, circuit["numWin"].Int);
        (downloads, likes) = (circuit["downloads"].Int, circuit["likes"].Int);
        (record, worldRecord) = (circuit["record"].Float, circuit["worldRecord"].Float);
        (facebookid, nickname) = (circuit["facebookid"].TextOr(""), circuit["nickname"].TextOr(nickname));
        circuitSlot = Utilities.ParseTrackXML(Utilities.parseStringLeague(circuit["xmlCircuit"].Text, false));
    }

    /// <summary>A rival's circuit is offered only if the game can build it.</summary>
    /// <exception cref="FormatException">A key is missing or cannot be read, or the circuit cannot be built.</exception>
    public static OnlineCircuitSlot Offered(Json circuit)
    {
        var offered = new OnlineCircuitSlot(circuit);
        return CircuitCheck.ProblemOfBuilding(offered.circuitSlot!) is { } problem
            ? throw new FormatException($"in \"{offered.circuitname}\" {problem}.")
            : offered;
    }

    /// <summary>The difficulty, from 0 (easy) to 3.</summary>
    public int score => (int)(ShareDefended * Grades);

    /// <summary>What a win's points are multiplied by, such as "x 1.5".</summary>
    public string RewardFactor => string.Create(CultureInfo.InvariantCulture, $"x {ShareDefended + 1f:0.0}");

    private float ShareDefended => numWin / (numPlayed + 1f);
}
