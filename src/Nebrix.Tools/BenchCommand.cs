/*
 * Picks one of five measurements from the options and prints its result to standard output as
 * JSON. The drawn, headless and repeated races share a path: a simulated game is brought to the
 * menu, the race is chosen and the autopilot switched on, and only then does the scene change and
 * the frames run until GameRulesManager reports the start or the finish. The choice travels
 * through shared manager instances, so ChooseRace has to come before the scene change. Launch and
 * server timings are handed to BenchLaunch and BenchServer.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Nebrix.Tools;

/// <summary>Measures a five-ship race of the campaign, HUD and all, drawn as fast as the machine can.</summary>
internal sealed class BenchCommand : ToolCommand
{
    /// <summary>
    /// Counted in frames, not in wall time, so a faster machine does the same work sooner.
    /// </summary>
    private const int WarmUpFrames = 4 * Clock.FramesPerSecond;
    private const int MeasuredFrames = 15 * Clock.FramesPerSecond;

    private readonly Option<string> profile = new Option<string>("--profile")
    {
        HelpName = "LETTER",
        Description = "The graphics profile",
        DefaultValueFactory = _ => "M",
    }.AcceptOnlyFromAmong("L", "M", "H", "U");

    /// <summary>
    /// Without a default of its own, an absent option gives the enum's zero value.
    /// </summary>
    private readonly Option<Environments> environment = new("--environment") { Description = "Where the race is held" };
    private readonly Option<bool> headless =
        new("--headless") { Description = "Draws nothing, and tells how much faster than life it runs" };

    /// <summary>
    /// Absent, this reads as 0, which Run takes as not asked for.
    /// </summary>
    private readonly Option<int> races = new("--races")
    {
        HelpName = "COUNT",
        Description = "Builds the race so many times, drawing its start, and tells the memory after each",
    };

    private readonly Option<int> launches = new("--first-picture")
    {
        HelpName = "COUNT",
        Description = "Launches the game so many times, and tells how soon after each launch its window showed a picture",
    };

    private readonly Option<string> launched = new("--game")
    {
        HelpName = "PROGRAM",
        Description = "The game that --first-picture launches, such as a published build; by default the one built here",
        DefaultValueFactory = _ => BenchLaunch.DefaultGame,
    };

    private readonly Option<bool> server = new("--server")
    {
        Description = "Times the tournament's and the league's requests that read the field, on a server filled with one",
    };

    /// <summary>
    /// Read only with --server; "--field 100 5000" gives two sizes and so two lines.
    /// </summary>
    private readonly Option<int[]> fields = new("--field")
    {
        HelpName = "COUNT",
        Description = "The entrants and live circuits that --server fills the server with, one line for each",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [100, 100_000],
    };

    public BenchCommand() : base("bench", "Measures a five-ship race, drawn and uncapped; one JSON line.", takesGameOptions: true)
    {
        // The parser knows only the options added here, so a new field needs its own line.
        Add(server);
        Add(fields);
        Add(profile);
        Add(environment);
        Add(headless);
        Add(races);
        Add(launches);
        Add(launched);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        // The first match wins and the rest is ignored: --headless with --races 3 measures
        // headless only. A count of zero or less falls through to the next case.
        if (arguments.GetValue(server)) new BenchServer(options).Measure(arguments.GetRequiredValue(fields));
        else if (arguments.GetValue(launches) is > 0 and var count) MeasureLaunches(arguments.GetRequiredValue(launched), count, options);
        else if (arguments.GetValue(headless)) MeasureHeadless(options, arguments.GetValue(environment));
        else if (arguments.GetValue(races) is > 0 and var racesRun) MeasureRaces(arguments, options, racesRun);
        else MeasureDrawn(arguments, options);
    }

    /// <summary>The first races only warm the runtime up; the many after them outlast any stall of the machine.</summary>
    private static void MeasureHeadless(LaunchOptions options, Environments environment)
    {
        // Thirty races are flown, of which the last 24 count.
        const int WarmUpRaces = 6, Races = WarmUpRaces + 24;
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
            // Timing starts at the go, which leaves loading and the countdown out.
            var (watch, before) = (Stopwatch.StartNew(), game.TimePlayed);
            game.RunUntil(() => GameRulesManager.HasEnded, "the finish");
            // Game time over wall time: 90 s of race flown in half a second gives 180.
            speeds.Add((game.TimePlayed - before) / watch.Elapsed);
        }
        Console.WriteLine(JsonSerializer.Serialize(new { timesRealTime = Math.Round(speeds.Skip(WarmUpRaces).Average()) }));
    }

    private void MeasureDrawn(ParseResult arguments, LaunchOptions options)
    {
        // Disposal runs in reverse order, so the game goes before the window it draws into.
        using var window = new GameWindow(options.Width, options.Height);
        using var game = new SimulatedGame(options, window: window);
        ReadyToRace(game, arguments);

        // Adds up the time of drawing and presenting over many frames, so that it can be taken
        // from the whole frame time to leave the logic's share.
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
        // Load time covers the scene change, one frame without drawing and the first drawn one; it
        // is read before the countdown runs.
        var watch = Stopwatch.StartNew();
        SceneManager.Instance.CS(SceneName.Race);
        game.RunFrame();
        game.RunFrame(draw);
        var raceLoadMs = watch.ElapsedMilliseconds;
        game.RunUntil(() => GameRulesManager.HasStarted, "the go");
        for (var i = 0; i < WarmUpFrames; i++) game.RunFrame(draw);

        // Allocated before the byte count is first read, so that the array itself is not charged
        // to the frames.
        var frameMs = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        // Drops the drawing time of the menu, the load and the warm-up, which the sum of frameMs
        // does not hold either.
        drawing.Reset();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            game.RunFrame(draw);
            frameMs[i] = watch.Elapsed.TotalMilliseconds;
        }

        // Taken before the report's own sorting and serializing allocate. It counts this thread
        // only, and the division drops the remainder.
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / MeasuredFrames;
        // The frame rate comes from the mean frame time: 4 ms gives 250. The 99th percentile is an
        // index into the sorted times: of 1000 frames it would be number 990, with nine slower.
        // The peak memory is that of the whole process, loading included.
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

    /// <summary>The first launch meets an empty data folder, as a new player's does; the others find what it left.</summary>
    private static void MeasureLaunches(string game, int count, LaunchOptions options)
    {
        if (!File.Exists(game)) throw new ToolFailure($"There is no game at {game}.");
        var times = new List<int>();
        for (var i = 0; i < count; i++) times.Add(BenchLaunch.FirstPictureMs(game, options.DataFolder, options));
        // An even count takes the upper of the two middle times: of four launches, the third
        // fastest. Run lets only counts above zero through, so the element exists.
        Console.WriteLine(JsonSerializer.Serialize(new { firstPictureMs = times, medianMs = times.Order().ElementAt(count / 2) }));
    }

    /// <summary>At the menu, with the profile set and the race chosen, and the autopilot at the controls.</summary>
    private void ReadyToRace(SimulatedGame game, ParseResult arguments)
    {
        // Set before the first frame runs, so that the profile is in place while the game loads
        // its menu.
        game.World.Settings.SetString("GraphicProfile", arguments.GetRequiredValue(profile));
        game.RunUntilScene(SceneName.Menu);
        ChooseRace(arguments.GetValue(environment));
        Autopilot.Switch(game, isOn: true);
    }

    /// <summary>
    /// Each race is built and its start drawn for a few seconds; the rest is flown without pictures, so that the finish,
    /// the results and the saves happen too. Memory that grows from race to race is a leak.
    /// </summary>
    private void MeasureRaces(ParseResult arguments, LaunchOptions options, int count)
    {
        const int DrawnFrames = 2 * Clock.FramesPerSecond;
        using var window = new GameWindow(options.Width, options.Height);
        using var game = new SimulatedGame(options, window: window);
        ReadyToRace(game, arguments);
        var draw = () =>
        {
            game.Renderer!.Draw(blend: 0.5f);
            window.Present();
        };
        game.RunFrame(draw);

        var (rssMb, managedMb) = (new List<long>(), new List<long>());
        using var process = Process.GetCurrentProcess();
        for (var race = 0; race < count; race++)
        {
            SceneManager.Instance.changeScene(SceneName.Race);
            game.RunFrame();
            game.RunFrame(draw);
            game.RunUntil(() => GameRulesManager.HasStarted, "the go");
            for (var i = 0; i < DrawnFrames; i++) game.RunFrame(draw);
            game.RunUntil(() => GameRulesManager.HasEnded, "the finish");
            game.RunFrame(draw);

            // Process keeps the figures it has read until it is refreshed; without this each race
            // would repeat the first one's memory.
            process.Refresh();
            rssMb.Add(process.WorkingSet64 >> 20);
            // Collects first, so only objects still reachable count. The working set above is read
            // before that collection and may include garbage.
            managedMb.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            // Progress goes to standard error, which keeps standard output to the one JSON line.
            Console.Error.WriteLine($"race {race + 1}: {rssMb[^1]} MB, {managedMb[^1]} MB managed");
        }

        process.Refresh();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            races = count,
            peakRssMb = process.PeakWorkingSet64 >> 20,
            rssMb,
            managedMb,
        }));
    }

    /// <summary>The last race of the first sector that lies in that environment.</summary>
    private static void ChooseRace(Environments environment)
    {
        // When no sector has the environment, the -1 from FindIndex becomes 0 and the level comes
        // from the first sector, while the environment selected below is still the one asked for.
        var sector = Math.Max(0, CampaignTable.Sectors.ToList().FindIndex(sector => sector.Environment == environment));
        // Last throws if the sector holds no level of this class.
        var level = Circuits.Campaign()
            .Last(level => level.sectorID == sector && level.gamerulesData?.className == "Single Race");
        LevelsManager.Instance.setLevelSelected(level.uniqueId);
        EnvironmentsManager.Instance.selectEnvironment((int)environment);
        UserInfoManager.Instance.playerInfo.bTutorial1 = true;

        // One entry in each list replaces any earlier selection, so that runs compare like with
        // like.
        var choices = NaveSelectionManager.Instance;
        (choices.navesSeleccionadas, choices.rgbsSeleccionados) = ([(0, 0)], [(0, 0)]);
    }
}
