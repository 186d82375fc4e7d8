using System.Diagnostics;

namespace Nebrix.Tools;

/// <summary>Builds circuits in an empty scene of a running game, and sends ships round them.</summary>
public sealed class ProvingGround
{
    /// <summary>Some modes keep a count of gates or seconds in the place of the laps.</summary>
    private const int MostLaps = 3;

    private readonly SimulatedGame game;

    public ProvingGround(SimulatedGame game)
    {
        this.game = game;
        game.RunUntilScene(SceneName.Menu);
    }

    /// <summary>Replaces the scene with a level's circuit, a camera, and rules that only count laps.</summary>
    public FlightRules Build(Level level, Environments environment = Environments.Nebula)
    {
        game.World.Enter();
        SceneManager.ClearRaceObjects();
        game.World.Scenes.Load(SceneName.CleanerAfter);
        game.RunFrame();

        var levels = LevelsManager.Instance;
        (levels.levelSelected, levels.b, SceneManager.Instance.withRestrictions) = (level, true, false);
        EnvironmentsManager.Instance.selectEnvironment((int)environment);
        EnvironmentsManager.Instance.LoadEnvironmentSelected();
        var start = Template.Assemble(PieceTemplate.AddStartPiece);
        if (new SceneObject("SelectTrack").Add(new SelectTrack { bOnlyVisible = true, objeto = start }).IsRefused)
            throw new ToolFailure($"The circuit of {level.uniqueId} cannot be built; the game's log says why.");

        var camera = new SceneObject("Camera1") { Tag = Camera.MainTag };
        camera.Add<Camera>();
        camera.Add(new CameraPlayer { IsEnabled = false });

        var countdown = new SceneObject("Countdown");
        countdown.Add(new ClipPlayer { Clips = [new AnimationClip("Unseen", CountDown.GoneAt, (_, _) => { })] });
        countdown.Add(new CountDown { IsEnabled = false });
        countdown.Add<StartCountdownScript>();

        var rules = new SceneObject("Rules").Add(new FlightRules { countDown = countdown });
        rules.GRData.numLaps = Math.Min(level.gamerulesData?.numLaps ?? 1, MostLaps);
        GameRulesManager.Instance.rules = rules;
        return rules;
    }

    /// <summary>Fills the grid from the back, with the camera on the first ship, and begins the countdown.</summary>
    public SceneObject LineUp(bool firstIsAi, params Naves[] ships)
    {
        foreach (var (id, ship) in ships.Index())
        {
            var template = Template.Load(ShipParts.Folder + ship);
            RacerManager.Instance.PlaceRacer(id, template, ships.Length - id, ia: id > 0 || firstIsAi);
        }
        return BeginCountdown();
    }

    public SceneObject LineUpAlone(Naves ship, int gridPoint)
    {
        RacerManager.Instance.PlaceRacer(0, Template.Load(ShipParts.Folder + ship), gridPoint, ia: true);
        return BeginCountdown();
    }

    /// <param name="respawnEvery">Puts the ship back on the road this often, as a player who keeps falling off would be.</param>
    public Flight Fly(Level level, Naves ship, int seed, float respawnEvery = 0f)
    {
        var watch = Stopwatch.StartNew();
        game.World.Random = new Chance(seed);
        var rules = Build(level);
        var firstFrame = game.World.Clock.FrameCount;
        var controller = LineUp(firstIsAi: true, ship).Get<CarSimpleController>();
        var recorder = new SceneObject("Recorder").Add<RigidAnimationCapture>();
        game.TryRunUntil(() => rules.gameStart, SimulatedGame.Patience);
        recorder.resetTimer();
        recorder.bCaptureAvaliable = true;

        var patience = SimulatedGame.Patience * rules.GRData.numLaps;
        if (respawnEvery <= 0f) game.TryRunUntil(() => rules.IsOver, patience);

        // A ship put back onto a long piece may need longer than that to leave it: it is put back again only once it has
        // passed a gate, or it would be put back there for ever and never finish.
        var racer = RacerManager.Instance.getRacer(0)!;
        var putBackAt = (-1, -1);
        for (var waited = 0f; respawnEvery > 0f && waited < patience && !game.TryRunUntil(() => rules.IsOver, respawnEvery);
             waited += respawnEvery)
        {
            if ((racer.lap, racer.numTriggers) == putBackAt) continue;
            putBackAt = (racer.lap, racer.numTriggers);
            controller.respawn();
        }
        if (rules.Breach is not null) throw new ToolFailure($"On {level.uniqueId} the ship passed through {rules.Breach}.");

        var seconds = (game.World.Clock.FrameCount - firstFrame) * Clock.Step;
        float[] laps = [.. rules.LapTimes.Select(Rounded)];
        var respawns = rules.Legs.Sum(leg => leg.Respawns);
        recorder.saveArrays();
        recorder.saveArraysXML(rules.LapTimes.Sum());
        return new Flight(level.uniqueId, rules.IsFinished, laps, respawns, Rounded(seconds),
            Rounded((float)watch.Elapsed.TotalSeconds))
        {
            Legs = rules.Legs,
            Ghost = rules.IsFinished ? recorder.GetMyBestXML(validGhost: true, rules.LapTimes.Sum()) : null,
        };

        static float Rounded(float seconds) => MathF.Round(seconds, 3);
    }

    private static SceneObject BeginCountdown()
    {
        var (first, camera) = (RacerManager.Instance.getRacer(0)!.vehicle, CameraPlayer.Main!);
        camera.Owner.SetPose(first.Position - first.Forward * camera.thirdPersonOffsets.Z, first.Rotation);
        (camera.target, camera.IsEnabled, first.Get<CameraController>().IsEnabled) = (first, true, true);
        GameRulesManager.Instance.rules!.countDown.Get<StartCountdownScript>().StartCountdown();
        return first;
    }
}
