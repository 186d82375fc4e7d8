namespace Nebrix.Game;

// Gravity pulls towards the road below, whichever way up it is. A roll in the air is scored on meeting it again.
public sealed partial class CarSimpleController
{
    /// <summary>A piece whose name has this in it pulls a ship onto its road harder, up to <see cref="forceUltraGravity"/> times.</summary>
    public const string UltraGravityMark = "_ug";

    /// <summary>How fast the harder pull builds up on such a piece, and fades off it: a share of what is left a second.</summary>
    public const float UltraGravityRise = 2f, UltraGravityFall = 10f;

    /// <summary>Degrees that a ship must roll in one jump to earn the spin bonus.</summary>
    public const float SingleSpin = 330f;
    /// <summary>Degrees that a ship must roll in one jump to earn the spin bonus for twice as long.</summary>
    public const float DoubleSpin = 700f;
    private const float SpinAchievementStep = 10f;

    public float gravity = -10f;
    public float forceUltraGravity = 5f;
    public float rayDistance = 5f;

    /// <summary>Multiplies the top speed after a spin, for <see cref="time360"/> seconds a turn.</summary>
    public float ventaja360 = 1.5f;

    public float time360 = 2f;

    /// <summary>The wave of a spin or a perfect start: a template at first, then this ship's own copy.</summary>
    public SceneObject Onda360 = null!;

    public bool grounded = true;
    public bool iceTag;

    /// <summary>The spin bonus runs, for another <see cref="timer360"/> seconds.</summary>
    public bool b360;

    public float timer360;

    /// <summary>Degrees rolled in this jump.</summary>
    public float amount360;

    private Vector3 myGravity;
    private float forceUltraGravityLerp;

    private bool FindGround()
    {
        var down = new Ray(Owner.Position, -Owner.Up);
        myGravity = Vector3.Up * gravity;
        iceTag = false;
        if (!World.Physics.Cast(down, rayDistance, out var nearest)) return false;

        forceUltraGravityLerp = nearest.Owner.Name.Contains(UltraGravityMark, StringComparison.Ordinal)
            ? Maths.Lerp(forceUltraGravityLerp, forceUltraGravity, UltraGravityRise * Clock.Delta)
            : Maths.Lerp(forceUltraGravityLerp, 1f, UltraGravityFall * Clock.Delta);
        myGravity = (nearest.Normal * gravity * forceUltraGravityLerp).Without(Owner.Forward);
        ScoreSpin();
        iceTag = nearest.Owner.Tag == Tags.Ice;
        return ShipParts.IsRoad(nearest.Owner) || World.Physics.Cast(down, rayDistance, out _, only: ShipParts.IsRoad);
    }

    private void ScoreSpin()
    {
        var rolled = MathF.Abs(amount360);
        amount360 = 0f;
        if (rolled < SingleSpin) return;

        contacts.racer?.airRotation360 = true;
        b360 = true;
        timer360 = rolled >= DoubleSpin ? 2f * time360 : time360;
        Onda360.IsActive = true;
        engineS.play360();
        var social = SceneManager.Instance.socialPlay;
        social.UpdateAchievementProgress(social._360_10, SpinAchievementStep);
    }

    private void RunDownSpinBonus()
    {
        if (!b360) return;

        if (timer360 > 0f) timer360 -= Clock.Step;
        else b360 = Onda360.IsActive = false;
    }
}
