/*
 * Holds a target's position and axes with the angles, distance and offsets of an orbit around it;
 * these methods only change that state and do not move the camera.
 */
namespace Nebrix.Game;

/// <summary>A camera that orbits a target.</summary>
public class EditorCamera : Component
{
    public Vector3 target, targetRight, targetUp, targetForward;
    public float distance;
    public float xOffset, yOffset, zOffset;
    public float horizontalAngle, verticalAngle;
    public float min_distance_zoom = 120f, max_distance_zoom = 500f;
    public float min_vertical = 10f, max_vertical = 40f;
    public float despX, despY, despZ;

    public virtual void SetTarget(SceneObject subject) =>
        (target, targetRight, targetUp, targetForward) = (subject.Position, subject.Right, subject.Up, subject.Forward);

    public void updateAngles(float vertical, float horizontal)
    {
        // Only the vertical angle has limits: at the default 10 to 40, adding 15 to 30 stops at
        // 40.
        verticalAngle = Maths.Clamp(verticalAngle + vertical, min_vertical, max_vertical);
        horizontalAngle += horizontal;
    }

    public virtual void updateDistance(float delta) => distance = Maths.Clamp(distance + delta, min_distance_zoom, max_distance_zoom);
}
