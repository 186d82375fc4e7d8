/*
 * Wanders through the game by random input, drawn from a seeded source of chance. Play first gives
 * the profile one of the pasts, then repeats Move, which performs one action, notes it and lets
 * some frames pass. After every 250 moves FindWayHome must reach the menu again, or the run fails
 * as a dead end. The counts in timesPressed steer the choice of buttons, and lastMoves supplies
 * the trail that is added to a failure.
 */
namespace Nebrix.Tools;

/// <summary>
/// Plays at random, with a taste for buttons it has not tried, and now and then proves that it can find its way home.
/// </summary>
public sealed class Monkey(SimulatedGame game, int seed)
{
    private const int MovesBetweenHomecomings = 250;
    private const int MovesToGetHome = 500;
    private const int MovesRemembered = 25;

    private static readonly string[] Keys = ["Up", "Down", "Left", "Right", "Q", "E", "C", "V", "R", "Return", "Backspace"];
    /// <summary>
    /// Awkward things to type: blanks, path steps, markup characters, letters beyond ASCII and a
    /// long name.
    /// </summary>
    private static readonly string[] Words =
        ["Comet", "NEBULA", "a b", "../..", "<&\"'>#$", "Ünï日本🚀", "A rather long name for anything"];
    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(1024, 768), new(1680, 720), new(640, 360)];

    /// <summary>By seed: from a newcomer to a veteran with money to spend.</summary>
    private static readonly string[] Pasts =
        ["", "given won 0_4 tokens 30", "given won 3_2 dravins 30000 tokens 900", "given won 5_8 dravins 9000 tokens 200"];

    private readonly Chance chance = new(seed);
    private readonly Hands hands = new(game);
    private readonly Dictionary<string, int> timesPressed = [];
    private readonly Queue<string> lastMoves = [];

    public SortedSet<string> ScenesSeen { get; } = [];
    public HashSet<ActionCode> CodesPressed { get; } = [];

    private ScreenReader Screen => new(game.World);

    public void Play(TimeSpan time)
    {
        // The remainder is taken before Abs, which would overflow on the least int. Seed 6 gives
        // past 2 and seed -3 gives past 3; past 0 is an empty script and changes nothing.
        new Driver(game, TextWriter.Null).Run(Pasts[Math.Abs(seed % Pasts.Length)]);
        var end = game.TimePlayed + time;
        try
        {
            // Measured in the game's own time and only between moves, so the last move or
            // homecoming may run past the end.
            for (var move = 1; game.TimePlayed < end; move++)
            {
                Move(Wander);
                if (move % MovesBetweenHomecomings == 0) FindWayHome();
            }
        }
        catch (ToolFailure failure)
        {
            throw new ToolFailure($"{failure.Message}\nThe last moves:\n{string.Join('\n', lastMoves)}");
        }
    }

    private void Move(Func<string> act)
    {
        game.World.Enter();
        var scene = game.World.Scenes.Active.Name;
        if (scene != "") ScenesSeen.Add(scene);
        // The act runs while this text is built: the scene is the one in which the move began, and
        // a move that throws is not in the list.
        lastMoves.Enqueue($"  {scene}: {act()}");
        if (lastMoves.Count > MovesRemembered) lastMoves.Dequeue();

        // Mostly it lets the screen settle; sometimes it strikes again at once.
        var frames = chance.Fraction() < 0.2f ? 0 : chance.Range(10, 50);
        for (var i = 0; i < frames && !game.HasQuit; i++) game.RunFrame();
        // Quitting with code 0 is a fair outcome of a move, so the game is started again and play
        // goes on.
        if (game.World.ExitCode == 0) game.Restart();
    }

    /// <summary>
    /// The bounds add up, so each share is the gap to the bound before: 64 in 100 press a button, 8
    /// click anywhere, 6 drag. Moving one bound also changes the share of the next. The "key" move
    /// only presses or only releases, so a key may stay down over many moves.
    /// </summary>
    private string Wander() => chance.Range(0, 100) switch
    {
        < 64 => PressSomeButton(),
        < 72 => Do("click anywhere", () => hands.Click(AnyPixel())),
        < 78 => Do("drag", () => hands.Drag(AnyPixel(), AnyPixel())),
        < 81 => Do("wheel", () => hands.Wheel(chance.Range(-4, 5))),
        < 85 => Do("Escape", () => hands.Tap("Escape")),
        < 91 => Do("key", () => game.Controls.SetKey(chance.Pick(Keys), chance.Fraction() < 0.5f)),
        < 94 => Do("type", () => hands.Type(chance.Pick(Words))),
        < 96 => Do("autopilot", FlyOn),
        < 97 => Do("lose the focus", LoseFocus),
        < 98 => Do("resize", Resize),
        < 99 => Do("hours pass", () => game.WallClock.Advance(TimeSpan.FromHours(chance.Range(1, 30)))),
        _ => Do("wait", () => game.RunSeconds(5f)),
    };

    private static string Do(string name, Action act)
    {
        act();
        return name;
    }

    private string PressSomeButton()
    {
        var screen = Screen;
        // The lowest score wins. An untried button scores 0.1 to 1 and one pressed nine times 1 to
        // 10, so new ones are favoured, yet one pressed once (0.2 to 2) still has a chance.
        // Widgets without a button script take part as well.
        var choice = screen.Widgets().Where(screen.IsReachable).Where(widget => widget.Button is not { isButton: false })
            .MinBy(widget => (1 + timesPressed.GetValueOrDefault(KindOf(widget))) * chance.Range(0.1f, 1f));
        if (choice is null) return "nothing to press";

        var kind = KindOf(choice);
        timesPressed[kind] = timesPressed.GetValueOrDefault(kind) + 1;
        if (choice.Code is { } code) CodesPressed.Add(code);
        return Do($"press {choice.Code} {choice.Name}", () => hands.Click(choice.Pixel));
    }

    /// <summary>
    /// The scene is part of the key, so a button of the same name elsewhere counts as untried.
    /// </summary>
    private string KindOf(Widget widget) => $"{game.World.Scenes.Active.Name} {widget.Code} {widget.Name}";

    public void FindWayHome()
    {
        // Home is checked before the limit, so arriving with the 500th move still counts.
        for (var move = 0; !IsHome(); move++)
        {
            if (move == MovesToGetHome) throw new ToolFailure($"There seems to be no way out of {Screen.ToJson()}");
            Move(() => chance.Fraction() < 0.6f ? Do("Escape, homeward", () => hands.Tap("Escape")) : PressSomeButton());
        }
    }

    /// <summary>
    /// The menu scene alone is not enough: one of the two buttons must be reachable, which it is
    /// not while something covers it.
    /// </summary>
    private bool IsHome() => game.World.Scenes.Active.Is(SceneName.Menu) && Screen is var screen
        && screen.Widgets()
            .Any(widget => widget.Code is ActionCode.EnterCareer or ActionCode.TapToStart && screen.IsReachable(widget));

    /// <summary>Without help it would never see a finish line.</summary>
    private void FlyOn()
    {
        game.Controls.ReleaseAll();
        Autopilot.Switch(game, isOn: true);
        // Stops at the end of the race, on leaving it, when game time stands still, or after 120
        // seconds. Outside a race the condition holds from the start.
        game.TryRunUntil(() =>
            !game.World.Scenes.Active.Is(SceneName.Race) || GameRulesManager.HasEnded || game.World.Clock.Scale == 0f, 120f);
        Autopilot.Switch(game, isOn: false);
    }

    private void LoseFocus()
    {
        game.Controls.ReleaseAll();
        game.World.SetPaused(true);
        game.RunSeconds(0.5f);
        game.World.SetPaused(false);
    }

    private void Resize()
    {
        var size = chance.Pick(WindowSizes);
        game.World.Screen.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Scaled by the present size, so the points follow the window after Resize.
    /// </summary>
    private Vector2 AnyPixel() => new Vector2(chance.Fraction(), chance.Fraction()) * game.World.Screen.Size;
}
