namespace Nebrix.Game;

/// <summary>The colours in which the HUD tells good news from bad.</summary>
public static class HudColours
{
    public static readonly Color red = new(0.6274f, 0.1765f, 0.1647f);
    public static readonly Color green = new(0.447f, 0.847f, 0.0588f);
    public static readonly Color normal = new(0.878f, 0.949f, 1f);
}

/// <summary>A number on the HUD that pops up in a colour when it changes, and then settles.</summary>
public abstract class PulsingText : Component
{
    private const float FullSize = 7f;
    private const float FadeRate = 0.25f;

    private float animScale = FullSize;
    private float timeAnimScale = 1f;

    protected TextMesh Text => Get<TextMesh>();

    protected void Pulse(Color colour) => (animScale, timeAnimScale, Text.Color) = (0f, 0f, colour);

    protected override void Frame()
    {
        timeAnimScale += Clock.Delta;
        animScale = Maths.Lerp(animScale, FullSize, timeAnimScale);
        Text.Color = Color.Lerp(Text.Color, HudColours.normal, Maths.Clamp01(timeAnimScale * FadeRate));
        Get<TextOnElement>().scale = animScale / FullSize;
    }
}

/// <summary>The number of the lap.</summary>
public sealed class TextLapAnimation : PulsingText
{
    public void resetAnim() => Pulse(HudColours.green);
}
