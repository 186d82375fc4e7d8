/*
 * Races one AI ship over the listed stunt pieces, respawning it at trigger after trigger, to show
 * that each stretch can be driven from a fresh respawn. The test builds the circuit, runs the game
 * until the ship's trigger count moves on, respawns the ship and repeats, then waits for the rules
 * to report a finish.
 */
namespace Nebrix.Tests;

public sealed class StandingStartTests
{
    [Theory]
    [InlineData("t_r_jump_2 t_e_jump t_e_double t_e_loop2 t_e_corkscrew t_e_lwall_m t_e_l12_c90r t_e_l360_u2_b")]
    [InlineData("t_e_hose_ug t_e_hose_l_ug t_e_hose_r_ug t_e_Tunnel t_e_Tunnel_l t_e_quarter t_e_nebula_3_1_ug t_e_l3_a")]
    public void A_ship_that_respawns_at_every_trigger_still_reaches_the_finish(string pieces)
    {
        using var game = new TestGame();
        var ground = new ProvingGround(game);
        var rules = ground.Build(Circuits.Of("stunts", CircuitPlan.Of(pieces.Split(' '))
            .Pieces.Select(piece => piece.trackName)));
        var ship = ground.LineUp(firstIsAi: true, Naves.Stoner);
        var progress = ship.Get<CollisionTriggerControl>();

        // With a numTrack of 10 the last respawn comes at trigger 8, and the rest is driven
        // without one.
        for (var trigger = 1; trigger < TriggersManager.Instance.numTrack - 1; trigger++)
        {
            // A rival that takes six seconds to the next trigger is put back again, for ever.
            game.RunUntil(() => progress.numLastTrigger >= trigger, $"trigger {trigger}", seconds: trigger == 1 ? 15f : 5.5f);
            ship.Get<CarSimpleController>().respawn();
        }
        game.RunUntil(() => rules.IsFinished, "the finish", seconds: 10f);
        Assert.Null(rules.Breach);
    }
}
