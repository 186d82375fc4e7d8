namespace Nebrix.Game;

/// <summary>How one kind of ship handles. Speeds are units a second, and turning rates degrees a second.</summary>
public sealed class NaveStats : Component
{
    public string name = "";
    public float maxSpeed;

    /// <summary>Multiplies the top speed on a turbo strip or on ice.</summary>
    public float maxSpeedTurboFactor;

    /// <summary>The thrust at rest; it fades to nothing at the top speed.</summary>
    public float aceleration;

    public float acelerationTurboFactor;
    public float acelerationBackwardsMultiply = 0.35f;

    /// <summary>The share of its speed that a coasting ship loses each second.</summary>
    public float deceleration;

    public float brakeMultiply;

    /// <summary>Multiplies the drag while the hull touches a fence or the road.</summary>
    public float collisionPunishment;

    /// <summary>The turning rate at rest.</summary>
    public float max_rotation_factor;

    /// <summary>The turning rate at the top speed.</summary>
    public float min_rotation_factor;

    /// <summary>How far the model leans into a turn.</summary>
    public float z_rotation_factor;

    /// <summary>The share of its lean that the model keeps from step to step.</summary>
    public float z_rotation_inertia;

    /// <summary>The pitch rate in the air.</summary>
    public float rotateAir = 30f;

    /// <summary>The roll rate in the air.</summary>
    public float rotateAir2 = 250f;
}
