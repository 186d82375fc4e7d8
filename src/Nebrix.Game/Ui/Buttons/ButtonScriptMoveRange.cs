/*
 * Turns a knob's horizontal position into a tilt sensitivity or a volume, chosen by mrt. Started
 * places the knob from its saved position, or from the current setting if none is saved. Each
 * frame then moves it under a touch, derives percent from its position, lights the fill to match
 * and stores both the setting and the position. CurrentShare and Store are inverses of each other,
 * so a change to one scale must be made in both.
 */
namespace Nebrix.Game;

public enum MoveRangeType { SensibilityPad, SensibilityAccelerometer, MusicVolume, FXVolume }

/// <summary>The knob of a settings slider. Lengths are shares of the width of a 16:9 screen.</summary>
public sealed class ButtonScriptMoveRange : Component
{
    public const float Range = 0.4f;
    private const float LeastSensitivity = 0.25f;
    /// <summary>
    /// Decibels from the left end to the right: the knob spans -40 to 0.
    /// </summary>
    private const float VolumeSpan = 40f;

    public MoveRangeType mrt;
    public float leftRange = Range / 2f;
    public float rightRange = Range / 2f;

    /// <summary>The viewport x of the track's middle.</summary>
    public float posStart = 0.2f;
    public float percent;

    /// <summary>The track, which takes the pointer.</summary>
    public SceneObject boxCol = null!;

    /// <summary>The lit part of the track.</summary>
    public ButtonScriptQuad? fill;

    private ButtonScriptQuad me = null!;

    private static OptionsVolume Volumes => AudioManager.Instance.optionsVol;

    private string SensitivityKey =>
        mrt == MoveRangeType.SensibilityPad ? ControlSettings.RollTilt : ControlSettings.SteeringTilt;

    private string PositionKey => mrt switch
    {
        MoveRangeType.SensibilityPad => "SensAccelPos",
        MoveRangeType.SensibilityAccelerometer => "SensAccel2Pos",
        MoveRangeType.MusicVolume => "MusicPos",
        _ => "FXPos",
    };

    /// <summary>
    /// Where the present setting lies on the track, from 0 to 1. A volume of -20 gives -20 / 40 + 1
    /// = 0.5; a sensitivity of 0.25 gives 0 and 0.5 gives 1.
    /// </summary>
    private float CurrentShare => mrt switch
    {
        MoveRangeType.MusicVolume => Volumes.getMusicVolume() / VolumeSpan + 1f,
        MoveRangeType.FXVolume => Volumes.getSFXVolume() / VolumeSpan + 1f,
        _ => Settings.GetFloat(SensitivityKey, LeastSensitivity) / LeastSensitivity - 1f,
    };

    public static float MiddleOf(MoveRangeType type) => type == MoveRangeType.SensibilityAccelerometer ? 0.708f : 0.28f;

    protected override void Started()
    {
        me = Get<ButtonScriptQuad>();
        // A saved position wins over the setting. The fallback centres the share on the track, so
        // a share of 1 becomes (1 - 0.5) * 0.4 = 0.2, the right end.
        me.position.X = Maths.Clamp(Settings.GetFloat(PositionKey, (CurrentShare - 0.5f) * Range), -leftRange, rightRange);
    }

    protected override void Frame()
    {
        // Only the first touch counts, and only while the pressed element is this slider's track,
        // so a touch elsewhere leaves the knob alone.
        if (Input.Touches is [var touch, ..] && World.Pointer.Pressed?.Owner == boxCol)
            me.position.X = Maths.Clamp(AuthoredX(touch.Position) - posStart, -leftRange, rightRange);
        // With the default ranges, -0.2 gives 0, 0 gives 0.5 and 0.2 gives 1.
        percent = me.position.X / (leftRange + rightRange) + 0.5f;
        fill?.num = percent;
        Store();
    }

    /// <summary>On a wider screen the track keeps its length, so it covers less of the viewport.</summary>
    private float AuthoredX(Vector2 pixel) =>
        0.5f + (pixel.X / Screen.Width - 0.5f) * MathF.Max(1f, Screen.Aspect / ButtonScriptQuad.BaseRatio);

    private void Store()
    {
        // A knob a quarter of the way along gives (0.25 - 1) * 40 = -30.
        var decibels = (percent - 1f) * VolumeSpan;
        switch (mrt)
        {
            case MoveRangeType.MusicVolume:
                // While music is muted the knob still moves and its position is saved, but the
                // volume is left untouched so the mute holds.
                if (Settings.GetInt(OptionsActions.MusicMutedKey) == 0) Volumes.setMusicVolume(decibels);
                break;
            case MoveRangeType.FXVolume:
                if (Settings.GetInt(OptionsActions.EffectsMutedKey) == 0) Volumes.setSFXVolume(decibels);
                break;
            default:
                // The sensitivity runs from 0.25 at the left end to 0.5 at the right.
                Settings.SetFloat(SensitivityKey, (percent + 1f) * LeastSensitivity);
                break;
        }
        Settings.SetFloat(PositionKey, me.position.X);
    }
}
