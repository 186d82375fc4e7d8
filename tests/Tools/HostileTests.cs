/*
 * Tries small samples of bad input on the game and its server: spoilt QR texts and requests,
 * forged uploads and runs, and replies that arrive spoilt or not at all. All the tests but the
 * rider's open a trial, which holds the setup until it is disposed, and gather the outcomes of
 * what it sends or tries. Several assertions look for wrong outcomes and expect none, so others
 * beside them make sure that the sample held something worth judging.
 */
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>A sample of what `tool hostile` does at length.</summary>
public sealed class HostileTests
{
    [Fact]
    public void Spoilt_qr_texts_are_stored_whole_or_change_no_slot()
    {
        using var trial = new QrTrial();
        // Over the numbers 0 to 59 both results must turn up. Had all sixty gone the same way,
        // Distinct would leave one value and the test would fail.
        Assert.Equal([false, true], Enumerable.Range(0, 60).Select(trial.Try).Distinct().Order());
    }

    [Fact]
    public async Task Spoilt_requests_never_make_the_server_fail()
    {
        await using var trial = await RequestTrial.Start();
        var outcomes = new List<RequestTrial.Outcome>();
        await foreach (var outcome in trial.SendSpoilt(seed: 1)) outcomes.Add(outcome);

        Assert.Empty(outcomes.Where(outcome => outcome.Failure is not null).Select(outcome => outcome.Request));
        // A server that turned every request away would pass the check above, so at least one must
        // be accepted.
        Assert.Contains(outcomes, outcome => outcome.IsAccepted);
        // Sound requests go last, to show that the server still serves them after the spoilt ones.
        Assert.Empty((await trial.SendSound()).Where(outcome => outcome.Failure is not null).Select(outcome => outcome.Request));
    }

    [Fact]
    public async Task Forged_league_requests_inflated_counts_and_unfit_names_are_all_refused()
    {
        await using var trial = await RequestTrial.Start();
        // Sound requests go first: if they failed too, the refusals below would say nothing about
        // the forging.
        Assert.Empty((await trial.SendSound()).Where(outcome => outcome.Failure is not null).Select(outcome => outcome.Request));

        var forged = await trial.SendForged();
        var inflated = await trial.SendInflation();
        var names = await trial.SendNames();

        // The exact count, 68, fails the test if a forged case drops out of the sample or a new
        // one joins it.
        Assert.Equal(17 * 4, forged.Count);
        Assert.Single(inflated);
        Assert.True(names.Count >= 30, $"Only {names.Count} names were sent.");
        // Here a null Failure means that the request was refused as it should be.
        Assert.Empty(forged.Concat(inflated).Concat(names).Where(outcome => outcome.Failure is not null)
            .Select(outcome => $"{outcome.Request}: {outcome.Failure}"));
    }

    [Fact]
    public async Task Runs_forged_from_real_ones_are_refused_and_the_real_ones_taken()
    {
        await using var trial = await ForgedRunTrial.Start();
        var outcomes = (await trial.SendTournamentRuns()).Concat(await trial.SendLeagueRuns()).ToList();

        // IsRight judges both ways: a forged run has to be refused and a real one taken.
        Assert.Empty(outcomes.Where(outcome => !outcome.IsRight).Select(outcome => outcome.Run));
        // Without a real run in the sample, a server that refused everything would pass.
        Assert.Contains(outcomes, outcome => !outcome.IsForged);
    }

    /// <summary>
    /// Paths that the rider once gave up: a Harpoon taking off from a jump faster than the Saturn that flew it, whose path
    /// then falls faster than gravity lets the Harpoon; a fall that the game ends by putting the ship back; and a race that
    /// ends at the finish, which the rider crept up to.
    /// </summary>
    [Theory]
    [InlineData("backend/tournament/1/ghost6.xml", "Harpoon")]
    [InlineData("fall-game-Draco", "Draco")]
    [InlineData("fast-tournament2-Harpoon", "Harpoon")]
    public void A_rider_flies_its_whole_path_and_the_check_takes_it(string path, string ship)
    {
        var run = ForgedRuns.HonestRun(path);
        // Ridden gives null when the rider gives up, so that is asserted before the path goes to
        // the check.
        var ridden = ForgedRuns.Ridden(run.Ghost, run.Circuit, run.Laps, ship);

        Assert.NotNull(ridden);
        Assert.Null(RunCheck.ProblemOf(ridden, run.Circuit, run.Laps));
    }

    [Fact]
    public void A_spoilt_promo_code_reply_leaves_a_way_home()
    {
        using var trial = new ReplyTrial();
        var screen = ReplyTrial.Screens.Single(screen => screen.Name == "promo code");
        // Learn must come before Try, because it yields the key of the request to tamper with and
        // the reply to spoil. Single also requires that this screen makes just one request.
        var (key, reply) = Assert.Single(trial.Learn(screen));

        // The fixed seed keeps the four spoilt replies the same from run to run, so a failure can
        // be repeated.
        var outcomes = SpoiltReplies.Of(reply, count: 4, seed: 1).Select(spoilt => trial.Try(screen, key, spoilt)).ToList();
        // WasHeard is required as well, so that a case does not pass merely because no failure was
        // noted.
        Assert.All(outcomes, outcome => Assert.True(outcome.WasHeard && outcome.Failure is null, outcome.Failure));
    }

    [Fact]
    public void A_promo_code_that_the_server_never_answers_leaves_a_way_home()
    {
        using var trial = new ReplyTrial();
        var screen = ReplyTrial.Screens.Single(screen => screen.Name == "promo code");
        var (key, _) = Assert.Single(trial.Learn(screen));

        // The first stalls touch only the learned request; the others are applied under the key
        // that stands for every request.
        var outcomes = Stalls.OfOneRequest.Select(stall => trial.Try(screen, key, stall))
            .Concat(Stalls.OfTheServer.Select(stall => trial.Try(screen, Stalls.EveryRequest, stall))).ToList();
        Assert.All(outcomes, outcome => Assert.True(outcome.WasHeard && outcome.Failure is null, outcome.Failure));
    }

    [Theory]
    [InlineData("league upload", "/gm/create_league_circuit")]
    [InlineData("league nickname", "/gm/update_league_circuit_nickname")]
    public void A_league_upload_that_the_server_never_finishes_leaves_a_way_home_and_the_circuit(string name, string key)
    {
        using var trial = new ReplyTrial();
        var screen = ReplyTrial.Screens.Single(screen => screen.Name == name);
        // Unlike the promo code screen, this one may make other requests too, so the key only has
        // to be among those learned.
        Assert.Contains(key, trial.Learn(screen).Keys);

        var outcomes = Stalls.OfOneRequest.Select(stall => trial.Try(screen, key, stall)).ToList();
        Assert.All(outcomes, outcome => Assert.True(outcome.WasHeard && outcome.Failure is null, outcome.Failure));
    }
}
