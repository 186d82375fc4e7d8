namespace Nebrix.Tools;

/// <summary>Each environment with a race in it, from behind a ship and from above, and its decorations side by side.</summary>
internal static class EnvironmentPictures
{
    private const float SecondsIntoTheRace = 7f;

    private static readonly string[] Circuit =
    [
        "t_r_l2_a", "t_e_cturbo_a", "t_c_r90_l_b", "t_r_l3_u1_a", "t_c_r90_l_b", "t_r_l3_d1_a", "t_e_loop_a", "t_r_l2_a", "t_c_r180_l_b",
    ];

    public static void Shoot(Studio studio)
    {
        var game = studio.Launch();
        var ground = new ProvingGround(game);
        foreach (var id in Enum.GetValues<Environments>().Where(id => studio.Wants(id.ToString())))
        {
            var level = Circuits.Of(id.ToString(), Circuit);
            level.tracksData = [.. level.tracksData.Select((piece, i) => piece with { material = i / 3 % 3 })];
            ground.Build(level, id);
            PlaceDecorations();
            ground.LineUp(firstIsAi: true, [.. Enumerable.Range((int)id, 5).Select(ship => (Naves)(ship % 11))]);
            game.RunSeconds(SecondsIntoTheRace);
            studio.Shoot(id.ToString());

            var camera = Camera.Main!.Owner;
            camera.Get<CameraPlayer>().IsEnabled = false;
            camera.Position = new Vector3(820f, 230f, 560f);
            camera.LookAt(new Vector3(1200f, 70f, 1150f));
            studio.Shoot($"{id}_above");
        }
    }

    private static void PlaceDecorations()
    {
        var environment = EnvironmentsManager.Instance.getEnvironment()!;
        foreach (var (i, decoration) in environment.main_asset.Index()) decoration.Copy(new(1170f + i * 30f, 110f, 760f + i * 190f), Quaternion.Identity);
        foreach (var (i, decoration) in environment.extra_assets.Index()) decoration.Copy(new(960f, 80f, 850f + i * 170f), Quaternion.Identity);
    }
}
