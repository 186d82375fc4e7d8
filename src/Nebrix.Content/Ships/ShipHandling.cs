namespace Nebrix.Content;

/// <summary>What sets one ship apart from the others.</summary>
/// <param name="Turbo">Multiplies the top speed on a turbo strip or on ice; <paramref name="TurboThrust"/> the thrust.</param>
/// <param name="Turn">Degrees a second at the top speed; <paramref name="SlowTurn"/> at rest.</param>
/// <param name="Drag">
/// The share of its speed lost each second off the throttle. It also sets the price of hitting a fence.
/// </param>
/// <param name="Lean">Degrees that the model banks at full lock.</param>
/// <param name="Weight">0..1: how lazily it banks, and how low its engine sounds.</param>
public sealed record ShipHandling(
    Naves Ship, float Speed, float Turbo, float Thrust, float TurboThrust, float Turn, float SlowTurn,
    float Drag, float Lean, float Weight)
{
    /// <summary>In the order of <see cref="Naves"/>. Every ship gives something up.</summary>
    public static readonly IReadOnlyList<ShipHandling> All =
    [
        //                  speed turbo thrust  x   turn  slow  drag  lean weight
        new(Naves.Saturn,    142, 1.42f,  92, 2.8f,  84, 125, 0.24f, 22, 0.5f), // the all-rounder
        new(Naves.LynX,      139, 1.45f, 118, 2.4f,  94, 140, 0.28f, 28, 0.2f), // darts out of every bend
        new(Naves.Stoner,    152, 1.34f,  76, 3.0f,  78, 112, 0.17f, 14, 1.0f), // slow to wind up, shrugs off fences
        new(Naves.Draco,     147, 1.50f,  96, 3.4f,  82, 116, 0.26f, 21, 0.6f), // lives on turbo strips
        new(Naves.Volans,    145, 1.40f, 100, 2.6f, 106, 140, 0.25f, 32, 0.1f), // takes any bend flat out
        new(Naves.Pegasus,   153, 1.38f, 106, 2.7f,  88, 126, 0.24f, 24, 0.4f), // good at everything, best at nothing
        new(Naves.Harpoon,   168, 1.30f,  80, 2.8f,  76, 116, 0.22f, 17, 0.8f), // the fastest in a straight line
        new(Naves.Corvus,    155, 1.38f,  88, 2.9f, 100, 135, 0.30f, 29, 0.3f), // fast and sharp, but brittle
        new(Naves.Mars,      160, 1.34f, 112, 2.4f,  80, 118, 0.20f, 18, 0.9f), // brute force
        new(Naves.TurboSled, 150, 1.48f, 132, 3.2f,  82, 120, 0.29f, 16, 0.5f), // the hardest launch
        new(Naves.VcnT2,     163, 1.33f,  98, 2.6f,  92, 130, 0.32f, 26, 0.4f), // for those who never touch a fence
    ];

    private const float BrakeThrust = 340f;
    private const float ScrapeDrag = 1.7f;
    private const int FullBar = 20;

    public string Name => Ship.ToString();

    public NaveStats Stats() => new()
    {
        name = Name,
        maxSpeed = Speed,
        maxSpeedTurboFactor = Turbo,
        aceleration = Thrust,
        acelerationTurboFactor = TurboThrust,
        deceleration = Drag,
        brakeMultiply = BrakeThrust / Thrust,
        collisionPunishment = ScrapeDrag,
        max_rotation_factor = SlowTurn,
        min_rotation_factor = Turn,
        z_rotation_factor = Lean / (Turn * Clock.Step * Clock.Step),
        z_rotation_inertia = Maths.Lerp(0.86f, 0.93f, Weight),
    };

    /// <summary>The ship menu's bars. Each starts well above zero, or all ships would look alike.</summary>
    public ShipBarsConfiguration Bars() => new()
    {
        MaxSpeed = Bar(Speed, 90f, 228f),
        MaxSpeedTurbo = Bar(Speed * Turbo, 90f, 228f),
        Acceleration = Bar(Thrust, 35f, 165f),
        AccelerationTurbo = Math.Min(Bar(Thrust, 35f, 165f) + Bar(Thrust * TurboThrust, 100f, 1200f), FullBar),
        Maneuverability = Bar(Turn, 52f, 109f),
    };

    private static int Bar(float value, float empty, float full) =>
        Maths.RoundToInt(Maths.InverseLerp(empty, full, value) * FullBar);
}
