/*
 * Stages the introduction of the player and the rivals while the rivals' ghosts are still being
 * fetched. Started asks for the missing ghosts and runs one of two routines beside those
 * downloads: the full show for two or three rivals, or a plain wait for any other number. Arriving
 * ghosts add hidden ships to placed, and failed ones lower rivalsExpected; the routines watch
 * these counts to know whether to go on waiting. Both end by clearing bLoading, which releases the
 * scene change.
 */
namespace Nebrix.Game;

/// <summary>The versus screen. It fetches the rivals' ghosts, and holds the race back until every ship has been seen.</summary>
public sealed class LoadingScreenWeekly : Component
{
    public const string NameTemplate = "GUI/NewPlayerName", GlowParameter = "_Selected";

    private const float GlowSeconds = 3f, PlayerGlow = 0.8f, RivalsGlow = 0.15f;
    private const float HoldSeconds = 3f;

    private static readonly Vector3 LineStart = new(-236.6f, -3f, 401.1f), LineEnd = new(-113f, -3f, 186.96f);
    /// <summary>
    /// Indexed by order of arrival, like rivalsPos and rivalsRot. Its length is also the limit on
    /// how many rivals get a ship.
    /// </summary>
    private static readonly Vector2[] NamePlaces = [new(0.89f, 0.7f), new(0.65f, 0.75f), new(0.405f, 0.79f)];
    private static readonly Color LeaderGold = new(1f, 0.8f, 0.05f);

    /// <summary>
    /// Each sound is followed by its own wait, so the line starts to slide after 1 + 1.6 + 0.4 = 3
    /// seconds.
    /// </summary>
    private static readonly (EventsType Sound, float Seconds)[] Overture =
    [
        (EventsType.vsScreenBackground, 1f), (EventsType.vsScreenEffect2, 1.6f), (EventsType.vsScreenEffect3, 0.4f),
        (EventsType.vsScreenEffect1, 0f),
    ];

    public Vector3 playerPos, playerRot;
    public Vector3[] rivalsPos = [], rivalsRot = [];
    public Vector3 cameraPos169, cameraRot169, cameraPos43, cameraRot43;
    public float cameraFOV169, cameraFOV43;
    public Camera camera = null!;
    public TextMesh circuitName = null!;
    public SceneObject thirdPedestal = null!;

    /// <summary>The scene change waits while this is true.</summary>
    public bool bLoading = true;

    /// <summary>The rivals' ships, in the order in which their ghosts arrived.</summary>
    private readonly List<(SceneObject Ship, FacebookPic Picture, string SocialId)> placed = [];

    /// <summary>
    /// Counts the ghosts beyond the last pedestal too, so it can exceed placed.Count.
    /// </summary>
    private int ghostsArrived;

    /// <summary>The rivals still to be placed or waited for; one whose ghost cannot be flown is not.</summary>
    private int rivalsExpected;

    private static WeekendTournamentManager WTM => WeekendTournamentManager.Instance;

    public void Finish()
    {
        var environments = EnvironmentsManager.Instance;
        environments.Enter((Environments)environments.previousSelectedEnvironmentID);
    }

    protected override void Created()
    {
        AimCamera();
        EnvironmentsManager.Instance.Enter(Environments.WeeklyLoadingScreen);
        Owner.Child("VS_Line").Position = LineStart;
        circuitName.Text = WTM.Match.circuit_name;
    }

    protected override void Started()
    {
        // A copy, so the loop survives a change to the match's own list while ghosts are being
        // fetched. The expected count is set before the first request, because a failure lowers
        // it.
        List<TournamentRival> rivals = [.. WTM.Match.rivals];
        (thirdPedestal.IsActive, rivalsExpected) = (rivals.Count == 3, rivals.Count);
        foreach (var rival in rivals)
        {
            // A ghost kept from an earlier try needs no download and takes its pedestal at once.
            if (rival.ghostXML == "") Run(WTM.GetGhost(rival, () => instantiateRival(rival), LeaveOut));
            else instantiateRival(rival);
        }
        // Chosen by the number at the start: if one of two rivals drops out later, the show still
        // runs with the other.
        Run(rivals.Count is 2 or 3 ? Introduce() : SkipIntroduction());
    }

    /// <summary>A rival whose ghost cannot be flown stands on no pedestal.</summary>
    private void LeaveOut() => thirdPedestal.IsActive = --rivalsExpected == 3;

    private static void Materialise(SceneObject ship)
    {
        DisplayShip.Materialise(ship);
        AudioManager.Instance.playFX(EventsType.RespawnEvent);
    }

    /// <summary>The names have fixed places across the screen, so a wide window sees no more to the sides.</summary>
    private void AimCamera()
    {
        // The visible width grows with this slope times the aspect, so dividing by the aspect
        // keeps the width fixed. A window twice as wide as BaseRatio gets half the slope. Screens
        // near 4:3 skip this and use their own pose and angle.
        var slope = MathF.Tan(cameraFOV169 / 2f * Maths.DegreesToRadians) * ButtonScriptQuad.BaseRatio / Screen.Aspect;
        (camera.Owner.Position, camera.Owner.Angles, camera.FieldOfView) = Screen.Aspect is >= 1.3f and < 1.6f
            ? (cameraPos43, cameraRot43, cameraFOV43)
            : (cameraPos169, cameraRot169, 2f * MathF.Atan(slope) / Maths.DegreesToRadians);
    }

    /// <summary>
    /// The ship is built ahead of time and kept hidden until its turn in the show.
    /// </summary>
    private SceneObject Place(ShipChoice look, Vector3 position, Vector3 angles)
    {
        var ship = DisplayShip.Spawn(look, position, Rotations.Euler(angles));
        ship.SetParent(Owner);
        ship.IsActive = false;
        return ship;
    }

    private void instantiateRival(TournamentRival rival)
    {
        var slot = ghostsArrived++;
        // A fourth rival has no pedestal but has been counted above, which is what
        // SkipIntroduction waits for.
        if (slot >= NamePlaces.Length) return;

        var ship = Place(rival.Look, rivalsPos[slot], rivalsRot[slot]);
        // The label hangs under the ship, so it stays hidden along with it.
        var label = Template.Spawn(NameTemplate, ship);
        (label.Get<ButtonScriptQuad>().position, label.Caption().Text) = (NamePlaces[slot], rival.name);
        label.Child(0).Write("Time", Utilities.transformTime(rival.time, true));
        if (rival.IsLeader) label.Caption().Color = LeaderGold;
        placed.Add((ship, label.Child("PhotoMark").Get<FacebookPic>(), rival.facebook_id));
    }

    private Steps Introduce()
    {
        var own = Place(NaveSelectionManager.Instance.Choice, playerPos, playerRot);
        foreach (var (sound, seconds) in Overture)
        {
            AudioManager.Instance.playFX(sound);
            yield return Wait.Seconds(seconds);
        }
        yield return Wait.For(SlideLine());
        Materialise(own);
        yield return Wait.For(LightFloor());

        // Ships appear in order of arrival, at least one frame apart. The limit is read afresh
        // each time, as failures may lower it while the loop runs.
        for (var slot = 0; slot < rivalsExpected; slot++)
        {
            do yield return Wait.Frame;
            while (slot == placed.Count && slot < rivalsExpected);
            // The wait ended without a new ship. With three rivals and two placed, a failure of
            // the third lowers rivalsExpected to 2, and the show goes on without it.
            if (slot == placed.Count) break;

            Materialise(placed[slot].Ship);
            placed[slot].Picture.SetPicFromFBID(placed[slot].SocialId);
        }
        yield return Wait.Seconds(HoldSeconds);
        bLoading = false;
    }

    /// <summary>The show needs two or three rivals. With any other number the race waits only for their ghosts.</summary>
    private Steps SkipIntroduction()
    {
        // A failed ghost lowers the target instead of raising the count, so a lone rival who fails
        // gives 0 >= 0 and the race is released. With no rivals it holds from the start.
        yield return Wait.Until(() => ghostsArrived >= rivalsExpected);
        bLoading = false;
    }

    private Steps SlideLine()
    {
        var line = Owner.Child("VS_Line");
        for (var time = 0f; time < 1f;)
        {
            time += Clock.Delta;
            // Starts from the line's current position, so the movement builds on itself: with
            // steps of 0.1 seconds it covers 10% of the way, then 20% of the rest, 28% in all. The
            // path depends on the frame rate, but the last step has a factor of 1 and lands
            // exactly on LineEnd.
            line.Position = Vector3.Lerp(line.Position, LineEnd, Maths.Clamp01(time));
            yield return Wait.Frame;
        }
    }

    private Steps LightFloor()
    {
        var (own, theirs) = (FloorOf("VS_Player_Plane"), FloorOf("VS_Rivals_Plane"));
        for (var time = 0f; time < GlowSeconds;)
        {
            // Both floors brighten evenly and together: halfway, at 1.5 seconds, the player's
            // stands at 0.4 and the rivals' at 0.075.
            time += Clock.Delta;
            own.Set(GlowParameter, time / GlowSeconds * PlayerGlow);
            theirs.Set(GlowParameter, time / GlowSeconds * RivalsGlow);
            yield return Wait.Frame;
        }

        Material FloorOf(string name) => Owner.Child(name).Get<MeshVisual>().OwnMaterial;
    }
}
