/*
 * Registers the tournament's two scenes and its templates with the content library, and provides
 * the camera setup for its screens. Scenes and templates are registered as functions, so nothing
 * is built here, and most keys are constants of the classes that the templates belong to.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scenes and templates of the weekend tournament.</summary>
internal static class TournamentContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.Tournament, TournamentScene.Build);
        library.AddScene(SceneName.TournamentReward, TournamentRewardScene.Build);
        library.AddTemplate("LoadingScreens/LS Weekly", VersusScreen.Build);
        library.AddTemplate(LoadingScreenWeekly.NameTemplate, () => VersusScreen.NameLabel());
        library.AddTemplate(GameRules.TournamentFinish, () => TryMenus.FinishMenu());
        library.AddTemplate(WeekendTournamentRetryPopUp.TriesTemplate,
            () => TryMenus.BuyTries(ActionCode.CloseTournamentPopUp).Depth(Depths.Tutorial));
        // Notice is in front of Tutorial, so this pop-up shows over the one for buying tries.
        library.AddTemplate(WeekendTournamentRetryPopUp.TokensTemplate, () => TryMenus.TooFewTokens().Depth(Depths.Notice));
        library.AddTemplate(WeekendTournamentManager.OverlayTemplate,
            () => OnlineOverlay.Build("WTOnlineLoadingAndError", secondError: Sentence.TournamentOver,
                unsent: Sentence.RunKept));
    }

    /// <summary>The cameras and the light of a screen.</summary>
    public static Camera AddCameras(Vector3 eye, Vector3 angles, float fieldOfView)
    {
        // The interface camera is made as well, but only the world camera is returned, tagged as
        // the main one.
        GuiCamera();
        new SceneObject(EnvironmentsManager.LightName).Add<Light>();
        return new SceneObject("Camera") { Tag = Camera.MainTag, LocalPosition = eye, LocalAngles = angles }
            .Add(new Camera { LayerMask = WorldLayers, FieldOfView = fieldOfView, Far = 20000f });
    }
}
