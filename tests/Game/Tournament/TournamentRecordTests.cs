/*
 * Covers the tournament's plain rules on bare objects, without starting a game: rank bands, the
 * ships shown for server values, and which downloaded ghosts survive a new line-up.
 */
namespace Nebrix.Tests;

public sealed class TournamentRecordTests
{
    /// <summary>
    /// The rows sit on band edges: 20 is the last of band 1 and 21 the first of band 2. A position
    /// of -1 lands in the last band, like 5001.
    /// </summary>
    [Theory]
    [InlineData(20, 1, "# 1 - 20")]
    [InlineData(21, 2, "# 21 - 100")]
    [InlineData(5000, 5, "# 2001 - 5000")]
    [InlineData(5001, 6, "# + 5001")]
    [InlineData(-1, 6, "# + 5001")]
    public void A_position_falls_into_its_band(int position, int band, string label)
    {
        var client = new WeekendTournamentManager();
        Assert.Equal((band, label), (client.TransformRank(position), client.getTextRango(band)));
    }

    [Fact]
    public void The_servers_bands_replace_the_defaults_up_to_the_first_bad_value()
    {
        var client = new WeekendTournamentManager();
        // Values are applied as they are read. R6 sets its prizes, R1 sets its end 10 and dravins
        // 9 and then throws on "lots", so its tokens stay at 200 and R2 keeps its end of 100.
        Assert.Throws<FormatException>(() => client.ReadBands("""
            <rangos>
              <rango ID="R7" /><rango ID="R6" dravins="1" tokens="2" /><rango ID="R1" fin="10" dravins="9" tokens="lots" />
              <rango ID="R2" fin="11" dravins="0" tokens="0" />
            </rangos>
            """));

        Assert.Equal("# 11 - 100", client.getTextRango(2));
        Assert.Equal([9, 3000, 2000, 1000, 800, 1], client.dravinsRango);
        Assert.Equal([200, 100, 70, 40, 20, 2], client.tokensRango);
    }

    /// <summary>
    /// An unknown ship falls back to 0, and "10" is accepted while "11" is not. Skin 9 is lowered
    /// to 4, and rgb -1 and 99 become 0 and 3.
    /// </summary>
    [Theory]
    [InlineData("draco", 4, 3, 3, 4, 3)]
    [InlineData("10", 0, 0, 10, 0, 0)]
    [InlineData("11", 9, -1, 0, 4, 0)]
    [InlineData("../Menu", 0, 99, 0, 0, 3)]
    public void Whatever_the_server_names_is_a_ship_that_can_be_shown(string ship, int skin, int rgb, params int[] shown) =>
        Assert.Equal(new ShipChoice(shown[0], shown[1], shown[2]),
            new TournamentPlayer { ship = ship, skin = skin, rgb = rgb }.Look);

    [Fact]
    public void A_ghost_is_kept_only_for_the_same_run_in_the_same_place()
    {
        var match = new TournamentMatchLevel { rivals = [Rival("a", 50f, "A"), Rival("b", 60f, "B"), Rival("c", 70f, "C")] };
        // Only a keeps its ghost. The time of b changed from 60 to 59, d is new, and c moved from
        // third to fourth place.
        match.LineUp([Rival("a", 50f), Rival("b", 59f), Rival("d", 70f), Rival("c", 70f)]);
        Assert.Equal(["A", "", "", ""], match.rivals.Select(rival => rival.ghostXML));

        static TournamentRival Rival(string id, float time, string xml = "") =>
            new() { ghostID = id, time = time, ghostXML = xml };
    }
}
