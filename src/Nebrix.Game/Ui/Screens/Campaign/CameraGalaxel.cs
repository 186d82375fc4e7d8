namespace Nebrix.Game;

/// <summary>The camera of the scene "Menu": it slides along the row of sectors, or circles the selected level.</summary>
// It moves before the markers' buttons are put where it sees them.
[RunOrder(-10)]
public sealed class CameraGalaxel : EditorCamera
{
    private const float SlideRate = 2f;
    private const float NearDistance = 3f, SectorDistance = 4.2f, FarDistance = 4.5f;
    private const float LowestPitch = 20f, SectorPitch = 23f, HighestPitch = 30f, MenuPitch = 2f, LowestMenuPitch = -10f;

    /// <summary>How far the camera sways about the chosen level's sector.</summary>
    public float rightOffset;
    public float minDespX, maxDespX = 10000f;

    /// <summary>What the bars and the level's panels cover of the interface from its top, right and bottom edges.</summary>
    public float coveredTop, coveredRight, coveredBottom;

    /// <summary>How far the chosen level's marker reaches from its middle, across, up and down, in the interface's units.</summary>
    public Vector3 markerReach;

    /// <summary>Glides after the aimed point as the camera glides after its place.</summary>
    private Vector3 lookAt;

    /// <summary>Where the camera looks while a level is chosen, and for which sector and window it was worked out.</summary>
    private Vector3 levelAim;
    private (int Sector, Vector2 Window)? framed;

    public void UpdateCam(bool hard)
    {
        despX = Maths.Clamp(despX, minDespX, maxDespX);
        var isOnLevel = MenuGalaxel.Instance.IsOnLevel;
        if (isOnLevel) FrameSector();
        var aim = isOnLevel ? levelAim : target + targetRight * (xOffset + despX) + targetUp * yOffset;
        var place = aim + Orbit * (targetForward * -distance);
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
                framed = null;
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

    /// <summary>
    /// Keeps every level of the chosen one's sector whole in what the bars and the level's panels leave free, however wide the
    /// window, with the chosen level's pulsing marker among them: the constellation is framed once for each sector and window.
    /// </summary>
    private void FrameSector()
    {
        var menu = MenuGalaxel.Instance;
        if (framed == (menu.actualWorld, Screen.Size)) return;

        framed = (menu.actualWorld, Screen.Size);
        var stars = menu.worlds[menu.actualWorld].levels.Select(level => level.Owner.Position).ToList();
        (levelAim, distance) = Framing.Orbit(stars, Rotations.Look(Orbit * targetForward), Get<Camera>().FieldOfView,
            Screen.Aspect, FreeArea(), NearDistance);
    }

    /// <summary>Where a level's middle may lie, 0..1 from the bottom left, for its marker to stay whole and uncovered.</summary>
    private Rect FreeArea()
    {
        var shrink = GUIQuad.Shrink(Screen);
        var (across, up) = (GUIQuad.ViewHeight * Screen.Aspect / shrink, GUIQuad.ViewHeight / shrink);
        var (side, top, bottom) = (markerReach.X / across, (coveredTop + markerReach.Y) / up, (coveredBottom + markerReach.Z) / up);
        return new Rect(side, bottom, 1f - coveredRight / across - 2f * side, 1f - top - bottom);
    }

    private Vector3 Drift() =>
        rightOffset * (Owner.Right * (1f + MathF.Cos(0.5f * Clock.Time)) + Owner.Up * 2f * MathF.Cos(0.15f * Clock.Time));
}
