/*
 * Keeps the list's place in scrollValue, held between 0 and maxScrollValue, and positions the
 * entries from it in PhysicsStep. A drag moves it directly and leaves its last step in velocity,
 * which wears down once no finger touches; the wheel only adds to velocity. SetFocusOn can glide
 * to a target instead, until a drag or the wheel clears moveToTarget. After entries are added or
 * cleared, UpdateScrollInfo must be called, as the limit is worked out only there.
 */
namespace Nebrix.Game;

/// <summary>A vertical list seen through its own camera, scrolled by dragging or by the wheel.</summary>
public sealed class ScrollGUI : Component
{
    private const float Friction = 5f;

    public Camera cam = null!;

    /// <summary>From one entry to the next, as a share of the list's height.</summary>
    public float separation;
    public Vector2 startPosition;
    public float scrollValue;
    public SceneObject? entryTemplate;
    public List<ButtonScriptQuad> entries = [];
    public float elementsOnScreen;
    public float maxScrollValue;
    public float target_scrollValue;
    public bool moveToTarget = true;

    /// <summary>
    /// A distance for each physics step, not for each second: Scroll adds it to scrollValue as it
    /// is.
    /// </summary>
    private float velocity;

    public void AddEntrie(ButtonScriptQuad entry) => entries.Add(entry);

    public void UpdateScrollInfo()
    {
        elementsOnScreen = 1f / separation;
        // With a separation of 0.25, 4 entries fit, so 10 entries give a limit of 0.25 * (10 - 4)
        // = 1.5; a list that fits whole gives 0.
        maxScrollValue = MathF.Max(0f, separation * (entries.Count - MathF.Round(elementsOnScreen)));
    }

    /// <summary>Scrolls until that entry is the last one in view.</summary>
    public void SetFocusOn(int pos, bool inmediate)
    {
        // Counts pos from 0: with a separation of 0.25, entry 7 gives 0.25 * (7 - 4 + 1) = 1,
        // which puts entry 4 first and entry 7 last.
        target_scrollValue = Limited(separation * (pos - MathF.Round(elementsOnScreen) + 1f));
        if (inmediate) scrollValue = target_scrollValue;
        else moveToTarget = true;
    }

    public void SetFocusOnMaxScroll() => scrollValue = maxScrollValue;

    public void Clear()
    {
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Owner.Destroy();
        entries.Clear();
    }

    protected override void Created()
    {
        cam = Get<Camera>();
        UpdateScrollInfo();
    }

    protected override void PhysicsStep()
    {
        cam.ViewHeight = GUIQuad.ViewHeight * cam.Viewport.Height;
        for (var i = 0; i < entries.Count; i++) entries[i].position.Y = startPosition.Y + scrollValue - separation * i;
        scrollValue = Limited(scrollValue);

        if (Input.Touches is not [var touch, ..]) Scroll(Maths.Lerp(velocity, 0f, Clock.Delta * Friction));
        else if (touch.Phase == TouchPhase.Moved && cam.PixelRect.Contains(touch.Position))
        {
            moveToTarget = false;
            Scroll(touch.Delta.Y / cam.PixelRect.Height);
        }
        if (moveToTarget) scrollValue = Maths.Lerp(scrollValue, target_scrollValue, Clock.Delta);
    }

    // A notch gives the push that friction wears down over one entry.
    protected override void Frame()
    {
        if (Input.Wheel == 0f || !cam.PixelRect.Contains(Input.Pointer)) return;
        moveToTarget = false;
        velocity -= Input.Wheel * separation * Friction * Clock.Step;
    }

    private void Scroll(float step) => (velocity, scrollValue) = (step, Limited(scrollValue + step));

    private float Limited(float scroll) => Maths.Clamp(scroll, 0f, maxScrollValue);
}
