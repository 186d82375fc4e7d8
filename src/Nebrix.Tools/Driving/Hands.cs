/*
 * Turns a player's gestures into changes of the input state, running frames of the game after each
 * change so that the game can notice it before the next.
 */
namespace Nebrix.Tools;

/// <summary>Works the mouse and the keyboard at a player's pace. Pixels count from the top left.</summary>
public sealed class Hands(SimulatedGame game)
{
    private const int DragFrames = 20;
    private const int HoldFrames = 2;

    public void Click(Vector2 pixel)
    {
        game.Controls.MoveMouse(pixel);
        Press(game.Controls.SetMouseButton);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        game.Controls.MoveMouse(from);
        game.Controls.SetMouseButton(true);
        Pause(HoldFrames);
        // Starts at 1 so that the last step lands exactly on the target: from x 0 to 200 the mouse
        // moves 10 pixels a frame.
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            game.Controls.MoveMouse(Vector2.Lerp(from, to, (float)frame / DragFrames));
            Pause(1);
        }
        game.Controls.SetMouseButton(false);
        Pause(HoldFrames);
    }

    public void Wheel(float notches)
    {
        // Reports single notches: -3 gives three of -1, 2.5 is rounded up to three, and 0 does
        // nothing.
        for (var turned = 0; turned < MathF.Abs(notches); turned++)
        {
            game.World.Input.ReportWheel(MathF.Sign(notches));
            Pause(HoldFrames);
        }
    }

    public void Tap(string key) => Press(isDown => game.Controls.SetKey(key, isDown));

    public void Type(string text)
    {
        game.World.Input.ReportText(text);
        Pause(HoldFrames);
    }

    private void Press(Action<bool> set)
    {
        set(true);
        // Release gets its own frames too, so that two presses in a row stay apart.
        Pause(HoldFrames);
        set(false);
        Pause(HoldFrames);
    }

    // A press may be the one that quits the game.
    private void Pause(int frames)
    {
        for (var i = 0; i < frames && !game.HasQuit; i++) game.RunFrame();
    }
}
