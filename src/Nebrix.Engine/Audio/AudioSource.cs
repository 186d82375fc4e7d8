namespace Nebrix.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. Disabling it stops them all.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float nextStartTime;

    /// <summary>Changing the clip stops the one that was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) voice?.Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }
    public SoundGroup Group { get; set; }

    /// <summary>The distance from the main camera beyond which it fades; 0 for a sound that has no place.</summary>
    public float Reach { get; set; }

    public bool IsPlaying => voice is { HasEnded: false, IsPaused: false };

    /// <summary>Seconds into the clip. Set while nothing plays, it is where the next play begins.</summary>
    [NotCopied]
    public float Time
    {
        get => voice is { HasEnded: false } ? voice.Time : nextStartTime;
        set
        {
            nextStartTime = Math.Max(value, 0f);
            if (IsPlaying) Play();
        }
    }

    /// <summary>Plays from the start, after a delay in real seconds; a start in the past is now.</summary>
    public void Play(float delay = 0f)
    {
        voice?.Stop();
        if (Clip is null || !IsRunning) return;

        voice = new Voice(this, Clip, nextStartTime, 1f, isOneShot: false) { Delay = delay };
        nextStartTime = 0f;
        World.Mixer.Add(voice);
    }

    public void PlayOnce(AudioClip clip, float scale = 1f)
    {
        if (IsRunning) World.Mixer.Add(new Voice(this, clip, 0f, scale, isOneShot: true));
    }

    public void Pause() => voice?.IsPaused = true;

    /// <summary>Goes on after a pause; a clip that has finished stays finished.</summary>
    public void Resume() => voice?.IsPaused = false;

    public void Stop() => World.Mixer.StopAll(this);

    /// <summary>The gains of the left and the right ear.</summary>
    internal Vector2 Placement(Camera? listener)
    {
        if (Reach <= 0f || listener is null) return Vector2.One;

        var offset = Owner.Position - listener.Owner.Position;
        var distance = Math.Max(offset.Length(), Reach);
        var side = 0.6f * Vector3.Dot(offset, listener.Owner.Right) / distance;
        return new Vector2(Math.Min(1f - side, 1f), Math.Min(1f + side, 1f)) * (Reach / distance);
    }

    protected override void Enabled()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void Disabled() => Stop();
}
