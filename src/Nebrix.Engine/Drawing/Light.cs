namespace Nebrix.Engine;

/// <summary>A distant light that shines along its object's +z.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public bool CastsShadows { get; set; }
    public Flare? Flare { get; set; }

    protected override void Enabled() => World.Stage.Lights.Add(this);

    protected override void Disabled() => World.Stage.Lights.Remove(this);
}

/// <summary>The glare around a source of light; its size is a share of the view's height.</summary>
public sealed record Flare(Color Color, float Size);
