namespace Nebrix.Tests;

/// <summary>The tournament's ranking shows where it leaves places out to keep the player's own row in view.</summary>
public sealed class RankingGapTests
{
    private const string Skipped = "...";

    [Fact]
    public void A_player_far_down_sees_the_places_left_out_marked_until_the_list_is_scrolled_to_its_top()
    {
        using var game = new TestGame();
        game.Drive("""
            given won 0_4
            run Common/main-menu.drive
            run Common/enter-tournament.drive
            wait button AcceptNicknameAndClose
            type Ace
            click AcceptNicknameAndClose
            click RaceTournament GoButton
            click ConfirmShip
            wait scene RacingGame
            wait seconds 25
            autopilot on
            wait button ReturnToTournament
            click ReturnToTournament
            wait scene WeekendTournamentScene
            wait text "Ace"
            wait seconds 1
            """);
        var own = WeekendTournamentManager.Instance.Standing!.position;
        Assert.True(own > 21, $"The slow run is ranked {own}, among the top of the field.");

        // The leader, a mark for the places scrolled out of view, the end of the top of the field, a mark, the player.
        var texts = Texts(game);
        Assert.Equal(2, texts.Count(text => text == Skipped));
        Assert.Superset(new HashSet<string> { "#1", "#20", $"#{own}" }, texts.ToHashSet());
        Assert.DoesNotContain("#2", texts);

        game.Drive("drag 400 300 400 680\nwait seconds 2");
        texts = Texts(game);
        Assert.Contains("#2", texts);
        Assert.DoesNotContain(Skipped, texts);
    }

    private static List<string> Texts(TestGame game) => [.. new ScreenReader(game.World).Texts()];
}
