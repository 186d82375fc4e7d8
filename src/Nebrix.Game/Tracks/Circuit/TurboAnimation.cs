namespace Nebrix.Game;

/// <summary>Runs the chevrons along a turbo strip.</summary>
public sealed class TurboAnimation : Component
{
    public const string OffsetParameter = "_MainTexOffset";

    private const float Opacity = 0.7f;

    public Material? material;

    /// <summary>Lengths of the pattern a second.</summary>
    public int m;

    public Color c;

    protected override void Frame()
    {
        c.A = Opacity;
        material?.Set(OffsetParameter, new Vector4(0f, Clock.Time * m, 0f, 0f)).Set(Material.ColorParameter, c);
    }
}
