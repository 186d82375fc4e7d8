/*
 * Scripts the circuit reply with one spoilt value before the player connects, then drives that
 * player into the tournament. The race must give way to an error and the menu, with no pieces left
 * in the match.
 */
using System.Text.Json;

namespace Nebrix.Tests;

public sealed class HostileCircuitTests
{
    [Theory]
    [InlineData("environmentID =\"0\"", "environmentID =\"99\"")]
    [InlineData("t_r_l2_a", "t_r_unheard_of")]
    public void A_tournament_circuit_that_cannot_be_built_leads_back_to_the_menu(string sound, string spoilt)
    {
        // The fragment must match the generated XML exactly, including the space before the equals
        // sign; otherwise the circuit stays sound and the test fails.
        var xml = CircuitPlan.Of("t_r_l2_a", TracksManager.META_NAME).ToXml("Cup").Replace(sound, spoilt);
        using var backend = new SharedBackend();
        backend.Scripted["/api/circuit/get2"] =
            JsonSerializer.Serialize(new { success = "1", data = new { circuit = new { xml, assets = "<Level name=\"\"/>" } } });
        using var game = backend.NewPlayer();

        game.Drive("""
            run Common/main-menu.drive
            run Common/enter-tournament.drive
            try click AcceptNicknameAndClose
            click RaceTournament GoButton
            click ConfirmShip
            wait text "No connection"
            wait scene Menu
            """);

        Assert.Empty(WeekendTournamentManager.Instance.Match.tracksData);
    }
}
