/*
 * Wraps a bare world with a GUI camera so that a test can show widgets, touch them and run frames
 * by hand. Show and Touch run the frames they need themselves.
 */
namespace Nebrix.Tests;

/// <summary>An empty screen to put a few widgets on and to point at.</summary>
public sealed class Workbench : IDisposable
{
    private readonly BareWorld bare;

    public Workbench(int width = 1280, int height = 720)
    {
        bare = new BareWorld(options => options with { ScreenWidth = width, ScreenHeight = height });
        Kit.GuiCamera();
    }

    public World World => bare.World;

    public Element Show(Func<Element> build)
    {
        Element element = null!;
        // The element is handed out through the variable, as it is made inside the assembly; the
        // two frames after it let the widget start up.
        Template.Assemble(() => element = build());
        Run(2);
        return element;
    }

    public void Run(int frames) => bare.RunFrames(frames);

    /// <summary>Pixels from the middle of the screen, y up.</summary>
    public void Touch(TouchPhase phase, float x, float y, int finger = 0)
    {
        World.Input.Pointer = World.Screen.Size / 2f + new Vector2(x, y);
        // Each phase gets its own frame, so a widget sees press, move and release apart. At 1280 x
        // 720, (-100, 0) becomes (540, 360).
        World.Input.ReportTouch(finger, phase, World.Input.Pointer);
        Run(1);
    }

    public void Drag(float x, float y, float toX, float toY)
    {
        Touch(TouchPhase.Began, x, y);
        Touch(TouchPhase.Moved, toX, toY);
        Touch(TouchPhase.Ended, toX, toY);
    }

    public void Tap(float x, float y) => Drag(x, y, x, y);

    public void Dispose()
    {
        var failures = World.Log.Failures;
        bare.Dispose();
        // Asserted last, so that the world is disposed of even when the test fails here.
        Assert.Empty(failures);
    }
}
