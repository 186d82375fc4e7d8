using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Nebrix.Tools;

/// <summary>Measures a five-ship race of the campaign, HUD and all, drawn as fast as the machine can.</summary>
internal sealed class BenchCommand : ToolCommand
{
    private const int WarmUpFrames = 4 * Clock.FramesPerSecond;
    private const int MeasuredFrames = 15 * Clock.FramesPerSecond;

    private readonly Option<string> profile = new Option<string>("--profile")
    {
        HelpName = "LETTER",
        Description = "The graphics profile",
        DefaultValueFactory = _ => "M",
    }.AcceptOnlyFromAmong("L", "M", "H", "U");

    private readonly Option<Environments> environment = new("--environment") { Description = "Where the race is held" };
    private readonly Option<bool> headless =
        new("--headless") { Description = "Draws nothing, and tells how much faster than life it runs" };

    public BenchCommand() : base("bench", "Measures a five-ship race, drawn and uncapped; one JSON line.")
    {
        Add(profile);
        Add(environment);
        Add(headless);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        if (arguments.GetValue(headless)) MeasureHeadless(options, arguments.GetValue(environment));
        else MeasureDrawn(arguments, options);
    }

    /// <summary>The first races only warm the runtime up.</summary>
    private static void MeasureHeadless(LaunchOptions options, Environments environment)
    {
        const int Races = 12;
        using var game = new SimulatedGame(options);
        game.RunUntilScene(SceneName.Menu);
        ChooseRace(environment);
        Autopilot.Switch(game, isOn: true);

        var speeds = new List<double>();
        while (speeds.Count < Races)
        {
            SceneManager.Instance.changeScene(SceneName.Race);
            game.RunSeconds(1f);
            game.RunUntil(() => GameRulesManager.HasStarted, "the go");
            var (watch, before) = (Stopwatch.StartNew(), game.TimePlayed);
            game.RunUntil(() => GameRulesManager.HasEnded, "the finish");
            speeds.Add((game.TimePlayed - before) / watch.Elapsed);
        }
        Console.WriteLine(JsonSerializer.Serialize(new { timesRealTime = Math.Round(speeds.Skip(Races / 2).Average()) }));
    }

    private void MeasureDrawn(ParseResult arguments, LaunchOptions options)
    {
        using var window = new GameWindow(options.Width, options.Height);
        using var game = new SimulatedGame(options, window: window);
        game.World.Settings.SetString("GraphicProfile", arguments.GetRequiredValue(profile));
        game.RunUntilScene(SceneName.Menu);
        ChooseRace(arguments.GetValue(environment));
        Autopilot.Switch(game, isOn: true);

        var drawing = new Stopwatch();
        var draw = () =>
        {
            drawing.Start();
            game.Renderer!.Draw(blend: 0.5f);
            window.Present();
            drawing.Stop();
        };

        // No player comes to a race without having seen the menu.
        game.RunFrame(draw);
        var watch = Stopwatch.StartNew();
        SceneManager.Instance.CS(SceneName.Race);
        game.RunFrame();
        game.RunFrame(draw);
        var raceLoadMs = watch.ElapsedMilliseconds;
        game.RunUntil(() => GameRulesManager.HasStarted, "the go");
        for (var i = 0; i < WarmUpFrames; i++) game.RunFrame(draw);

        var frameMs = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        drawing.Reset();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            game.RunFrame(draw);
            frameMs[i] = watch.Elapsed.TotalMilliseconds;
        }

        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / MeasuredFrames;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            fps = Math.Round(1000 / frameMs.Average(), 1),
            frameMsP99 = Math.Round(frameMs.Order().ElementAt(MeasuredFrames * 99 / 100), 1),
            logicMs = Math.Round((frameMs.Sum() - drawing.Elapsed.TotalMilliseconds) / MeasuredFrames, 2),
            bytesPerFrame,
            peakRssMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            raceLoadMs,
        }));
    }

    /// <summary>The last race of the first sector that lies in that environment.</summary>
    private static void ChooseRace(Environments environment)
    {
        var sector = Math.Max(0, CampaignTable.Sectors.ToList().FindIndex(sector => sector.Environment == environment));
        var level = Circuits.Campaign()
            .Last(level => level.sectorID == sector && level.gamerulesData?.className == "Single Race");
        LevelsManager.Instance.setLevelSelected(level.uniqueId);
        EnvironmentsManager.Instance.selectEnvironment((int)environment);
        UserInfoManager.Instance.playerInfo.bTutorial1 = true;

        var choices = NaveSelectionManager.Instance;
        (choices.navesSeleccionadas, choices.rgbsSeleccionados) = ([(0, 0)], [(0, 0)]);
    }
}
