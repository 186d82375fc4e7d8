/*
 * Flies circuits again with the AI through a Bakery and compares the outcome with the stored
 * ghosts and paces. Ghosts are checked for following their road and, in part, for their time;
 * campaign levels of the Timed contest are checked for gates and lap time.
 */
namespace Nebrix.Tests;

/// <summary>When these fail after a change to pieces, handling or circuits, run "scripts/tool bake".</summary>
public sealed class BakedDataTests
{
    // Processors round differently, and a flight magnifies that; a real change moves a lap by more.
    private const float Tolerance = 0.02f;

    [Fact]
    public void Packaged_ghosts_are_what_the_AI_flies_today()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var bakery = new Bakery(game);
        foreach (var (index, order) in GhostOrder.All.Index())
        {
            var packaged =
                GhostText.Read(game.World.Resources.FindText(order.Path) ?? throw new FileNotFoundException(order.Path));
            // Takes the entry of each piece after the first, plus the point where the last piece
            // ends, hence Count + 1 and Skip(1).
            var road = Enumerable.Range(0, order.Circuit.Plan.Pieces.Count + 1)
                .Select(piece => order.Circuit.Plan.EntryOf(piece).Position).Skip(1);
            Assert.True(road.All(entry => packaged.Take.position.Any(place => Vector3.Distance(place, entry) < 40f)),
                $"{order.Path} has left its circuit");

            // Only orders 0, 6, 12 and so on are flown again. The ratio must lie within 0.98 to
            // 1.02, so a 60 s ghost allows 58.8 to 61.2 s.
            if (index % 6 == 0)
                Assert.InRange(bakery.Record(order).Seconds / packaged.Total!.Value, 1f - Tolerance, 1f + Tolerance);
        }
    }

    [Fact]
    public void Time_budgets_rest_on_what_the_AI_flies_today()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var bakery = new Bakery(game);
        foreach (var level in LevelContent.Campaign.Where(level => level.Contest == Contest.Timed))
        {
            var (today, baked) = (bakery.Measure(level.Circuit), Paces.Of(level.Circuit));
            Assert.Equal(today.Gates, baked.Gates);
            Assert.InRange(today.LapTime / baked.LapTime, 1f - Tolerance, 1f + Tolerance);
        }
    }
}
