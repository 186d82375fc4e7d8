/*
 * Pictures each wanted ship kind, all in one launched game. For each kind it loads a scene, runs a
 * frame, sets up camera, pedestal, floor and light, then spawns five copies of the ship, one per
 * skin. The stage is built after the load, and again for each kind. The picture is taken three
 * seconds later.
 */
namespace Nebrix.Tools;

/// <summary>Each ship in the hangar: on the pedestal, with its other four skins flying off behind it.</summary>
internal static class ShipPictures
{
    public static void Shoot(Studio studio)
    {
        var game = studio.Launch();
        game.RunUntilScene(SceneName.Menu);
        GraphicProfilesManager.Instance.SetGraphicProfileUltra();
        foreach (var kind in Enum.GetValues<Naves>().Where(kind => studio.Wants(kind.ToString())))
        {
            game.World.Scenes.Load(SceneName.CleanerAfter);
            game.RunFrame();
            SetStage();

            Show(kind, skin: 0, Vector3.Up * 1.3f, new Vector3(0f, 140f, 0f));
            // Offsets are centred on 2.5, so skins 1 to 4 stand at x -11.1, -3.7, 3.7 and 11.1,
            // turned 11.5, 22.5, 33.5 and 44.5 degrees.
            for (var skin = 1; skin <= 4; skin++)
                Show(kind, skin, new Vector3((skin - 2.5f) * 7.4f, 2.6f, 17f), new Vector3(-12f, 28f + (skin - 2.5f) * 11f, 0f));
            game.RunSeconds(3f);
            studio.Shoot(kind.ToString());
        }
    }

    private static void SetStage()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag, LocalPosition = new(0f, 6f, -13f), LocalAngles = new(17.5f, 0f, 0f) }
            .Add(new Camera { FieldOfView = 32f });

        var (showroom, glow) = (new SceneObject("Showroom"), Color.Hex(0x27E0FF));
        Showroom.AddPedestal(showroom, glow);
        Showroom.AddFloor(showroom, glow);
        new SceneObject(EnvironmentsManager.LightName).Add<Light>();

        var environments = EnvironmentsManager.Instance;
        environments.selectEnvironment((int)Environments.Ships_Selector);
        environments.LoadEnvironmentSelected();
        environments.setSkybox();
        environments.setLightsHangar();
    }

    private static void Show(Naves kind, int skin, Vector3 position, Vector3 angles)
    {
        var ship = Template.Spawn(ShipParts.Folder + kind, position, Rotations.Euler(angles));
        // ToList takes a copy first, so that the loop does not walk a sequence it is removing
        // from. SkinSelector must stay, as the skin is set through it below.
        foreach (var part in ship.Components.Where(part => part is not (SkinSelector or RGBProfiles or BlingNave)).ToList())
            part.Remove();
        ship.Child(ShipParts.Sound).IsActive = false;
        ship.Get<SkinSelector>().changeSkin(skin);
    }
}
