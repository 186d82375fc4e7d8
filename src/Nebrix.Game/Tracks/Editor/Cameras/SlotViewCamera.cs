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

    /// <summary>The slow sway: each frame this many degrees up and across, times the cosine of its rate times the time.</summary>
    public const float SwayStepUp = 0.02f, SwayStepAcross = 0.035f, SwayRateUp = 0.7f, SwayRateAcross = 0.5f;

    protected void Sway() => updateAngles(MathF.Cos(SwayRateUp * Clock.Time) * SwayStepUp,
        MathF.Cos(SwayRateAcross * Clock.Time) * SwayStepAcross);
}
