namespace Nebrix.Content;

/// <summary>Gives its scene an environment's sky and light, and leaves the selected environment as it is.</summary>
internal sealed class SceneSky : Component
{
    public Environments Environment { get; init; }

    protected override void Started()
    {
        var place = EnvironmentsManager.DefinitionOf((int)Environment)!;
        World.Stage.Atmosphere = place.skybox with { Ambient = place.ambientLightColor };
        var light = World.Scenes.Get(EnvironmentsManager.LightName).Get<Light>();
        (light.Color, light.Intensity) = (place.directionalLightColor, place.lightIntensity);
        light.Owner.Angles = place.lightDirection;
    }
}
