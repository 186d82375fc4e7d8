/*
 * Ties a level's place in the 3D map to a button of the interface. Created finds the sector and
 * the level's data; Started spawns the sign and the flare, settles whether the level is open, and
 * builds the beam before the medals are shown. Frame then projects the place through the menu's
 * camera and decides what is visible and how large. The neighbours found here serve both the
 * opening of levels and the menu's steps between them.
 */
namespace Nebrix.Game;

/// <summary>A level on the map: the button that follows it over the screen, its flare and its beam to the next.</summary>
// The markers must start, and see that a level has just been completed, before the menu forgets it.
[RunOrder(-5)]
public sealed partial class LevelGUI : Component
{
    public const string ButtonTemplate = "Galaxel/LevelButton", FlareTemplate = "Flares/LevelFlare";

    /// <summary>The chosen level's marker at the top of its pulse.</summary>
    public const float LargestScale = scaleMax + PulseDepth;

    private const float scaleMin = 0.5f, scaleMax = 1f, distMin = 3f, distMax = 4f;
    private const float PulseRate = 4f, PulseDepth = 0.25f, ScalingRate = 5f;
    private const float BeamThickness = 0.06f;

    /// <summary>Its number in its sector, from 1.</summary>
    public int id;
    public Level level = null!;
    public ButtonScriptQuad button = null!;

    /// <summary>The level is open.</summary>
    public bool active;

    private WorldGalaxel world = null!;
    private NebrixPath? path;
    private SceneObject levelFlare = null!, playButton = null!;
    private SceneObject[] lightRays = [];
    private float actualScale;

    public int worldID => world.id;

    public GameRulesData Rules => level.gamerulesData!;

    public LevelsInfoClass Result => UserInfoManager.Instance.GetLevelUser(level.uniqueId);

    /// <summary>The hand that points at it.</summary>
    public SceneObject Finger => button.Owner.Children[^1];

    private static MenuGalaxel Menu => MenuGalaxel.Instance;

    private bool HasResult => Result.pos != LevelsInfoClass.None;

    /// <summary>
    /// MenuGalaxel.SetActualLevel overwrites uniqueLevelID, so the answer can change as soon as
    /// another level is selected.
    /// </summary>
    private bool IsJustCompleted =>
        SceneManager.Instance is { Completado: true } scenes && scenes.uniqueLevelID == level.uniqueId;

    /// <summary>A level that the last race has opened stays closed until the beam has reached it.</summary>
    public bool isActive() =>
        active || HasResult || GetPrevLevel() is not { } previous
        || (previous.HasResult && !(previous.IsJustCompleted && SceneManager.Instance.PrevRank == LevelsInfoClass.None));

    /// <summary>
    /// As id counts from 1, it is also the list index of the next level: id 3 sits at index 2, its
    /// follower at 3. A sector's last level leads to the first of the next sector, and the very
    /// last to null.
    /// </summary>
    public LevelGUI? GetNextLevel() =>
        world.levels.ElementAtOrDefault(id) ?? Menu.worlds.ElementAtOrDefault(worldID + 1)?.levels[0];

    /// <summary>
    /// For id 1 the index is -1, for which ElementAtOrDefault gives null, so the search goes on to
    /// the last level of the sector before.
    /// </summary>
    public LevelGUI? GetPrevLevel() =>
        world.levels.ElementAtOrDefault(id - 2) ?? Menu.worlds.ElementAtOrDefault(worldID - 1)?.levels[^1];

    protected override void Created()
    {
        world = Owner.Ancestor(2).Get<WorldGalaxel>();
        level = LevelsManager.Instance.GetLevel($"{worldID}_{id}")!;
    }

    protected override void Started()
    {
        var sign = Template.Spawn(ButtonTemplate, Owner);
        levelFlare = Template.Spawn(FlareTemplate, Owner.Position, Quaternion.Identity, Owner);
        (button, playButton) = (sign.Get<ButtonScriptQuad>(), sign.Child("PlayWindow"));
        lightRays = [sign.Child("Light1"), sign.Child("Light2")];
        sign.Child("Number/NumberQuad/Text").Get<TextMesh>().Text = id.ToText();
        MenuGalaxel.AssignUVs(Rules, button);
        (active, sign.IsActive, button.scaleFactor) = (isActive(), false, 0f);

        // UpdateInfo shows the beam or starts the ceremony that leads along it, so path must be
        // set first.
        CreatePath();
        UpdateInfo();
    }

    protected override void Frame()
    {
        var isShown = active && world.IsInView;
        var isCurrent = isShown && Menu.IsOnLevel && Menu.GetActualLevel() == this;
        var seen = Menu.cam.WorldToViewport(Owner.Position);
        // A point behind the camera still gets a place on the screen; only its negative depth
        // tells it apart.
        button.Owner.IsActive = isShown && seen.Z >= 0f;
        path?.Owner.IsActive = isShown;
        levelFlare.IsActive = lightRays[0].IsActive = lightRays[1].IsActive = isCurrent;
        playButton.IsActive = isCurrent && Menu.state == MenuGalaxel.LevelState;

        // Falling back to 0 while hidden makes the marker grow again each time it returns to view.
        actualScale = isShown ? Maths.Lerp(actualScale, WantedScale(isCurrent), ScalingRate * Clock.Delta) : 0f;
        (button.position, button.scaleFactor) = (seen.XY, actualScale);
    }

    private float WantedScale(bool isCurrent)
    {
        // The cosine is brought into 0..1, so the scale swings between 1 and 1.25.
        if (isCurrent) return scaleMax + (MathF.Cos(PulseRate * Clock.Time) + 1f) / 2f * PulseDepth;
        if (Menu.IsOnLevel) return scaleMin;

        var distance = Vector3.Distance(Owner.Position, Menu.cam.Owner.Position);
        // At a distance of 3 the scale is 1, at 3.5 it is 0.75 and at 4 it is 0.5.
        return Maths.Lerp(scaleMax, scaleMin, Maths.InverseLerp(distMin, distMax, distance));
    }

    private void CreatePath()
    {
        if (!HasResult || GetNextLevel() is not { } next) return;

        var way = next.Owner.Position - Owner.Position;
        var beam = Menu.path.Copy(Owner.Position, Rotations.Look(way), Owner);
        beam.LocalScale = new Vector3(BeamThickness, BeamThickness, way.Length());
        path = beam.Add<NebrixPath>();
    }
}
