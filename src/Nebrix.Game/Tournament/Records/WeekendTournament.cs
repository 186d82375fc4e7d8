namespace Nebrix.Game;

/// <summary>What the server has told of one tournament. Its countdown runs from the moment of the reply.</summary>
public abstract class WeekendTournament(Json description, int participants)
{
    public readonly string id = description["id"].TextOr("");
    public readonly string circuitName = description["circuit_name"].TextOr("");
    public readonly int participants = participants;

    private readonly DateTimeOffset timeLastSetted = World.Current.Clock.WallClock.GetUtcNow();

    /// <summary>By the wall clock, which goes on while the game is paused or minimised.</summary>
    protected float SecondsSinceReply => (float)(World.Current.Clock.WallClock.GetUtcNow() - timeLastSetted).TotalSeconds;

    public abstract void Update();
}

/// <summary>The tournament that is under way.</summary>
public sealed class CurrentWeekendTournament(Json description) : WeekendTournament(description, description["participants"].Int)
{
    public readonly TournamentPlayer player = ReadPlayer(description["player"]);
    public float secondsToEnd, secondsSinceStart;

    private readonly float secondsToEndBase = description["seconds_to_end"].Float;
    private readonly float secondsSinceStartBase = description["seconds_since_start"].Float;

    public override void Update() =>
        (secondsToEnd, secondsSinceStart) = (secondsToEndBase - SecondsSinceReply, secondsSinceStartBase + SecondsSinceReply);

    /// <summary>The tries are the one thing that the server has to tell.</summary>
    private static TournamentPlayer ReadPlayer(Json player)
    {
        var standing = TournamentPlayer.ReadStanding(player);
        standing.remainingTries = player["remaining_tries"].Int;
        return standing;
    }
}

/// <summary>The tournament that is to come.</summary>
public sealed class NextWeekendTournament(Json description) : WeekendTournament(description, participants: 0)
{
    public float secondsToStart;

    private readonly float secondsToStartBase = description["seconds_to_start"].Float;

    public override void Update() => secondsToStart = secondsToStartBase - SecondsSinceReply;
}

/// <summary>The tournament that ended last, kept for its results and its prize.</summary>
public sealed class PrevWeekendTournament(Json description) : WeekendTournament(description, description["participants"].Int)
{
    public readonly TournamentPlayer player = TournamentPlayer.ReadStanding(description["player"]);
    public float secondsSinceEnd = description["seconds_since_end"].Float;

    public override void Update() => secondsSinceEnd += World.Current.Clock.Delta;
}
