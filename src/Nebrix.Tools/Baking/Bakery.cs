namespace Nebrix.Tools;

/// <summary>Has the AI fly the game's own circuits, to time them and to record the ghosts that come with the game.</summary>
public sealed class Bakery(SimulatedGame game)
{
    /// <summary>The AI's start and its choice of lanes are matters of chance, so the best of several flights is kept.</summary>
    private const int Attempts = 4;

    private const int FreeSkins = 3;

    private readonly ProvingGround ground = new(game);

    public Measurement Measure(CircuitDesign circuit)
    {
        var flight = Record(new GhostOrder("", circuit, Paces.Yardstick, Pace: 1f));
        return new Measurement(MathF.Round(flight.Seconds, 2), flight.GatesInLap);
    }

    public Recording Record(GhostOrder order) =>
        Enumerable.Range(1, Attempts).Select(seed => Fly(order, seed)).OfType<Recording>().MinBy(recording => recording.Seconds)
        ?? throw new ToolFailure($"{order.Ship} cannot get round \"{order.Circuit.Name}\" without a respawn.");

    private Recording? Fly(GhostOrder order, int seed)
    {
        var level = new Level { uniqueId = order.Circuit.Name, gamerulesData = new GhostVsData { numLaps = order.Laps } };
        CircuitXml.ReadInto(level, order.Circuit.CircuitXml);
        game.World.Random = new Chance(seed);
        var rules = ground.Build(level);

        var ship = ground.LineUpAlone(order.Ship, order.GridPoint);
        ship.Get<SkinSelector>().changeSkin(order.Circuit.Seed % FreeSkins, false);
        ship.Get<CarSimpleController>().maxSpeed = Paces.TopSpeed(order.Pace);
        var recorder = new SceneObject("Recorder").Add<RigidAnimationCapture>();

        game.RunUntil(() => rules.gameStart, "the start");
        recorder.resetTimer();
        recorder.bCaptureAvaliable = true;
        game.RunUntil(() => rules.IsOver, "the finish");
        if (!rules.IsFinished || rules.Legs.Any(leg => leg.Respawns > 0)) return null;

        var seconds = rules.LapTimes.Sum();
        recorder.saveArrays();
        recorder.saveArraysXML(seconds);
        var gates = TriggersManager.Instance.amountAutoTriggers() - (TracksManager.Instance.isOpen() ? 1 : 0);
        return new Recording(recorder.GetMyBestXML(validGhost: true, seconds), seconds, gates);
    }

    /// <param name="GatesInLap">Not counting the start line of an open circuit.</param>
    public sealed record Recording(string Text, float Seconds, int GatesInLap);
}
