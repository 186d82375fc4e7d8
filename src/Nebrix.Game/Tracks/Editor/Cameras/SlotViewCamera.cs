namespace Nebrix.Game;

/// <summary>Orbits the middle of a built circuit.</summary>
public class SlotViewCamera : EditorCamera
{
    public Vector3 target_position;

    /// <summary>It sways slowly by itself.</summary>
    public bool animated;

    public override Vector3 updateTarget() => target_position + new Vector3(xOffset, yOffset, zOffset);

    protected override void Started()
    {
        var triggers = TriggersManager.Instance;
        var gates = triggers.getAutoTriggersSize();
        for (var gate = 0; gate < gates; gate++) target_position += triggers.getAutoTrigger(gate).Position;
        if (gates > 0) target_position /= gates;
        distance = (min_distance_zoom + max_distance_zoom) / 2f;
    }

    protected override void Frame()
    {
        base.Frame();
        if (animated) Sway();
    }

    protected void Sway() => updateAngles(MathF.Cos(0.7f * Clock.Time) * 0.02f, MathF.Cos(0.5f * Clock.Time) * 0.035f);
}
