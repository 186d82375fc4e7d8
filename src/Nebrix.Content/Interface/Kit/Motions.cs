namespace Nebrix.Content;

/// <summary>Idle movements, which go on for as long as their object is shown.</summary>
internal static class Motions
{
    /// <summary>Poses its object for each phase of a full turn, in radians.</summary>
    public static ClipPlayer Looping(float seconds, Action<SceneObject, float> pose) => new()
    {
        PlaysOnEnable = true,
        UsesRealTime = true,
        Clips =
            [new AnimationClip("Idle", seconds, (subject, time) => pose(subject, time / seconds * MathF.Tau)) { Loops = true }],
    };

    /// <summary>Floats an element up and down.</summary>
    public static ClipPlayer Bobbing(float pixels = 5f, float seconds = 2.4f) => Looping(seconds, (subject, phase) =>
        subject.Get<ButtonScriptQuad>().Effect = (Vector2.UnitY * (pixels / Theme.ScreenHeight * MathF.Sin(phase)), 1f, 1f));
}
