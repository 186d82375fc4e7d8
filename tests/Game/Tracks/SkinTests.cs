/*
 * Checks how SkinSelector chooses, tints and fades materials. Objects made by Wearer share the two
 * materials in skins, so the tests also look for changes leaking from one object to another or
 * into the list.
 */
namespace Nebrix.Tests;

public sealed class SkinTests : IDisposable
{
    private readonly BareWorld bare = new();
    private readonly List<Material> skins = [new(Shader.Lit), new(Shader.Lit)];

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_tint_stays_on_one_object_and_a_skin_beyond_the_list_is_the_last()
    {
        var (painted, other) = (Wearer(), Wearer());
        // The list has two entries, so 7 ends up as index 1. Both objects then wear the same skin,
        // and only one is tinted.
        painted.changeSkin(7);
        other.changeSkin(1);
        painted.setRGB(1, 0, 0, 1);

        Assert.Equal(1, painted.skinSelected);
        Assert.Equal(new Color(1, 0, 0), painted.Get<Visual>().SharedMaterial!.GetColor("_RGB"));
        // Had setRGB written to the shared material, this would be red too.
        Assert.Equal(Color.Clear, other.Get<Visual>().SharedMaterial!.GetColor("_RGB"));
    }

    /// <summary>
    /// The strengths match distance / 30, capped at 1: 12 / 30 = 0.4, 20 / 30 = 0.667, and 90 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.4f)]
    [InlineData(20f, 0.667f)]
    [InlineData(90f, 1f)]
    public void A_ghost_fades_as_it_nears_the_camera(float distance, float strength)
    {
        bare.Library.Add(SkinSelector.GhostShader, () => Shader.Glow);
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = Vector3.Forward * distance }.Add<Camera>();
        var ghost = Wearer();
        ghost.fadeWithCameraDistance = true;
        bare.RunFrames(1);

        var material = ghost.Get<Visual>().SharedMaterial!;
        Assert.Same(Shader.Glow, material.Shader);
        Assert.Equal(strength, material.GetColor("_DarksValue").A, 0.001f);
        // The ghost's shader change must not reach the listed material.
        Assert.Same(Shader.Lit, skins[0].Shader);
    }

    private SkinSelector Wearer()
    {
        var owner = new SceneObject("Ship").Add<MeshVisual>().Owner;
        return owner.Add(new SkinSelector { tipo = SkinSelector.Types.ship, skins = skins, skinsToChange = [owner] });
    }
}
