/*
 * Registers the race scene and the templates that go with it: a rules object for each mode, the
 * ghost, and the finish and line-up screens. They are handed over as functions, to be run when the
 * library needs them. Build lays out the camera, light, start piece and intro banner; the HUD and
 * the countdown come with the mode's template instead.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "RacingGame", and the templates of its modes.</summary>
public static class RaceScene
{
    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.Race, Build);
        AddMode<SingleRace>(library, RaceHud.ForSingleRace);
        AddMode<SurvivalRace>(library, RaceHud.ForSurvivalRace);
        AddMode<SurvivalTime>(library, RaceHud.ForSurvivalTime);
        AddMode<GhostVs>(library, RaceHud.ForGhostVs);
        AddMode<GhostInfinite>(library, RaceHud.ForGhostInfinite);
        AddMode<GhostClub>(library, RaceHud.ForGhostClub);
        AddMode<GhostTournament>(library, RaceHud.ForTournament);
        AddMode<GhostTournamentDravikEditor>(library, RaceHud.ForGhostInfinite);

        library.AddTemplate(RaceGhost.TemplatePath, BuildGhost);
        library.AddTemplate(RigidAnimationCapture.SpinnerTemplate,
            () => Spinner("LoadingCircleSaving", 44).At(Anchor.Bottom, 0f, 56f));
        library.AddTemplate(GameRules.DailyFinish, DailyFinishMenu.Build);
        library.AddTemplate(GameTypeRacingIndication.LineUpTemplate, TournamentLineUp.Build);
        LoadingScreens.Register(library);
    }

    /// <summary>
    /// The class name is both the end of the template's path and the name of its object, so
    /// renaming a mode moves its template. Each run of the function makes a new TMode.
    /// </summary>
    private static void AddMode<TMode>(ContentLibrary library, Func<SceneObject> hud) where TMode : GameRules, new() =>
        library.AddTemplate(GameRulesManager.ModeFolder + typeof(TMode).Name, () => new SceneObject(typeof(TMode).Name)
            .Add(new TMode { HUD = Template.Build(hud), countDown = Template.Build(StartLights.Build) }).Owner);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { LayerMask = WorldLayers });
        camera.Add<SmoothMotion>();
        // Starts disabled, because FlyIn.AddTo makes the camera follow the fly-in object first.
        camera.Add(new CameraPlayer { IsEnabled = false });
        FlyIn.AddTo(camera);
        GuiCamera();
        new SceneObject(EnvironmentsManager.LightName).Add<Light>();

        new SceneObject(nameof(SelectTrack)).Add(new SelectTrack { objeto = PieceTemplate.AddStartPiece() });
        new SceneObject("Analytics").Add<ShareRacing>();
        new SceneObject(Tutorial.ObjectName).Add<Tutorial>();
        // The banner is caught while its parent is being put together, because the component added
        // to that parent needs a reference to it.
        Group("RaceIntro", Banner("StandarMessage", "", Theme.Main, width: 800, height: 80).At(Anchor.Bottom, 0f, 168f)
            .Enters(x: -240f)
                .Add(new TimerAlive { timer = 3.5f }).Hidden().As(out var banner))
            .Add(new GameTypeRacingIndication { StandarMessage = banner });
    }

    private static SceneObject BuildGhost()
    {
        // The capture holds a reference to the launcher, so the launcher is made first; both then
        // go on the same object.
        var (ghost, replayer) = (new SceneObject("Ghost"), new RigidAnimationLauncher());
        ghost.Add(new RigidAnimationCapture { ghostLauncher = replayer });
        ghost.Add(replayer);
        ghost.Add<SmoothMotion>();
        return ghost;
    }
}
