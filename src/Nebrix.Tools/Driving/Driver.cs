/*
 * Plays a script line by line on a simulated game. Run parses each line into a DriveStep, Perform
 * carries it out, and a failure comes back with the script's name and line number. Steps that
 * depend on the screen go through Watch, which lets the game run until a fresh ScreenReader finds
 * what is wanted. A script may play others by way of RunFile, and scriptFolder is then the folder
 * from which their paths are taken.
 */
using Nebrix.Services;

namespace Nebrix.Tools;

/// <summary>Plays drive scripts. docs/architecture.md lists the steps.</summary>
public sealed class Driver(SimulatedGame game, TextWriter output)
{
    private const float ClickPatience = 20f;
    private const int MostRepeats = 40;
    private static readonly Vector2 ScriptWindow = new(1280f, 720f);

    private readonly Hands hands = new(game);
    /// <summary>
    /// Run may be given bare text with no file behind it; its "run" and "until-won" steps then look
    /// among the journeys.
    /// </summary>
    private string scriptFolder = JourneyFolder;

    public static string JourneyFolder => Path.Combine(AppContext.BaseDirectory, "Journeys");

    /// <summary>
    /// Sorted, because the file system promises no order.
    /// </summary>
    public static IEnumerable<string> Journeys => Directory.GetFiles(JourneyFolder, "*.drive").Order();

    /// <summary>Takes the place of the "shot" step's own way of saving a picture.</summary>
    public Action<string>? Shoot { get; init; }

    private ScreenReader Screen => new(game.World);

    public void RunFile(string path)
    {
        if (!File.Exists(path)) throw new ToolFailure($"There is no script {path}.");

        var outerFolder = scriptFolder;
        // While a script plays, the scripts it names are looked for beside it, not beside its
        // caller.
        scriptFolder = Path.GetDirectoryName(path)!;
        Run(File.ReadAllText(path), Path.GetFileName(path));
        scriptFolder = outerFolder;
    }

    public void Run(string script, string name = "script")
    {
        foreach (var (index, line) in script.Split('\n').Index())
        {
            if (DriveStep.Parse(line) is not { } step) continue;
            try
            {
                Perform(step);
            }
            catch (ToolFailure failure)
            {
                // "try" forgives a step that could not be done, such as a button that never came,
                // but not an exception that the game has logged. Once the game has quit, the log
                // is not asked.
                if (step.MayFail && (game.HasQuit || game.World.Log.Failures.Count == 0)) continue;
                throw new ToolFailure($"{name}:{index + 1}: {line.Trim()}: {failure.Message}");
            }
        }
    }

    private void Perform(DriveStep step)
    {
        switch (step.Verb)
        {
            case "wait": Await(step.Inner()); break;
            case "click": Click(Coded(step)); break;
            case "click-object": Click(widget => widget.IsNamed(step.Rest)); break;
            case "click-at": hands.Click(InWindow(step.Pixel(0))); break;
            case "point-at": game.Controls.MoveMouse(InWindow(step.Pixel(0))); break;
            case "drag": hands.Drag(InWindow(step.Pixel(0)), InWindow(step.Pixel(2))); break;
            case "wheel": hands.Wheel(step.Number(0)); break;
            case "key": PressKey(step); break;
            case "type": hands.Type(step.Rest); break;
            case "choose": Choose(step.Rest); break;
            case "camera": game.World.SetSingle<ICameras>(new StillCamera(PictureNamed(step.Rest))); break;
            case "autopilot" when step.Rest is "on" or "off": Autopilot.Switch(game, step.Rest == "on"); break;
            case "clock": game.WallClock.Advance(TimeSpan.FromHours(step.Number(0))); break;
            case "state": output.WriteLine(Screen.ToJson()); break;
            // Looks once, without waiting. The guarded case must stand before the plain one, which
            // lets the step pass.
            case "absent" when Screen.Shows(step.Rest): throw new ToolFailure($"It shows. On screen: {Screen.ToJson()}");
            case "absent": break;
            case "shot": (Shoot ?? SavePicture)(step.Rest); break;
            case "run": RunFile(Path.Combine(scriptFolder, step.Rest)); break;
            case "given": HeadStart.Give(game, step); break;
            case "until-won": RepeatUntilWon(step.Word(0), Path.Combine(scriptFolder, step.Word(1))); break;
            case "restart": game.Restart(); break;
            case "quit": game.Quit(); break;
            default: throw new ToolFailure("There is no such step.");
        }
    }

    private void RepeatUntilWon(string level, string script)
    {
        // Asked before each run, so a level already won plays nothing. After 40 runs without a win
        // the step fails.
        for (var runs = 0; !UserInfoManager.Instance.IsLevelCompleted(level); runs++)
        {
            if (runs == MostRepeats) throw new ToolFailure($"Still not won after {runs} runs.");
            RunFile(script);
        }
    }

    private void Await(DriveStep what)
    {
        switch (what.Verb)
        {
            case "scene": game.RunUntilScene(what.Rest); break;
            case "seconds": game.RunSeconds(what.Number(0)); break;
            // Being on screen is enough here, even under another window; a click also asks that
            // the button be reachable.
            case "button": Watch(() => Screen.Widgets().Any(Coded(what)), "it", SimulatedGame.Patience); break;
            case "text": Watch(() => Screen.Shows(what.Rest), "it", SimulatedGame.Patience); break;
            default: throw new ToolFailure("One can wait for a scene, a button, a text or seconds.");
        }
    }

    /// <summary>Reading the screen costs far more than a frame, so it is done ten times a second.</summary>
    private void Watch(Func<bool> condition, string what, float seconds)
    {
        var frame = 0;
        try
        {
            // The count starts at zero, so the first look comes at once. At 60 frames a second,
            // say, the condition is then read on every sixth call and skipped on the others.
            game.RunUntil(() => frame++ % (Clock.FramesPerSecond / 10) == 0 && condition(), what, seconds);
        }
        catch (ToolFailure failure) when (!game.HasQuit && game.World.Log.Failures.Count == 0)
        {
            throw new ToolFailure($"{failure.Message} On screen: {Screen.ToJson()}");
        }
    }

    private void Click(Func<Widget, bool> wanted)
    {
        // Like a player, wait until it has stopped moving.
        Widget? target = null, before = null;
        // Needs two looks in a row that find a reachable widget, less than 6 pixels apart: from x
        // 100 to 104 counts as still, from 100 to 110 does not. The first look can never succeed,
        // as there is nothing before it, and a widget that vanishes starts the comparison anew.
        Watch(() =>
        {
            (before, target) = (target, Screen.Widgets().Where(wanted).FirstOrDefault(Screen.IsReachable));
            return target is not null && before is not null && Vector2.Distance(target.Pixel, before.Pixel) < Widget.StillWithin;
        }, "it to be visible and uncovered", ClickPatience);
        hands.Click(target!.Pixel);
    }

    /// <summary>
    /// Scripts give pixels of a window of 1280 x 720. In a window of another shape the point keeps its place about the middle,
    /// scaled to the height, where the 3D view shows the same spot.
    /// </summary>
    private Vector2 InWindow(Vector2 pixel)
    {
        var size = game.World.Screen.Size;
        var scale = size.Y / ScriptWindow.Y;
        // In a window of 1024 x 768 the scale is 768 / 720, so the script's (730, 360) lies 90
        // right of the middle and becomes (512 + 96, 384) = (608, 384).
        return new Vector2(size.X / 2f + (pixel.X - ScriptWindow.X / 2f) * scale, pixel.Y * scale);
    }

    private static Func<Widget, bool> Coded(DriveStep step)
    {
        // TryParse takes a number as well as a name, so a code can be copied from the output of
        // "state", which gives numbers.
        var code = Enum.TryParse<ActionCode>(step.Word(0), out var known)
            ? known
            : throw new ToolFailure("There is no such action code.");
        var name = step.From(1);
        return widget => widget.Code == code && (name is null || widget.IsNamed(name));
    }

    private void PressKey(DriveStep step)
    {
        // The last word counts as a direction only if a key's name stands before it: "key left
        // shift down" holds "left shift", while "key down" taps a key called "down". A held key
        // needs an "up" step to let it go.
        if (step.Words is [_, .., "down" or "up"])
            game.Controls.SetKey(string.Join(' ', step.Words[..^1]), isDown: step.Words[^1] == "down");
        else hands.Tap(step.Rest);
    }

    private void Choose(string file)
    {
        Watch(() => game.World.Scenes.Find<QRGallery>() is { WaitingForPath: true }, "the file dialog", ClickPatience);
        game.World.State<LocalGallery>().Pick(PictureNamed(file));
        game.RunFrame();
    }

    /// <summary>Like the file dialog, it looks first among the pictures that the game has shared.</summary>
    private string PictureNamed(string file)
    {
        game.World.Enter();
        var shared = Path.Combine(Utilities.GetExternalDataPath(), file);
        // A name not found there is taken from the current directory, not from the script's
        // folder.
        return File.Exists(shared) ? shared : Path.GetFullPath(file);
    }

    private void SavePicture(string file)
    {
        using var picture = game.Screenshot();
        picture.Save(file);
    }
}
