/*
 * Reads small catalogue texts with ParserXML and inspects the pieces that TracksManager then hands
 * out. The parser changes pieces in the shared catalogue, so each test gets its own game with a
 * cleared stage.
 */
namespace Nebrix.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly TestGame game = new();

    public CatalogueTests() => CircuitStage.Clear(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Paths_are_taken_in_their_numbered_order_and_measured_upward()
    {
        var log = new List<string>();
        game.World.Log.Written += log.Add;

        ParserXML.ParseSplineXML("""
            <catalogue><straights><obj name="t_r_l1_a">
              <spline name="spline"><p x="1" y="4.5" z="0"/><p x="1" y="4.5" z="50"/></spline>
              <tile x="0" y="1" z="0"/>
              <spline name="spline_3"><p x="2" y="0" z="0"/><p x="2" y="0" z="50"/></spline>
              <spline name="lane_2"><a x="3" y="-2" z="0"/><b x="3" y="-2" z="50"/></spline>
              <note/>
              <spline name="spline_3_g"><p x="4" y="0" z="0"/><p x="4" y="0" z="25"/><p x="4" y="0" z="50"/></spline>
            </obj></straights></catalogue>
            """);
        var piece = TracksManager.Instance.getTrack("t_r_l1_a");
        var paths = piece.Paths;

        Assert.Equal([new Vector3(0, 1, 0)], piece.tiles);
        // The order follows the number in each name, not the position in the text. spline_3 and
        // spline_3_g share a number and the later one stays, so X runs 1, 3, 4 without the 2.
        Assert.Equal([1f, 3f, 4f], paths.splines.Select(path => path.point_list[0].X));
        // Path heights change sign, from 4.5 to -4.5 and from -2 to 2, whereas the tile above
        // keeps its y of 1.
        Assert.Equal([-4.5f, 2f], paths.splines.Take(2).Select(path => path.point_list[0].Y));
        Assert.Equal([0, 1], paths.nogroundIndxs);
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(paths.isGroundSpline));
        Assert.Equal(["ERROR: t_r_l1_a tiene algun problema con sus splines en el XML",
            "ERROR: El track t_r_l1_a tiene splines de diferentes tamaños"], log);
    }

    [Fact]
    public void A_piece_read_again_without_level_paths_is_flown_on_its_first()
    {
        var before = TracksManager.Instance.getTrack("t_r_l2_a").Paths;
        Assert.Equal(3, before.nogroundIndxs.Count);

        ParserXML.ParseSplineXML("""<c><obj name="t_r_l2_a"><spline name="spline_1_g"><p x="0" y="0" z="0"/></spline></obj></c>""");
        var after = TracksManager.Instance.getTrack("t_r_l2_a").Paths;

        // Reading a piece again refills the same object, so references taken earlier see the new
        // paths. With just a ground path left, the index falls back to 0.
        Assert.Same(before, after);
        Assert.Empty(after.nogroundIndxs);
        Assert.Equal(0, after.GetIndexNoGround());
    }

    /// <summary>
    /// isSpecial depends on the end height and not on the shape: a loop that comes back to its
    /// level counts as well.
    /// </summary>
    [Theory]
    [InlineData("t_r_l2_a", true)]
    [InlineData("t_e_loop_a", true)]
    [InlineData("t_r_l2_u1_a", false)]
    [InlineData("t_c_r90_l_d1", false)]
    public void A_piece_that_ends_at_its_own_height_is_marked(string name, bool endsLevel) =>
        Assert.Equal(endsLevel, TracksManager.Instance.getTrack(name).isSpecial());
}
