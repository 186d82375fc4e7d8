/*
 * Shows a picture of an environment that is taken in the running stage. Of hangs the component on
 * a hidden white block; Started then looks up a shared texture by the environment's name and
 * passes Photograph as the way to make it. Photograph builds a temporary set, takes its picture
 * and destroys it.
 */
namespace Nebrix.Content;

/// <summary>A view of an environment, photographed the first time that it is shown.</summary>
internal sealed class Postcard : Component
{
    /// <summary>
    /// Pixels photographed for each unit of the block's size: a block of 332 by 254 gets a texture
    /// of 664 by 508.
    /// </summary>
    private const int Sharpness = 2;

    private static readonly Vector3 Viewpoint = new(1000f, 110f, 760f), Subject = new(1030f, 70f, 1000f);

    private Environments environment;
    private int width, height;

    public static Element Of(Environments environment, int width, int height) =>
        Kit.Block(environment.ToString(), width, height, Color.White).Hidden()
            .Add(new Postcard { environment = environment, width = width, height = height });

    protected override void Started()
    {
        if (!World.Stage.IsDrawn) return;
        Owner.Child(0).Get<MeshVisual>().OwnMaterial.Texture = World.Resources.Shared($"Postcard {environment}", Photograph);
    }

    private Texture Photograph()
    {
        var (place, before) = (EnvironmentsManager.DefinitionOf((int)environment)!, World.Stage.Atmosphere);
        var set = new SceneObject("Postcard");
        place.Flare?.Copy(set);
        place.main_asset[0].Copy(Subject, Quaternion.Identity, set);
        set.SetLayerOfTree(RewardPreview.Layer);
        var camera = set.AddChild("Camera", Viewpoint)
            .Add(new Camera { Near = 3f, Far = 6000f, LayerMask = 1 << RewardPreview.Layer });
        camera.Owner.LookAt(Subject + new Vector3(-40f, 30f, 0f));

        // The atmosphere belongs to the whole stage, so it is borrowed for this one picture and
        // put back straight after it.
        World.Stage.Atmosphere = place.skybox with { Ambient = place.ambientLightColor };
        var picture = World.Stage.Photograph(width * Sharpness, height * Sharpness, camera);
        World.Stage.Atmosphere = before;
        set.Destroy();
        return picture;
    }
}
