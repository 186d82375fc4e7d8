namespace Nebrix.Game;

/// <summary>A glow deep in an engine: full from dead astern, and gone by the time the ship is seen from the side.</summary>
public sealed class GlowShipDinamic : Component
{
    /// <summary>The cosine of the angle from which it is no longer seen.</summary>
    public float angleTo0Scale = 0.65f;

    private Material m = null!;
    private Color c;

    protected override void Started()
    {
        m = Get<Visual>().OwnMaterial;
        c = m.GetColor(SkinSelector.GhostParameter);
    }

    protected override void Frame()
    {
        if (Camera.Main is not { } camera) return;

        var alignment = Vector3.Dot(camera.Owner.Forward, Owner.Ancestor(1).Forward);
        m.Set(SkinSelector.GhostParameter, c * Maths.InverseLerp(angleTo0Scale, 1f, alignment));
    }
}
