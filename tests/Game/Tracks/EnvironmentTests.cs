/*
 * Checks which decorations surround the board and which environment is selected after a circuit is
 * shown. The constructor clears the stage, so each test begins without a circuit of its own. The
 * main decoration, if any, comes first in Placed, and the 27 secondary ones follow it.
 */
namespace Nebrix.Tests;

public sealed class EnvironmentTests : IDisposable
{
    private readonly TestGame game = new();

    public EnvironmentTests() => CircuitStage.Clear(game);

    private static EnvironmentsManager Environments => EnvironmentsManager.Instance;
    private static List<SceneObject> Placed => AssetsManager.Instance.environmentAssets;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Secondary_decorations_are_strewn_in_turn_along_the_board_and_leave_its_edge_hidden()
    {
        var main = Template.Load("Environment/Env_0_Asset_0");
        // Put in first, as a chosen decoration would be, so it takes index 0 and Skip(1) leaves
        // just the strewn ones.
        AssetsManager.Instance.addEnvironmentAsset(main.Name, new Vector3(1025, 50, 1000), Quaternion.Identity, Vector3.One);
        string[] names = ["Env_0_Extra_0", "Env_0_Extra_1", "Env_0_Extra_2"];
        Environments.addSecEnvironments([.. names.Select(name => Template.Load("Environment/" + name))]);

        var strewn = Placed.Skip(1).ToList();
        Assert.Equal(27, strewn.Count);
        Assert.Equal([.. Enumerable.Range(0, 27).Select(i => names[i % 3])], strewn.Select(Template.NameOf));
        // Heights fall from 100 to 0 in steps of 25 and start over; z grows by 50 and 100 in turn.
        // Item 22 therefore has height 50 (22 % 5 = 2) and z 1650 (11 * 150).
        Assert.Equal([new(2025, 100, 0), new(1525, 75, 50), new(575, 50, 150), new(25, 25, 200), new(325, 0, 300),
            new(1275, 100, 350)], strewn.Take(6).Select(decoration => decoration.Position));
        Assert.Equal(new Vector3(25, 50, 1650), strewn[22].Position);
        // The first lies on the edge of the board and is hidden; the second stands clear of it.
        Assert.False(strewn[0].IsActive);
        Assert.True(strewn[1].IsActive);
    }

    [Fact]
    public void A_players_circuit_gets_its_chosen_decoration_and_a_levels_gets_none()
    {
        CircuitStage.Show(game, Slot(environment: 3, decoration: 1));
        // One chosen decoration and 27 strewn ones.
        Assert.Equal(28, Placed.Count);
        Assert.Equal(("Env_3_Asset_1", new Vector3(1025, 50, 1000)), (Template.NameOf(Placed[0]), Placed[0].Position));
        Assert.All(Placed.Skip(1), decoration => Assert.StartsWith("Env_3_Extra_", Template.NameOf(decoration)));

        // This slot names decoration 0, yet an unrestricted circuit gets none, and those of the
        // circuit before are gone too.
        CircuitStage.Show(game, Slot(environment: 2, decoration: 0), isRestricted: false);
        Assert.Empty(Placed);
        Assert.Equal((2, 3), (Environments.selectedEnvironmentID, Environments.previousSelectedEnvironmentID));
        Assert.Equal("Mystic Asteroid", Environments.getEnvironment()!.getName());
    }

    [Fact]
    public void A_scene_with_no_environment_chosen_is_logged_and_left_as_it_is()
    {
        var log = new List<string>();
        game.World.Log.Written += log.Add;
        Environments.selectEnvironment(EnvironmentsManager.None);

        Environments.setEnvironmentScene();
        // The whole log must be this single line, so the call may report nothing else.
        Assert.Equal(["NO DEBERIA ENTRAR AQUI NUNCA"], log);
        Assert.Null(Environments.getEnvironment());
    }

    private static CircuitSlot Slot(int environment, int decoration) => new()
    {
        name = "1",
        firstTime = false,
        enviromentID = environment,
        environmentAssetID = decoration,
        posMeta = new Vector3(4, 0, 4),
        tracksData = [new TrackData("t_r_l1_a")],
    };
}
