/*
 * Stages a picture of a race: builds one fixed circuit, gives its pieces the environment's
 * materials, lights and decorates the scene, then lines up five ships with an AI in the first
 * place too. Start does it all in one pass and needs a proving ground to build on; it runs no
 * frames itself.
 */
namespace Nebrix.Tools;

/// <summary>A race of five AI ships among an environment's decorations, to be pictured or measured.</summary>
internal static class ShowRace
{
    private const int Ships = 5;
    private const int PiecesPerMaterial = 3;

    private static readonly string[] Pieces =
    [
        "t_r_l2_a", "t_e_cturbo_a", "t_c_r90_l_b", "t_r_l3_u1_a", "t_c_r90_l_b", "t_r_l3_d1_a", "t_e_loop_a", "t_r_l2_a",
        "t_e_cturbo_a", "t_c_r90_l_b", "t_e_corkscrew", "t_r_l3_u1_a", "t_c_r90_l_b", "t_c_s_lr_l_a", "t_r_l3_d1_a", "t_e_loop_a",
    ];

    public static void Start(ProvingGround ground, Environments id)
    {
        var level = Circuits.Of(id.ToString(), Pieces);
        var materials = EnvironmentsManager.DefinitionOf((int)id)!.tracks_materials.Count;
        // Materials change every three pieces and start over when they run out: with two
        // materials, pieces 0 to 2 get 0, 3 to 5 get 1, and 6 to 8 get 0 again.
        level.tracksData =
            [.. level.tracksData.Select((piece, i) => piece with { material = i / PiecesPerMaterial % materials })];
        ground.Build(level, id);

        new SceneObject(EnvironmentsManager.LightName).Add<Light>();
        EnvironmentsManager.Instance.setLights();
        Decorate(EnvironmentsManager.Instance.getEnvironment()!);

        var ships = Enum.GetValues<Naves>();
        // Five ships in a row from the environment's number, wrapping at the end of the list, so
        // that environments differ in their ships.
        ground.LineUp(firstIsAi: true, [.. Enumerable.Range((int)id, Ships).Select(i => ships[i % ships.Length])]);
        Camera.Main!.Far = GraphicProfilesManager.Instance.GetCameraFarValueProfile();
    }

    private static void Decorate(Game.Environment environment)
    {
        foreach (var (i, decoration) in environment.main_asset.Index())
            decoration.Copy(new Vector3(1170f + i * 30f, 110f, 760f + i * 190f), Quaternion.Identity);
        foreach (var (i, decoration) in environment.extra_assets.Index())
            decoration.Copy(new Vector3(960f, 80f, 850f + i * 170f), Quaternion.Identity);
    }
}
