/*
 * Each frame clears the ship's four button flags and sets them again from the touches that lie on
 * a pad, so a flag lasts only while a finger rests there. UpdateControlInput reads the flags in
 * its physics step. The ship is looked up until racer 0 has one, and before that no pad is shown,
 * hidden or read.
 */
namespace Nebrix.Game;

/// <summary>The four touch pads on the first player's HUD. A desktop has no use for them and hides them.</summary>
public sealed class ControllersPads : Component
{
    private CarSimpleController? csc;
    private PointerArea gq_acel = null!, gq_brake = null!, gq_left = null!, gq_right = null!;

    public void SetAceleration() => csc?.acelerateButton = true;

    public void SetBrake() => csc?.brakeButton = true;

    public void SetLeft() => csc?.leftButton = true;

    public void SetRight() => csc?.rightButton = true;

    protected override void Started()
    {
        (gq_acel, gq_brake) = (Pad("VerticalButtons/AcelerateTouchPad"), Pad("VerticalButtons/BrakeTouchPad"));
        (gq_left, gq_right) = (Pad("HorizontalButtons/LeftTouchPad"), Pad("HorizontalButtons/RightTouchPad"));

        PointerArea Pad(string path) => Owner.Child(path).Child(0).Get<PointerArea>();
    }

    protected override void Frame()
    {
        csc ??= RacerManager.Instance.getRacer(0)?.vehicle.Get<CarSimpleController>();
        if (csc is null) return;

        var areShown = World.IsPhone && !(Input.Pads.Count > 0 && PhonePad.IsKnown(Input.Pads[0]));
        Show(gq_acel, areShown && !csc.AutoAcel);
        Show(gq_brake, areShown);
        Show(gq_left, areShown);
        Show(gq_right, areShown);

        // Cleared before the return below, so that hiding the pads also lets go of them; a press
        // would otherwise stay set.
        csc.acelerateButton = csc.brakeButton = csc.leftButton = csc.rightButton = false;
        if (!areShown || gq_brake.Get<GUIQuad>().guicam is not { } guicam) return;

        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touched = World.Pointer.At(Input.Touches[i].Position, guicam);
            if (touched == gq_acel) SetAceleration();
            else if (touched == gq_brake) SetBrake();
            else if (touched == gq_left) SetLeft();
            else if (touched == gq_right) SetRight();
        }
    }

    /// <summary>
    /// Switches an object above the touch area, so that whatever else hangs under it goes too.
    /// </summary>
    private static void Show(PointerArea pad, bool isShown) => pad.Owner.Ancestor(1).IsActive = isShown;
}
