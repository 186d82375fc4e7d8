namespace Nebrix.Backend;

// Nothing runs between requests. Each request first works out what the computer pilots have done since the last one.
internal sealed partial class League
{
    private const long Hour = 3600;
    private const int HoursBetweenVisits = 3;

    /// <summary>What the best pilot achieves in a whole round; each later one manages a little less.</summary>
    private static readonly Tally BestRunner = new(Played: 19, Wins: 12, Score: 1900, Downloads: 0, Likes: 0);
    private static readonly Tally BestBuilder = new(Played: 58, Wins: 38, Score: 0, Downloads: 4, Likes: 11);
    private const double FormFalloff = 0.972;

    /// <summary>The boards are not empty even in a round's first minute.</summary>
    private const double HeadStart = 0.15;

    private void CatchUp()
    {
        var now = Now / Hour * Hour;
        var last = database.Number($"SELECT at FROM moments WHERE name = 'league'");
        var lastRound = last is { } known ? options.League.RoundAt(known) : Round;
        if (last >= now && lastRound >= Round) return;

        PlantSeeds();
        // No circuit outlives the round after its builder's last visit, so the rounds beyond that one are empty.
        foreach (var round in ((long[])[lastRound, Math.Min(lastRound + 1, Round), Round]).Distinct())
        {
            var (start, end) = (options.League.Start(round), options.League.End(round));
            var until = Math.Clamp(now, start, end);
            SimulateBoards(round,
                round == lastRound && last is { } from ? ShareOf(round, from) : 0, ShareOf(round, round < Round ? end : until));
            SimulateVisitors(round, Math.Max(last ?? start, start), until);
            if (round < Round) AwardPrizes(round);
        }
        database.Execute($"REPLACE INTO moments VALUES ('league', {Math.Max(now, options.League.Start(Round))})");
    }

    private double ShareOf(long round, long time) =>
        HeadStart + (1 - HeadStart) * (time - options.League.Start(round)) / options.League.Seconds;

    private void SimulateBoards(long round, double fromShare, double toShare)
    {
        foreach (var (isBuilder, best) in ((bool, Tally)[])[(false, BestRunner), (true, BestBuilder)])
        {
            foreach (var (rank, pilot) in ComputerPilots.ByForm($"league {round} {isBuilder}").Index())
            {
                var form = Math.Pow(FormFalloff, rank);
                long Gain(long total) =>
                    (long)Math.Ceiling(total * form * toShare) - (long)Math.Ceiling(total * form * fromShare);

                var gain = new Tally(Gain(best.Played), Gain(best.Wins), Gain(best.Score), Gain(best.Downloads),
                    Gain(best.Likes));
                AddScore(round, isBuilder, pilot.Id, isBuilder ? WithBuilderPoints(gain) : gain);
            }
        }
    }

    /// <summary>Computer pilots race, like and download people's circuits, or the builders' side would never move.</summary>
    private void SimulateVisitors(long round, long from, long until)
    {
        const double Defences = 0.62, Likes = 0.16, Downloads = 0.06;
        var circuits = database.Rows(
            $"SELECT * FROM circuits WHERE NOT is_seed AND ghost IS NOT NULL AND expires > {from}", ReadCircuit);
        foreach (var circuit in circuits)
        {
            for (var hour = Math.Max(from, circuit.Uploaded) / Hour + 1; hour <= Math.Min(until, circuit.Expires) / Hour; hour++)
            {
                if (hour % HoursBetweenVisits != 0) continue;
                long Chance(string what, double share) => ComputerPilots.Luck($"{what} {circuit.Id} {hour}") < share ? 1 : 0;
                Credit(circuit, round,
                    new Tally(1, Chance("defence", Defences), 0, Chance("download", Downloads), Chance("like", Likes)));
            }
        }
    }

    /// <summary>A new build's circuits and ghosts replace the old ones; those that are unchanged keep their counts.</summary>
    private void PlantSeeds()
    {
        database.Execute($"UPDATE circuits SET expires = 0 WHERE is_seed");
        foreach (var (index, seed) in seeds.League.Index())
        {
            // They are packaged in rising order of difficulty, the studio's own last.
            var builder = index == seeds.League.Count - 1 ? ComputerPilots.Studio : ComputerPilots.All[index];
            Plant(seed, builder, shareDefended: (index + 0.5) / seeds.League.Count);
        }
    }

    private void Plant(SeedCircuit seed, ComputerPilot builder, double shareDefended)
    {
        var (xml, ghost) = (Documents.SignedBy(seed.Xml, builder.Name).Replace('<', '#'), seed.Ghosts[0]);
        var kept = database.Execute($"""
            UPDATE circuits SET expires = {long.MaxValue}
            WHERE is_seed AND user_id = {builder.Id} AND xml = {xml} AND ghost = {ghost.Xml}
            """);
        if (kept > 0) return;

        long Count(string what, double most) => (long)(ComputerPilots.Luck($"{what} {seed.Id}") * most);
        var played = 20 + Count("played", 40);
        database.Execute($"""
            INSERT INTO circuits (user_id, name, xml, ghost, ghost_time, record, world_record, nickname, social_id,
                                  uploaded, expires, is_seed, played, defended, downloads, likes)
            VALUES ({builder.Id}, {seed.Name}, {xml}, {ghost.Xml}, {ghost.Time}, {ghost.Time}, {ghost.Time},
                    {builder.Name}, {builder.SocialId}, {Now}, {long.MaxValue}, 1,
                    {played}, {(long)(played * shareDefended)}, {Count("downloads", 9)}, {Count("likes", 18)})
            """);
    }
}
