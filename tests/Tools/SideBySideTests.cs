/*
 * Steps three games in turn on one thread and compares where their racers end up, so state leaking
 * from one game to another would show. Two share a seed and must agree exactly; the third must
 * differ.
 */
namespace Nebrix.Tests;

public sealed class SideBySideTests
{
    private const string ToTheGrid = """
        given won 0_2
        run Common/main-menu.drive
        click EnterCareer
        click SelectLevel 0/Levels/2
        click PlayLevel
        autopilot on
        run Common/start-race.drive
        """;

    [Fact]
    public void Games_that_take_turns_on_one_thread_keep_apart_and_the_same_seed_gives_the_same_race()
    {
        using TestGame first = new(seed: 7), twin = new(seed: 7), other = new(seed: 8);
        TestGame[] games = [first, twin, other];
        foreach (var game in games) game.Drive(ToTheGrid);

        for (var frame = 0; frame < 25 * Clock.FramesPerSecond; frame++)
            foreach (var game in games) game.RunFrame();

        Assert.Equal(Field(first), Field(twin));
        Assert.NotEqual(Field(first), Field(other));
    }

    private static List<Vector3> Field(TestGame game)
    {
        // RacerManager.Instance is static, so the game's world is entered first; otherwise the
        // racers read could be another game's.
        game.World.Enter();
        return [.. Enumerable.Range(0, 5).Select(id => RacerManager.Instance.getRacer(id)!.vehicle.Position)];
    }
}
