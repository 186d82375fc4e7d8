namespace Nebrix.Game;

/// <summary>A scrolling effect that is seen only while a body is fast enough.</summary>
public sealed class AnimateTiledTexture : Component
{
    /// <summary>The material's parameter that shifts its "_EffectTex".</summary>
    public const string OffsetParameter = "_EffectTexOffset";

    public Body? target;
    public float velocityEffect;
    public Vector2 Scroll = new(0.05f, 0.05f);
    public Vector2 Offset;

    private MeshVisual mesh = null!;

    protected override void Started() => mesh = Get<MeshVisual>();

    protected override void Frame()
    {
        mesh.IsEnabled = target.Exists() && target.Velocity.Length() > velocityEffect;
        Offset += Scroll * Clock.Delta;
        mesh.OwnMaterial.Set(OffsetParameter, new Vector4(Offset, 0f, 0f));
    }
}
