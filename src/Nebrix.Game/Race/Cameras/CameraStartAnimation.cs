namespace Nebrix.Game;

/// <summary>
/// The fly-in before a race. Its last clip plays in the first player's ship's frame; then the countdown begins.
/// </summary>
public sealed class CameraStartAnimation : Component
{
    private const float RestartDelay = 2f;

    /// <summary>After a restart the camera swoops in from here, in the start line's frame.</summary>
    private static readonly Vector3 RestartPlace = new(0f, 10f, -10f);

    public ClipPlayer referenceToAnimation = null!;
    public List<AnimationClip> anims = [];

    /// <summary>A further fly-in, which then hands over in this one's place.</summary>
    public CameraStartAnimation? nextCameraStartAnimation;

    /// <summary>Copies this object's pose through its <see cref="TransformEqual"/> until the hand-over.</summary>
    public SceneObject cameraToAffect = null!;

    public int currentAnimationPlaying;
    public bool finish;

    protected override void Created()
    {
        if (UserInfoManager.Instance.skipAnimStartRace) return;

        if (anims.Count == 0) Log.Info("NO HAY ANIMACIONES EN LA CAMARA DE LA ESCENA");
        else referenceToAnimation.Play(anims[0]);
    }

    protected override void Frame()
    {
        // A circuit that was refused has no racers and no countdown.
        if (finish || RacerManager.Instance.getRacer(0) is not { } player || GameRulesManager.Instance.rules is not { } rules)
            return;

        var isSkipped = UserInfoManager.Instance.skipAnimStartRace;
        if (!isSkipped && !referenceToAnimation.IsPlaying && currentAnimationPlaying < anims.Count - 1)
            referenceToAnimation.Play(anims[++currentAnimationPlaying]);
        if (isSkipped || currentAnimationPlaying == anims.Count - 1) Owner.SetParent(player.vehicle, keepWorldPose: false);

        if (isSkipped) Skip(rules.countDown.Get<StartCountdownScript>());
        else if (!referenceToAnimation.IsPlaying && nextCameraStartAnimation is null)
            HandOver(rules.countDown.Get<StartCountdownScript>());
    }

    private void HandOver(StartCountdownScript countdown)
    {
        countdown.StartCountdown();
        ReleaseCamera();
    }

    private void Skip(StartCountdownScript countdown)
    {
        Run(countdown.WaitStartCountdown(RestartDelay));
        ReleaseCamera();
        UserInfoManager.Instance.skipAnimStartRace = false;

        var start = TriggersManager.Instance.getXCheckpoint(0);
        cameraToAffect.Position = start.Position + start.DirectionToWorld(RestartPlace);
    }

    private void ReleaseCamera()
    {
        cameraToAffect.Get<TransformEqual>().IsEnabled = false;
        finish = true;
    }
}
