/*
 * Follows scene loads while enabled and picks the lighting by scene name. The menu enters a fixed
 * environment, the ship menu is left as it is, the tournament reward gets set values, and other
 * scenes hand this object's own light to EnvironmentsManager.
 */
namespace Nebrix.Game;

/// <summary>Sets its light to suit each scene that loads.</summary>
public sealed class DirectionalLightAutoSet : Component
{
    protected override void Enabled() => World.Scenes.Loaded += OnSceneLoaded;

    protected override void Disabled() => World.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        // Checked before the name, so without a manager even the reward scene, whose case calls no
        // method on it, keeps its light.
        if (World.Single<EnvironmentsManager>() is not { } environments) return;

        switch (scene.Name)
        {
            case SceneName.Menu:
                environments.Enter(Environments.Neutro);
                break;
            case SceneName.ShipMenu:
                break;
            case SceneName.TournamentReward:
                var light = World.Scenes.Get(EnvironmentsManager.LightName).Get<Light>();
                light.Owner.Rotation = Rotations.Euler(40f, 0f, 65f);
                (light.Intensity, light.Color) = (1f, Color.White);
                break;
            default:
                environments.setLightDirection(Get<Light>());
                break;
        }
    }
}
