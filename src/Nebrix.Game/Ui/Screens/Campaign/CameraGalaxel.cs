namespace Nebrix.Game;

/// <summary>The camera of the scene "Menu": it slides along the row of sectors, or circles the selected level.</summary>
// It moves before the markers' buttons are put where it sees them.
[RunOrder(-10)]
public sealed class CameraGalaxel : EditorCamera
{
    private const float SlideRate = 2f;
    private const float NearDistance = 3f, SectorDistance = 4.2f, FarDistance = 4.5f;
    private const float LowestPitch = 20f, SectorPitch = 23f, HighestPitch = 30f, MenuPitch = 2f, LowestMenuPitch = -10f;

    /// <summary>How far to the right of a level it looks, which leaves room for the level's panel.</summary>
    public float rightOffset;
    public float minDespX, maxDespX = 10000f;

    /// <summary>Glides after the aimed point as the camera glides after its place.</summary>
    private Vector3 lookAt;

    public void UpdateCam(bool hard)
    {
        despX = Maths.Clamp(despX, minDespX, maxDespX);
        var isOnLevel = MenuGalaxel.Instance.IsOnLevel;
        var aim = isOnLevel ? target + targetRight * rightOffset : target + targetRight * (xOffset + despX) + targetUp * yOffset;
        var place = aim + Rotations.Euler(verticalAngle, horizontalAngle, 0f) * (targetForward * -distance);
        if (isOnLevel) place += Drift();

        // Looking straight at the point, the sway swings the camera round it and never takes it off the middle.
        var glide = hard ? 1f : Clock.Delta * (isOnLevel ? 1f : SlideRate);
        (Owner.Position, lookAt) = (Maths.Lerp(Owner.Position, place, glide), Maths.Lerp(lookAt, aim, glide));
        Owner.Rotation = Rotations.Look(lookAt - Owner.Position);
    }

    /// <summary>Takes a target, and the orbit that the menu's state calls for.</summary>
    public void RestartCameraValues(SceneObject t, float X)
    {
        SetTarget(t);
        switch (MenuGalaxel.Instance.state)
        {
            case MenuGalaxel.LevelState or MenuGalaxel.BareLevelState:
                (distance, min_vertical, max_vertical) = (NearDistance, LowestPitch, HighestPitch);
                updateAngles(0f, 0f);
                break;
            case MenuGalaxel.SectorState:
                // The main menu's camera looks past the sector; the chooser's looks at its middle.
                (despX, xOffset, yOffset) = (X, 0f, 0f);
                (verticalAngle, min_vertical, max_vertical) = (SectorPitch, LowestPitch, HighestPitch);
                (distance, min_distance_zoom, max_distance_zoom) = (SectorDistance, NearDistance, FarDistance);
                break;
            default:
                (despX, distance, xOffset, yOffset) = (X, NearDistance, 0.42f, -0.168f);
                (horizontalAngle, verticalAngle, min_vertical) = (0f, MenuPitch, LowestMenuPitch);
                break;
        }
    }

    protected override void Frame() => UpdateCam(hard: false);

    private Vector3 Drift() =>
        rightOffset * (Owner.Right * (1f + MathF.Cos(0.5f * Clock.Time)) + Owner.Up * 2f * MathF.Cos(0.15f * Clock.Time));
}
