namespace Nebrix.Game;

/// <summary>Drives a ship as a player would, by throttle and steering, after a point that runs ahead along a lane.</summary>
[RunOrder(RaceOrder.Driver)]
public sealed partial class IAController : Component
{
    // The target is kept this far ahead between these speeds.
    private const float min_vel = 100f, max_vel = 150f;
    private const float min_distance = 45f, max_distance = 70f;

    // How far aside the target must be, per unit of distance, for the driver to brake, to lift and to steer.
    private const float angulo_frenado = 0.8f;
    private const float angulo_release = 0.6f;
    private const float angulo_giro = 0.1f;

    private const float SwerveWidth = 7f;
    private const float EliminatedSpeed = 30f;
    private const float LevelEnough = 0.15f;

    public int actual_point = 1;
    public int pathSelected;
    public float h_value, v_value;

    /// <summary>Eliminated: it slows down and steers no more.</summary>
    public bool death;

    /// <summary>Off until the launch is over, so that the grid leaves in a straight line.</summary>
    public bool direction;

    private CarSimpleController csc = null!;
    private Body body = null!;
    private TracksManager tracks = null!;
    private Vector3 point_pos;

    public void setSplinePointRespawn(int index)
    {
        actual_point = index;
        point_pos = tracks.getSplinePoint(pathSelected, index);
    }

    public void resetActualPoint() => setSplinePointRespawn(1);

    /// <summary>The roll input that brings the ship level.</summary>
    public float getAirRotation2() => Owner.Right.Y switch { > LevelEnough => -1f, < -LevelEnough => 1f, _ => 0f };

    public void updateValuesFromDifficulty(float maxSpeed, float maxRotation, float minRotation) =>
        (csc.maxSpeed, csc.max_rotation_factor, csc.min_rotation_factor) = (maxSpeed, maxRotation, minRotation);

    protected override void Created() => (csc, body, tracks) = (Get<CarSimpleController>(), Get<Body>(), TracksManager.Instance);

    protected override void Started() => ChooseLane(actual_point);

    protected override void PhysicsStep()
    {
        var speed = body.LocalVelocity.Z;
        if (death)
        {
            (h_value, v_value) = (0f, speed > EliminatedSpeed ? -1f : 0f);
            return;
        }

        var distance = Vector3.Distance(point_pos, Owner.Position);
        if (distance <= Maths.Lerp(min_distance, max_distance, (speed - min_vel) / (max_vel - min_vel))) AdvanceTarget();
        if ((right && evitarRacer == 1f) || (left && evitarRacer == -1f)) evitarRacer = -evitarRacer;

        var aside = (Owner.PointToLocal(point_pos).X + SwerveWidth * evitarRacer) / distance;
        v_value = Throttle(MathF.Abs(aside));
        h_value = !direction ? 0f : touch_racer ? evitarRacer : Steering(aside);
    }

    private void AdvanceTarget()
    {
        if (actual_point + 1 < tracks.getSplineSize(0)) setSplinePointRespawn(actual_point + 1);
        else ChooseLane(0);
    }

    private void ChooseLane(int firstPoint)
    {
        pathSelected = Random.Range(0, TracksManager.numSplines);
        setSplinePointRespawn(firstPoint);
    }

    private float Throttle(float aside) =>
        pace != Pace.Full ? (float)pace : aside >= angulo_frenado ? -1f : aside >= angulo_release ? 0f : 1f;

    private float Steering(float aside) => aside > angulo_giro && !right ? 1f : aside < -angulo_giro && !left ? -1f : 0f;
}
