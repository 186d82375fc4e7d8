namespace Nebrix.Tools;

/// <summary>
/// Races on a proving ground with the first ship in a player's hands, flown by keys alone, and keeps the ghost that the
/// game's own recorder writes: the whole race, or its best lap as a league match keeps it.
/// </summary>
public sealed class KeyFlights(SimulatedGame game)
{
    /// <summary>The lanes and everything else that the game draws at random, the same for every flight.</summary>
    private const int Seed = 1;

    private readonly ProvingGround ground = new(game);

    public RecordedFlight Fly(HonestFlight flight)
    {
        game.World.Random = new Chance(Seed);
        var level = flight.Circuit();
        var rules = ground.Build(level);
        rules.GRData.numLaps = flight.Laps;
        var ship = ground.LineUp(firstIsAi: false, flight.Ship).Get<CarSimpleController>();
        var pilot = new SceneObject(nameof(KeyPilot))
            .Add(new KeyPilot { keys = game.Controls, line = flight.Line, falls = flight.Falls });
        var recorder = new SceneObject("Recorder").Add<RigidAnimationCapture>();
        var keptLap = float.PositiveInfinity;
        rules.LapEnded += () =>
        {
            if (flight.Form == GhostForm.Race) return;

            // As a league race does at each finish line: a faster lap, or the lap asked for, becomes the kept take, and a
            // new take begins.
            var lap = rules.LapTimes[^1];
            if (flight.Form == GhostForm.BestLap ? lap < keptLap : rules.LapTimes.Count == flight.KeptLap)
            {
                keptLap = lap;
                recorder.saveArrays();
            }
            recorder.resetTimer();
        };

        game.TryRunUntil(() => rules.gameStart, SimulatedGame.Patience);
        recorder.resetTimer();
        recorder.bCaptureAvaliable = true;
        game.TryRunUntil(() => rules.IsOver, SimulatedGame.Patience * flight.Laps);
        pilot.Owner.Destroy();

        // The clock stands still while the camera flies back from an open circuit's finish, and the next race needs it.
        game.TryRunUntil(() => !ship.bTeleporting, SimulatedGame.Patience);
        if (rules.Breach is not null) throw new ToolFailure($"In {flight.Name} the ship passed through {rules.Breach}.");
        if (flight.Line.PerfectStart && !RacerManager.Player.perfectGo)
            throw new ToolFailure($"In {flight.Name} the start was not a perfect one.");

        var isRace = flight.Form == GhostForm.Race;
        var total = isRace ? rules.LapTimes.Sum() : keptLap;
        if (isRace) recorder.saveArrays();
        recorder.saveArraysXML(total);
        return new RecordedFlight(flight.Name, PackagedRun.CircuitOf(level), recorder.GetMyBestXML(validGhost: true, total),
            isRace ? flight.Laps : 1, [.. rules.LapTimes], pilot.Respawns, pilot.RespawnPresses, pilot.Spins,
            rules.IsFinished);
    }
}
