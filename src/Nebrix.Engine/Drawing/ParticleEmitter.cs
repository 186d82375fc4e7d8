namespace Nebrix.Engine;

/// <summary>
/// Throws particles along its object's +z. Each follows a formula from its birth, so only births cost logic time.
/// </summary>
[RunOrder(SmoothMotion.RunsLast)]
public sealed class ParticleEmitter : SketchedVisual
{
    private readonly Queue<Particle> particles = [];
    private Chance? scatter;
    private float playedFor;
    private float owed;
    private Vector3 lastPosition;

    public bool PlaysOnEnable { get; set; }
    public bool Loops { get; set; }

    /// <summary>The seconds that one round of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Particles thrown at once as each round begins.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 100;
    public float Lifetime { get; set; } = 0.5f;
    public float StartSize { get; set; } = 1f;

    /// <summary>A negative speed draws particles in towards the object, from as far as they can travel.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>An alpha above 1 makes particles brighter still.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour by the end of a life; particles always fade out.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>Multiplies the start size by the end of a life.</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>The half angle of the cone, in degrees; 180 for every direction.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Particles are born anywhere within these half sizes.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The share by which sizes and speeds differ.</summary>
    public float Variety { get; set; } = 0.3f;

    public Vector3 Acceleration { get; set; }

    /// <summary>Draws each particle as a streak as long as its way in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Particles stay behind when the object moves on. Otherwise they move, turn and scale with it.</summary>
    public bool InWorldSpace { get; set; }

    public bool UsesRealTime { get; set; }

    [NotCopied]
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or not stopped and still showing particles.</summary>
    [NotCopied]
    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    public override Material DefaultMaterial => Glows.Spots;

    private float Now => UsesRealTime ? Clock.RealTime : Clock.Time;
    private float Delta => UsesRealTime ? Clock.RealDelta : Clock.Delta;

    /// <summary>Begins a round, unless one is under way.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = IsPlaying = true;
        (playedFor, owed, lastPosition) = (0f, Burst, Owner.Position);
    }

    /// <summary>Ends the emission; the particles already thrown live on.</summary>
    public void Stop() => IsEmitting = IsPlaying = false;

    public void Clear() => particles.Clear();

    public override void Sketch(in Viewpoint view, List<Vertex> corners)
    {
        var now = Now - (1f - view.Blend) * Delta;
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Owner.DrawnMatrix(view.Blend);
        var scale = InWorldSpace ? 1f : MathF.Abs(Owner.Scale.X);
        foreach (var particle in particles)
        {
            var age = now - particle.Birth;
            var life = age / Lifetime;
            if (life is < 0f or >= 1f) continue;

            var centre = Vector3.Transform(particle.Origin + (particle.Velocity + Acceleration * age / 2f) * age, toWorld);
            var radius = particle.Size * scale * Maths.Lerp(1f, EndScale, life) / 2f;
            var color = particle.Color * Color.Lerp(Color.White, EndTint, life);
            color.A *= MathF.Min(life * 10f, 1f) * (1f - life * life);

            var streak = Vector3.TransformNormal(particle.Velocity + Acceleration * age, toWorld) * Stretch / 2f;
            var side = Vector3.Cross(streak, centre - view.Eye).Normalized;
            if (side == Vector3.Zero) AddQuad(corners, centre, view.Right * radius, view.Up * radius, color);
            else AddQuad(corners, centre, streak + Vector3.Cross((centre - view.Eye).Normalized, side) * radius, side * radius,
                color);
        }
    }

    protected override void Enabled()
    {
        base.Enabled();
        // Sparks fly in the middle of a race, when nothing should have to grow.
        particles.EnsureCapacity(MaxParticles);
        if (PlaysOnEnable) Play();
    }

    protected override void AfterFrame()
    {
        while (particles.TryPeek(out var oldest) && Now - oldest.Birth > Lifetime) particles.Dequeue();
        if (IsEmitting && Delta > 0f) Emit();
        if (!IsEmitting && particles.Count == 0) IsPlaying = false;
    }

    protected override void Disabled()
    {
        base.Disabled();
        Stop();
        Clear();
    }

    private void Emit()
    {
        owed += Rate * Delta;
        var due = (int)owed;
        owed -= due;
        if (Vector3.Distance(lastPosition, Owner.Position) > SmoothMotion.LongestStride) lastPosition = Owner.Position;
        for (var i = due - 1; i >= 0 && particles.Count < MaxParticles; i--)
            particles.Enqueue(World.Stage.IsDrawn ? Throw(framesAgo: (float)i / due) : Unseen(framesAgo: (float)i / due));
        lastPosition = Owner.Position;

        playedFor += Delta;
        if (playedFor < Duration) return;
        (playedFor, IsEmitting) = (0f, Loops);
        owed += Burst;
    }

    private Particle Throw(float framesAgo)
    {
        // Sparks must not use up the world's draws, or a change of looks would change a race.
        scatter ??= new Chance((int)Serial);
        var ahead = scatter.Range(MathF.Cos(Spread * Maths.DegreesToRadians), 1f);
        var (sin, cos) = MathF.SinCos(scatter.Range(0f, MathF.Tau));
        var aside = MathF.Sqrt(MathF.Max(1f - ahead * ahead, 0f));
        var velocity = new Vector3(cos * aside, sin * aside, ahead) * StartSpeed * Varied();
        var origin = scatter.InSphere() * Area - (StartSpeed < 0f ? velocity * Lifetime : Vector3.Zero);
        if (InWorldSpace)
        {
            origin = Owner.PointToWorld(origin) + (lastPosition - Owner.Position) * framesAgo;
            velocity = Owner.DirectionToWorld(velocity);
        }

        var strength = StartColor.A <= 1f ? StartColor.A : 1f + MathF.Log10(StartColor.A) / 4f;
        return new Particle(Now - framesAgo * Delta, origin, velocity, StartSize * Varied(), StartColor.WithAlpha(strength));

        float Varied() => 1f + scatter.Range(-Variety, Variety);
    }

    /// <summary>Where nothing is drawn a spark only needs its birth, which tells how long the effect still plays.</summary>
    private Particle Unseen(float framesAgo) => new(Now - framesAgo * Delta, default, default, 0f, default);

    private readonly record struct Particle(float Birth, Vector3 Origin, Vector3 Velocity, float Size, Color Color);
}
