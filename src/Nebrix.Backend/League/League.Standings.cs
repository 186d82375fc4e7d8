namespace Nebrix.Backend;

// Scores begin anew with each round. Of two equal scores, the one that entered the round first ranks higher.
internal sealed partial class League
{
    private const int PointsPerDefence = 20;
    private const int PointsPerLike = 15;
    private const int PointsPerDownload = 30;
    private const int LastPrizePosition = 100;

    private static object Standing(Row row) => Standing(row.Text("user_id"), row.Number("is_builder") == 1,
        new Tally(row.Number("played"), row.Number("wins"), row.Number("score"), row.Number("downloads"), row.Number("likes")),
        row.Number("prize_position"));

    private static object Standing(string user, bool isBuilder, Tally tally, long position) => new
    {
        idNebrixUser = user,
        numPlayed = tally.Played,
        numWin = tally.Wins,
        score = tally.Score,
        downloads = tally.Downloads,
        likes = tally.Likes,
        position,
        builder = isBuilder ? "true" : "false",
    };

    private static Tally WithBuilderPoints(Tally tally) =>
        tally with { Score = tally.Wins * PointsPerDefence + tally.Likes * PointsPerLike + tally.Downloads * PointsPerDownload };

    private void AddScore(long round, bool isBuilder, string user, Tally tally) => database.Execute($"""
        INSERT INTO scores VALUES ({round}, {isBuilder}, {user},
                                   {tally.Played}, {tally.Wins}, {tally.Score}, {tally.Downloads}, {tally.Likes}, NULL)
        ON CONFLICT DO UPDATE SET played = played + excluded.played, wins = wins + excluded.wins, score = score + excluded.score,
            downloads = downloads + excluded.downloads, likes = likes + excluded.likes
        """);

    /// <summary>Counts what happened on a circuit, for the circuit and for its builder. The studio is not ranked.</summary>
    private void Credit(Circuit circuit, long round, Tally tally)
    {
        database.Execute($"""
            UPDATE circuits SET played = played + {tally.Played}, defended = defended + {tally.Wins},
                downloads = downloads + {tally.Downloads}, likes = likes + {tally.Likes} WHERE id = {circuit.Id}
            """);
        if (circuit.Builder != ComputerPilots.Studio.Id) AddScore(round, isBuilder: true, circuit.Builder,
            WithBuilderPoints(tally));
    }

    /// <summary>
    /// None for a player who has never had one, and an empty one for a returning player who has none in this round yet. It
    /// only reads, since it carries no token: the player enters the round with their first count, or by creating the record.
    /// </summary>
    private object? StandingOf(string user, bool isBuilder)
    {
        if (database.Number($"SELECT count(*) FROM scores WHERE user_id = {user} AND is_builder = {isBuilder}") == 0) return null;

        return database.First($"SELECT * FROM scores WHERE round = {Round} AND is_builder = {isBuilder} AND user_id = {user}",
            Standing) ?? Standing(user, isBuilder, default, position: 0);
    }

    private List<string> Ranking(long round, bool isBuilder) => database.Rows(
        $"SELECT user_id FROM scores WHERE round = {round} AND is_builder = {isBuilder} ORDER BY score DESC, rowid", row =>
            row.Text("user_id"));

    private int PositionOf(string user, bool isBuilder) =>
        Math.Min(Ranking(Round, isBuilder).TakeWhile(ranked => ranked != user).Count() + 1, short.MaxValue);

    private List<object> Top(Form form, bool isBuilder) => database.Rows($"""
        SELECT * FROM scores WHERE round = {Round} AND is_builder = {isBuilder}
        ORDER BY score DESC, rowid LIMIT {form.Int("num", max: LastPrizePosition)}
        """, Standing);

    private void AwardPrizes(long round)
    {
        foreach (var isBuilder in (bool[])[false, true])
        {
            foreach (var (index, user) in Ranking(round, isBuilder).Take(LastPrizePosition).Index())
            {
                database.Execute($"""
                    UPDATE scores SET prize_position = {index + 1}
                    WHERE round = {round} AND is_builder = {isBuilder} AND user_id = {user} AND score > 0
                    """);
            }
        }
    }

    /// <summary>
    /// A claim names only the side, so only the oldest prize of each side is on offer. Asking afresh ends the claims of the
    /// last offer.
    /// </summary>
    private object WaitingPrizes(Form form)
    {
        var user = Player(form, "user_id");
        database.Execute($"DELETE FROM moments WHERE name IN ({ClaimOf(user, false)}, {ClaimOf(user, true)})");
        var prizes = database.Rows($"""
            SELECT *, min(round) FROM scores WHERE user_id = {user} AND prize_position IS NOT NULL
            GROUP BY is_builder ORDER BY is_builder
            """, Standing);
        return new { winners = prizes.Count > 0 ? prizes : (object)"" };
    }

    /// <summary>
    /// One prize of a side is on offer at a time, so a second claim of that side before the prizes are asked for again is
    /// the game trying once more after it lost the reply. It is answered as the first was, and takes no other prize.
    /// </summary>
    private void ClaimPrize(Form form)
    {
        var (user, isBuilder) = (Player(form, "user_id"), form.Text("builder") == "true");
        if (database.Number($"SELECT count(*) FROM moments WHERE name = {ClaimOf(user, isBuilder)}") > 0) return;

        var claimed = database.Execute($"""
            UPDATE scores SET prize_position = NULL WHERE rowid = (
                SELECT rowid FROM scores WHERE user_id = {user} AND is_builder = {isBuilder} AND prize_position IS NOT NULL
                ORDER BY round LIMIT 1)
            """);
        if (claimed == 0) throw new Refusal("no prize");
        database.Execute($"INSERT INTO moments VALUES ({ClaimOf(user, isBuilder)}, {Now})");
    }

    private static string ClaimOf(string user, bool isBuilder) => $"prize claimed by {user} as {(isBuilder ? "builder" : "runner")}";

    /// <summary>An addition to a player's record; a builder's wins are the matches that the ghost won.</summary>
    private readonly record struct Tally(long Played, long Wins, long Score, long Downloads, long Likes);
}
