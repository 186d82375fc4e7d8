namespace Nebrix.Game;

/// <summary>Content that a swipe shifts piece by piece, within limits of its own: a gallery's buttons.</summary>
public interface ISwipedStrip
{
    void Shift(float dx);
}

/// <summary>Drags an object, or a gallery, and lets it glide on after the release. The wheel gives it a push.</summary>
public sealed class SwipeDetection : SwipeArea
{
    /// <summary>How far one notch of the wheel carries, in viewport units.</summary>
    private const float NotchDistance = 0.16f;

    /// <summary>Shifts the <see cref="ISwipedStrip"/> on this object in place of <see cref="movableObject"/>.</summary>
    public bool isButtonScript;
    public bool PCTEST;
    public float forcePcTest = 0.005f;
    public bool detectionRestriction;
    public bool movableHorizontal;
    public bool movableVertical;
    public float limit1H;
    public float limit2H;
    public float limit1V;
    public float limit2V;
    public SceneObject movableObject = null!;
    public float swipeForce = 1f;
    public float swipeRecover = 1f;
    public float releaseForce;
    public bool released;
    public bool restrictionB;

    protected override void Frame()
    {
        if (Input.Touches is [var touch, ..])
        {
            if (PCTEST) releaseForce = touch.Position.X < Screen.Width / 2 ? -forcePcTest : forcePcTest;
            else Follow(touch);
        }
        else if (Input.Wheel != 0f && Covers(InView(Input.Pointer)))
        {
            released = true;
            releaseForce += (movableHorizontal ? Input.Wheel : -Input.Wheel) * NotchDistance * swipeRecover * Clock.Step;
        }
        if (movableHorizontal) MoveAcross(Glide());
        if (movableVertical) MoveUp(Glide());
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) (released, releaseForce) = (false, 0f);
        if (touch.Phase == TouchPhase.Ended) released = true;
        if (touch.Phase != TouchPhase.Moved) return;

        restrictionB = !Covers(InView(touch.Position));
        if (restrictionB) releaseForce = 0f;
        if (restrictionB && detectionRestriction) return;
        var step = touch.Delta / Screen.Size;
        if (movableVertical) MoveUp(step.Y);
        if (movableHorizontal) MoveAcross(step.X);
        releaseForce = (movableHorizontal ? step.X : step.Y) * swipeForce;
    }

    private float Glide() => released || PCTEST ? releaseForce = Maths.Lerp(releaseForce, 0f, Clock.Delta * swipeRecover) : 0f;

    private void MoveAcross(float dx)
    {
        if (isButtonScript) Get<ISwipedStrip>().Shift(dx);
        else movableObject.Position =
            movableObject.Position with { X = Maths.Clamp(movableObject.Position.X + dx, limit2H, limit1H) };
    }

    private void MoveUp(float dy) =>
        movableObject.Position = movableObject.Position with { Y = Maths.Clamp(movableObject.Position.Y + dy, limit2V, limit1V) };
}
