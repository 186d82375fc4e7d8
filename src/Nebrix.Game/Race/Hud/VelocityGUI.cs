namespace Nebrix.Game;

/// <summary>The speedometer, with the speed lines and the sparks of a landing.</summary>
public sealed class VelocityGUI : Component
{
    /// <summary>The figure is the square of the speed over this, which makes a little more speed look like a lot.</summary>
    private const float Flattery = 40f;

    private const float LinesFromSpeed = 100f, FullLinesSpeed = 200f;

    /// <summary>The lines lie in a ring, which closes in on the screen as it shrinks.</summary>
    private const float WidestLines = 15f, ClosestLines = 5f;

    public TextMesh velText = null!;
    public ButtonScriptQuad velGUI = null!;
    public ButtonScriptQuad speedFX = null!;
    public SceneObject sparksFXs = null!;

    private Body? racer;

    public void setRacer(Body ship) => racer = ship;

    protected override void Frame()
    {
        if (!racer.Exists()) return;

        var (speed, stats) = (MathF.Abs(racer.LocalVelocity.Z), racer.Get<NaveStats>());
        velText.Text = Digits.Of(Maths.RoundToInt(speed * speed / Flattery));
        velGUI.num = MathF.Min(speed / (stats.maxSpeed * stats.maxSpeedTurboFactor), 1f);

        speedFX.Owner.IsActive = speed > LinesFromSpeed && !GameRulesManager.HasEnded;
        speedFX.scaleFactor = Maths.Lerp(WidestLines, ClosestLines, Maths.InverseLerp(LinesFromSpeed, FullLinesSpeed, speed));
        if (racer.Get<CollisionTriggerControl>().ondaChoque.IsActive) sparksFXs.IsActive = true;
    }
}
