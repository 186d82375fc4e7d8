namespace Nebrix.Game;

/// <summary>Hands out the prize of the tournament that has ended, and shows it piece by piece.</summary>
public sealed class RewardScreenWeekly : Component
{
    /// <summary>The best bands win a colour for their ship, the next ones a chest.</summary>
    public const int LastColourBand = 2, LastChestBand = 5;

    /// <summary>Up to here the show opens with the band's medal.</summary>
    public const int LastPodiumBand = 3;

    private const float ResultSeconds = 1.5f, PodiumSeconds = 1.65f, StepSeconds = 2f;
    private const float WideScreen = 1.6f, FinalScale = 0.55f;

    private static readonly Vector3 navePosStart = new(0f, -1.51f, -0.111f), naveRotStart = new(1.735f, 225.637f, 1.73f);
    private static readonly Vector3 naveRot = new(1.7f, 571.7f, 1.7f);

    public SceneObject weekendGUI = null!;

    /// <summary>Hidden until it has a ship to go with.</summary>
    public SceneObject pedestal = null!;

    public TextMesh position = null!, time = null!;
    public ChildElementsGUIWeekendTournament ranksGUI = null!, naveUsada = null!;

    /// <summary>For each band: a heading that stays, the steps that replace one another, and last the sum of them.</summary>
    public SceneObject[][] prizes = [];

    /// <summary>The screen may be left.</summary>
    public bool bEnd;

    public int numRGB;

    private float wideFieldOfView;

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static WeekendTournamentManager WTM => WeekendTournamentManager.Instance;

    private Vector3 navePos => new(Screen.Aspect >= WideScreen ? -1.7f : -1.2f, -1.9f, -0.4f);

    public void GivePrizes()
    {
        var reward = Profile.launchRewardC;
        giveRewards(reward.prizeNum, reward.nave);
        Run(Reveal(reward));
    }

    protected override void Started()
    {
        EnvironmentsManager.Instance.Enter(Environments.WeeklyLoadingScreen);
        wideFieldOfView = Camera.Main?.FieldOfView ?? 0f;
        Run(WTM.CheckPrize(this));
    }

    /// <summary>
    /// A screen narrower than 16:9 shrinks the interface, so the camera widens to shrink the prize alike, or the ship would
    /// stand over the captions.
    /// </summary>
    protected override void Frame()
    {
        if (Camera.Main is not { } camera || wideFieldOfView <= 0f) return;
        var narrowing = MathF.Max(1f, ButtonScriptQuad.BaseRatio / Screen.Aspect);
        camera.FieldOfView = 2f * MathF.Atan(MathF.Tan(wideFieldOfView / 2f * Maths.DegreesToRadians) * narrowing)
            * Maths.RadiansToDegrees;
    }

    private static void Play(EventsType sound) => AudioManager.Instance.playFX(sound);

    private SceneObject SpawnPrizeShip(int ship)
    {
        var nave = DisplayShip.Spawn(new ShipChoice(ship, ShipChoice.ExclusiveSkin, numRGB), navePosStart, Quaternion.Identity);
        pedestal.SetParent(nave, keepWorldPose: false);
        pedestal.IsActive = true;
        return nave;
    }

    private static void Present(SceneObject ship, Vector3 place, Vector3 angles, float scale)
    {
        (ship.Position, ship.Angles, ship.LocalScale) = (place, angles, new Vector3(scale));
        DisplayShip.Materialise(ship);
    }

    /// <summary>All of it is saved before any of it is shown: the server will not give it a second time.</summary>
    private void giveRewards(int band, int ship)
    {
        if (band <= LastColourBand)
        {
            var id = UserInfoManager.ShipId(ship);
            numRGB = Profile.getTournamentSkin(id)[^1] - '0';
            Profile.UnlockSkin(id, ShipChoice.ExclusiveSkin);
            Profile.UnlockRGB(id, ShipChoice.ExclusiveSkin, numRGB);
        }
        else if (band <= LastChestBand) Profile.rewardBoxAvaliable = true;

        if (band == 1 && LoginUserManager.Instance.christmas_gift == "turbo_sled"
            && !new ShipChoice(ShipChoice.TournamentShip).OwnsShip)
            Profile.rewardChristmas1Avaliable = true;

        var name = Profile.GetPlayerName();
        Profile.UpdatePlayerTokens(name, WTM.getVariableRewardRango(band, TierInfoConsultClass.Tokens), increment: true);
        Profile.UpdatePlayerDravins(name, WTM.getVariableRewardRango(band, TierInfoConsultClass.Dravins), increment: true);
        Profile.CreateXML();
    }

    private Steps Reveal(LaunchRewardClass reward)
    {
        var (band, steps) = (reward.prizeNum, prizes[reward.prizeNum - 1]);
        Play(EventsType.mysticUnlock);
        (weekendGUI.IsActive, position.Text, time.Text) = (true, reward.pos, reward.t);
        ranksGUI.ActivateElement(band - 1);
        naveUsada.ActivateElement(reward.nave);
        yield return Wait.Seconds(ResultSeconds);

        steps[0].IsActive = steps[1].IsActive = true;
        Play(band <= LastPodiumBand ? EventsType.superMedal : EventsType.medal);
        yield return Wait.Seconds(band <= LastPodiumBand ? PodiumSeconds : StepSeconds);

        SceneObject? nave = null;
        for (var step = 2; step < steps.Length - 1; step++)
        {
            (steps[step - 1].IsActive, steps[step].IsActive) = (false, true);
            Play(band > LastColourBand ? EventsType.medal : nave is null ? EventsType.newChallenge : EventsType.rareUnlock);
            if (nave is not null) nave.IsActive = false;
            else if (band <= LastColourBand) Present(nave = SpawnPrizeShip(reward.nave), navePosStart, naveRotStart, scale: 1f);
            yield return Wait.Seconds(StepSeconds);
        }

        Play(EventsType.specialUnlock);
        (steps[^2].IsActive, steps[^1].IsActive) = (false, true);
        if (nave is not null) Present(nave, navePos, naveRot, FinalScale);
        bEnd = true;
    }
}
