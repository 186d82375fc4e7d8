/*
 * Plays one wave at a time: StartOnda rewinds it, places it on the road and switches its object
 * on, and Frame grows it until animationTime has passed, then rewinds it and switches it off. A
 * call to StartOnda during a wave starts it afresh.
 */
namespace Nebrix.Game;

/// <summary>The shock wave of a hard landing: its child quads grow while they run through a strip of four frames.</summary>
public sealed class OndaExpansiva : Component
{
    public const int FrameCount = 4;

    public int expansionTimeMult = 3;
    public float animationTime = 0.3f;

    private int ondaState;
    private float timeOnda;
    private float timeOndaTotal;

    public void StartOnda(Vector3 normal, Vector3 point, SceneObject road)
    {
        Rewind();
        Owner.Rotation = Rotations.Look(Vector3.Cross(normal, road.Right));
        // animationTime serves as the lift too, so a longer wave also starts higher above the
        // point.
        Owner.Position = point + Owner.Up * animationTime;
        Owner.IsActive = true;
    }

    protected override void Frame()
    {
        timeOnda += Clock.Delta;
        timeOndaTotal += Clock.Delta;
        if (timeOndaTotal > animationTime)
        {
            Rewind();
            Owner.IsActive = false;
            return;
        }

        // At 0.3 seconds a frame lasts 0.075; the last one stays until the end.
        if (timeOnda >= animationTime / FrameCount && ondaState < FrameCount - 1) ShowFrame(ondaState + 1);
        Owner.LocalScale = new Vector3(timeOndaTotal / animationTime * expansionTimeMult);
    }

    private void Rewind()
    {
        Owner.LocalScale = Vector3.Zero;
        timeOndaTotal = 0f;
        ShowFrame(0);
    }

    private void ShowFrame(int frame)
    {
        (ondaState, timeOnda) = (frame, 0f);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var quad = Owner.Child(i).Get<MeshVisual>();
            quad.UvRect = quad.UvRect with { X = (float)frame / FrameCount };
        }
    }
}
