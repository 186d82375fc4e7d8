namespace Nebrix.Engine;

/// <summary>An animation: a function that gives an object its local pose or colour for each moment, in seconds.</summary>
public sealed record AnimationClip(string Name, float Length, Action<SceneObject, float> Apply)
{
    public bool Loops { get; init; }
}

/// <summary>Plays one clip at a time on its object. Hiding the object stops it.</summary>
public sealed class ClipPlayer : Component
{
    private AnimationClip? playing;
    private float time;

    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Starts the first clip whenever the object is shown.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Goes on while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public bool IsPlaying => playing is not null;

    public void Play() => Play(Clips[0]);

    public void Play(string name) => Play(Clips.Find(clip => clip.Name == name)
        ?? throw new InvalidOperationException($"{Owner.Path} has no clip \"{name}\"."));

    public void Play(AnimationClip clip)
    {
        (playing, time) = (clip, 0f);
        clip.Apply(Owner, 0f);
    }

    public void Stop() => playing = null;

    protected override void Enabled()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void Disabled() => Stop();

    protected override void Frame()
    {
        if (playing is not { } clip) return;

        time += UsesRealTime ? Clock.RealDelta : Clock.Delta;
        if (clip.Loops) time %= clip.Length;
        else if (time >= clip.Length) (playing, time) = (null, clip.Length);
        clip.Apply(Owner, time);
    }
}
