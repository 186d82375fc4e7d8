namespace Nebrix.Game;

/// <summary>Turns the pedestal: slowly by itself, and with a drag that lets it spin on.</summary>
public sealed class PeanaRotation : Component
{
    private const float DeadZone = 0.0005f;
    private const float RestSeconds = 2f;
    private const float IdleReturnRate = 0.5f;

    /// <summary>The part of the view in which drags count.</summary>
    public Rect dragArea = Rect.Unit;

    /// <summary>Degrees for a drag across the whole screen.</summary>
    public float swipeForce = 1f;
    public float swipeRecover = 1f;

    /// <summary>The idle turn, in degrees a frame.</summary>
    public float minForce = 0.5f;

    private float actualMinForce, releaseForce, timeStart = RestSeconds;

    protected override void Started() => actualMinForce = minForce;

    protected override void Frame()
    {
        if (Input.Touches is [var touch, ..]) Follow(touch);
        else if ((timeStart += Clock.Delta) > RestSeconds)
            actualMinForce = Maths.Lerp(actualMinForce, minForce, Clock.Delta * IdleReturnRate);

        releaseForce = Maths.Lerp(releaseForce, releaseForce < 0f ? -actualMinForce : actualMinForce, Clock.Delta * swipeRecover);
        Owner.RotateLocal(Vector3.Up, releaseForce);
    }

    private void Follow(Touch touch)
    {
        actualMinForce = timeStart = 0f;
        var share = touch.Delta.X / Screen.Width;
        if (touch.Phase != TouchPhase.Moved || !dragArea.Contains(touch.Position / Screen.Size) || MathF.Abs(share) <= DeadZone)
            return;

        releaseForce = -swipeForce * share;
        Owner.RotateLocal(Vector3.Up, releaseForce);
    }
}
