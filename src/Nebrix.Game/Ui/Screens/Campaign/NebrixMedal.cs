namespace Nebrix.Game;

/// <summary>A medal under a level's marker. It swells and settles as it is awarded.</summary>
public sealed class NebrixMedal : Component
{
    private const float Seconds = 0.45f, Swell = 0.9f;

    private float time = Seconds;

    public void Animate() => time = 0f;

    protected override void Frame()
    {
        if (time >= Seconds) return;

        time = MathF.Min(time + Clock.Delta, Seconds);
        Get<ButtonScriptQuad>().scaleFactor = 1f + Swell * MathF.Sin(MathF.PI * MathF.Sqrt(time / Seconds));
    }
}
