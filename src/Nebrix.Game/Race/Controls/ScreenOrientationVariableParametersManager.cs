namespace Nebrix.Game;

/// <summary>The device's tilt, the right way round however it is held, and the player's sensitivities to it.</summary>
public sealed class ScreenOrientationVariableParametersManager : Component
{
    private const float DegreesPerTilt = 150f;

    public Vector2 accelerometer;

    /// <summary>The tilt beyond the dead zone that gives full roll, and full steering.</summary>
    public float sensibilityAccel, sensibilityAccel2;

    public static ScreenOrientationVariableParametersManager Instance =>
        World.Current.SingleOrCreate<ScreenOrientationVariableParametersManager>();

    public float sensibilityAccelDegrees => sensibilityAccel * DegreesPerTilt;
    public float sensibilityAccelDegrees2 => sensibilityAccel2 * DegreesPerTilt;

    /// <summary>A device that lies flat or stands upright keeps the sign it had.</summary>
    public void updateInputAcelVariable()
    {
        if (Input.HeldAs == Landscape.Neither) return;

        var sign = (Input.HeldAs == Landscape.Left) == (Input.ShownAs == Landscape.Left) ? 1 : -1;
        if (Settings.GetInt(ControlSettings.TiltSign) != sign) Settings.SetInt(ControlSettings.TiltSign, sign);
    }

    protected override void Created() => Singleton.Keep(this);

    protected override void Frame()
    {
        sensibilityAccel = Settings.GetFloat(ControlSettings.RollTilt);
        sensibilityAccel2 = Settings.GetFloat(ControlSettings.SteeringTilt);
        updateInputAcelVariable();
        accelerometer = Input.Tilt.XY * Settings.GetInt(ControlSettings.TiltSign);
    }
}
