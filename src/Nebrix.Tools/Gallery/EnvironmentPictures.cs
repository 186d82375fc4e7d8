/*
 * Starts a race in each wanted environment within one launched game, lets it run a few seconds,
 * and takes two pictures.
 */
namespace Nebrix.Tools;

/// <summary>Each environment with a race in it, from behind a ship and from above.</summary>
internal static class EnvironmentPictures
{
    private const float SecondsIntoTheRace = 6.2f;

    public static void Shoot(Studio studio)
    {
        var game = studio.Launch();
        var ground = new ProvingGround(game);
        GraphicProfilesManager.Instance.SetGraphicProfileHight();
        // The filter is asked about the id alone, so both views are taken or left out together.
        foreach (var id in Enum.GetValues<Environments>().Where(id => studio.Wants(id.ToString())))
        {
            ShowRace.Start(ground, id);
            game.RunSeconds(SecondsIntoTheRace);
            studio.Shoot(id.ToString());

            var camera = Camera.Main!.Owner;
            // CameraPlayer is switched off before the camera is placed by hand.
            camera.Get<CameraPlayer>().IsEnabled = false;
            camera.Position = new Vector3(900f, 170f, 640f);
            camera.LookAt(new Vector3(1200f, 70f, 1150f));
            studio.Shoot($"{id}_above");
        }
    }
}
