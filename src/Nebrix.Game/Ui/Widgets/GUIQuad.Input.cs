namespace Nebrix.Game;

// Taps, holds and multitouch presses all end in the parent's buttonTouched.
public sealed partial class GUIQuad : IPointerListener
{
    /// <summary>A press that travels this share of the screen's height is a drag, not a tap.</summary>
    public const float MostTapDrift = 0.05f;

    public Touch touch_save_multitouch;

    public void EvaluateMultiTouch()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            var presses = holdButton
                ? touch.Phase is TouchPhase.Began or TouchPhase.Stationary && !bsq.isSelected
                : touch.Phase == TouchPhase.Began;
            if (presses && IsUnder(touch))
            {
                bsq.buttonTouched();
                (bsq.isSelected, touch_save_multitouch) = (true, touch);
            }
            else if (holdButton && touch.IsOver && bsq.isSelected && touch.Finger == touch_save_multitouch.Finger)
            {
                bsq.buttonTouched();
                bsq.isSelected = false;
            }
        }
    }

    void IPointerListener.PointerPressed()
    {
        if (holdButton && !bsq.multitouch) bsq.buttonTouched();
    }

    void IPointerListener.PointerLeft()
    {
        if (holdButton && !bsq.multitouch && bsq.isSelected) bsq.buttonTouched();
    }

    void IPointerListener.PointerClicked()
    {
        var drift = Input.Touches is [var touch, ..] ? Vector2.Distance(touch.Origin, touch.Position) / Screen.Height : 0f;

        // A held button must let go however far the finger has slid on it.
        if (!bsq.multitouch && (holdButton ? bsq.isSelected : drift < MostTapDrift)) bsq.buttonTouched();
    }

    private bool IsUnder(Touch touch) => guicam.Exists() && World.Pointer.At(touch.Position, guicam)?.Owner == Owner;
}
