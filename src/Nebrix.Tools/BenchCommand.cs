using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Nebrix.Tools;

/// <summary>Measures a five-ship race, drawn as fast as the machine can.</summary>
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

    public BenchCommand() : base("bench", "Measures a five-ship race, drawn and uncapped; one JSON line.")
    {
        Add(profile);
        Add(environment);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var window = new GameWindow(options.Width, options.Height);
        using var game = new SimulatedGame(options, window: window);
        game.World.Settings.SetString("GraphicProfile", arguments.GetRequiredValue(profile));
        var ground = new ProvingGround(game);

        var drawing = new Stopwatch();
        var draw = () =>
        {
            drawing.Start();
            game.Renderer!.Draw(blend: 0.5f);
            window.Present();
            drawing.Stop();
        };

        var watch = Stopwatch.StartNew();
        ShowRace.Start(ground, arguments.GetValue(environment));
        game.RunFrame(draw);
        var raceLoadMs = watch.ElapsedMilliseconds;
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
}
