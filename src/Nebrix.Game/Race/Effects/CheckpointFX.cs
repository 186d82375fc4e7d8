namespace Nebrix.Game;

/// <summary>The flash of a gate that a ship has passed.</summary>
public sealed class CheckpointFX : Component
{
    /// <summary>Seconds to rise, and again to fall.</summary>
    public float timeActive = 1f;

    private float actualTime;

    /// <summary>1 rising, -1 falling, 0 idle.</summary>
    private int up;

    public void ActivateCheckpoint() => up = 1;

    protected override void Frame()
    {
        if (up == 0) return;

        var skinSelect = Get<SkinSelector>();
        actualTime += up * Clock.Delta;
        if (actualTime >= timeActive) (actualTime, up) = (timeActive, -1);
        skinSelect.setCheckpointShaderValue(MathF.Max(actualTime / timeActive, 0f));
        if (actualTime >= 0f) return;

        (actualTime, up) = (0f, 0);
        skinSelect.changeSkin(0);
    }
}
