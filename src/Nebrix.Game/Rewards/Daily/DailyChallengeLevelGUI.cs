/*
 * Keeps the challenge's button over its marker, on screen, and lights a flare at the marker while
 * the challenge is not won. Started spawns both from templates and dresses them for the
 * difficulty. AfterFrame then projects the marker through the main camera and sizes the button by
 * distance, or by a pulse once the scene's state shows that the marker was chosen.
 */
namespace Nebrix.Game;

/// <summary>The marker of the current challenge: a flare in the scene, and a button that keeps to it.</summary>
public sealed class DailyChallengeLevelGUI : Component
{
    public const string ButtonTemplate = "DailyChallenge/DailyEventButton", FlareTemplate = "Flares/DailyFlare";

    private const float PulseSpeed = 4f, PulseSize = 0.25f, ScaleRate = 5f;

    public float scaleMin = 0.5f, scaleMax = 1f;
    public float distMin = 3f, distMax = 4f;
    public float actualScale;
    public ButtonScriptQuad button = null!;

    private Camera cam = null!;
    private DailyChallengeScene scene = null!;
    private DailyDifficulty difficulty = null!;
    private TextMesh LevelDifficultyText = null!;

    protected override void Started()
    {
        var level = UserInfoManager.Instance.dailyChallengeInfo.getDailyChallenge();
        (cam, scene, difficulty) = (Camera.Main!, Owner.Root.Get<DailyChallengeScene>(), DailyDifficulty.Of(level));

        button = Template.Spawn(ButtonTemplate, Owner).Get<ButtonScriptQuad>();
        var playButton = button.Owner.Child("PlayWindow");
        LevelDifficultyText = playButton.Child("PlayWindowQuad/PlayTitle").Get<TextMesh>();
        difficulty.ShowOwn(button.Owner, "DEButton");
        difficulty.ShowMedals(button.Owner, level.completed);

        var levelFlare = Template.Spawn(FlareTemplate, Owner.Position, Quaternion.Identity, Owner);
        levelFlare.Get<PointFlare>().Color = difficulty.Flare;
        // A won challenge keeps its button and medals but loses the play window and the flare.
        playButton.IsActive = levelFlare.IsActive = !level.completed;
    }

    protected override void AfterFrame()
    {
        var isChosen = scene.state == DailyChallengeScene.LevelInformation;
        LevelDifficultyText.Text = LanguageManager.Instance.getText(isChosen ? Sentence.PlayChallenge : difficulty.Title);

        // A depth of zero or less means the marker is not in front of the camera, where its
        // projected point would mislead, so the button hides.
        var point = cam.WorldToViewport(Owner.Position);
        (button.Owner.IsActive, button.position) = (point.Z > 0f, point.XY);

        var distance = Vector3.Distance(cam.Owner.Position, Owner.Position);
        // Chosen, the size swings between 1 and 1.25. Otherwise it shrinks with distance: at 3.5,
        // halfway from 3 to 4, it is 0.75.
        var wanted = isChosen
            ? scaleMax + (MathF.Cos(PulseSpeed * Clock.Time) + 1f) / 2f * PulseSize
            : Maths.Lerp(scaleMax, scaleMin, Maths.InverseLerp(distMin, distMax, distance));
        button.scaleFactor = actualScale = Maths.Lerp(actualScale, wanted, ScaleRate * Clock.Delta);
    }
}
