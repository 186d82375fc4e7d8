namespace Nebrix.Content;

/// <summary>The camera's way to the grid: a dive through the start gantry, then a swing round the player's ship.</summary>
public static class FlyIn
{
    private const float DiveSeconds = 2.6f;
    private const float SwingSeconds = 3f;

    private static readonly AnimationClip Dive = new("Dive", DiveSeconds, ShowDive);
    private static readonly AnimationClip Swing = new("Swing", SwingSeconds, ShowSwing);

    /// <summary>Makes the race scene's fly-in object, and has the race camera follow it.</summary>
    public static SceneObject AddTo(SceneObject camera)
    {
        var flyIn = new SceneObject("CameraStartAnimation");
        flyIn.Add(new CameraStartAnimation
        {
            referenceToAnimation = flyIn.Add<ClipPlayer>(),
            anims = [Dive, Swing],
            cameraToAffect = camera,
        });
        (camera.Find<TransformEqual>() ?? camera.Add<TransformEqual>()).newTransform = flyIn;
        return flyIn;
    }

    // A circuit may start anywhere, so the dive is laid out in the start line's frame.
    private static void ShowDive(SceneObject flyIn, float time)
    {
        if (TriggersManager.Instance.numTrack == 0) return;

        var line = TriggersManager.Instance.getXCheckpoint(0);
        var share = time / DiveSeconds;
        var height = 1f - share;
        flyIn.Position =
            line.PointToWorld(new Vector3(34f * height * height, 7f + 50f * height * height * height, 150f - 160f * share));
        flyIn.LookAt(line.PointToWorld(new Vector3(0f, 3f, -60f)));
        flyIn.RotateLocal(Vector3.Forward, 10f * height * height);
    }

    // It ends exactly where the chase camera begins.
    private static void ShowSwing(SceneObject flyIn, float time)
    {
        var share = Maths.Smooth(time / SwingSeconds);
        var place =
            new Vector3(0f, Maths.Lerp(0.6f, ShipContent.ChasePlace.Y, share), -Maths.Lerp(7f, ShipContent.ChasePlace.Z, share));
        flyIn.LocalPosition = Rotations.AboutAxis(Vector3.Up, 150f * (1f - share)) * place;
        flyIn.LocalRotation = Rotations.Look(ShipContent.ChaseAim * share * share - flyIn.LocalPosition);
    }
}
