using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>The server lays out every circuit's triggers and gates where the game lays them, and judges flights by them.</summary>
public sealed class CourseLayoutTests
{
    private const float Near = 0.01f;

    /// <summary>Well above a ship that rides on the road, or hops off a bump.</summary>
    private const float RidingHeight = 20f;

    [Fact]
    public void Every_campaign_daily_and_random_circuit_has_the_same_triggers_and_gates_on_the_server()
    {
        using var game = TestGame.AtMenu();
        var ground = new ProvingGround(game);
        var levels = Circuits.Campaign().Concat(Circuits.Daily()).Concat(RandomCircuits.Draw(ground, 12, seed: 5)).ToList();
        var differences = new List<string>();
        foreach (var level in levels)
        {
            ground.Build(level);
            var (laid, isClosed) = RunCheck.LayoutOf(PackagedRun.CircuitOf(level));
            var triggers = TriggersManager.Instance;
            var gates = Enumerable.Range(0, triggers.amountAutoTriggers()).Select(triggers.getNumOfAutoTrigger).ToList();
            if (laid.Count != triggers.numTrack) differences.Add($"{level.uniqueId}: {laid.Count} triggers, not {triggers.numTrack}");
            if (!laid.Index().Where(trigger => trigger.Item.IsGate).Select(trigger => trigger.Index).SequenceEqual(gates))
                differences.Add($"{level.uniqueId}: other gates");
            if (isClosed == TracksManager.Instance.isOpen()) differences.Add($"{level.uniqueId}: open where the game's is closed, or closed where open");

            foreach (var (index, server) in laid.Take(triggers.numTrack).Index())
            {
                var trigger = triggers.getXCheckpoint(index);
                var box = trigger.Get<BoxCollider>();
                var (bottom, top) = (box.Centre.Y - box.Size.Y / 2f, box.Centre.Y + box.Size.Y / 2f);
                // The game lowers a trigger's top under a road that crosses above; the server lowers it where another trigger
                // stands above, at times where the game finds no road, but never below where a ship rides on the road.
                if (Vector3.Distance(server.Position, trigger.Position) > Near || Vector3.Distance(server.Forward, trigger.Forward) > Near
                    || Vector3.Distance(server.Up, trigger.Up) > Near || MathF.Abs(server.Width - box.Size.X) > Near
                    || server.Bottom > bottom + Near || server.Top < MathF.Min(top, RidingHeight) - Near)
                    differences.Add($"{level.uniqueId}: trigger {index + 1} stands or reaches otherwise");
            }
        }
        Assert.Empty(differences);
        Assert.True(levels.Count > 50);
    }
}
