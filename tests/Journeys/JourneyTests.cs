namespace Nebrix.Tests;

/// <summary>Plays every drive script in this folder from a new player's first launch.</summary>
public sealed class JourneyTests
{
    public static TheoryData<string> Journeys => [.. Driver.Journeys.Select(file => Path.GetFileName(file))];

    [Theory, MemberData(nameof(Journeys))]
    public void A_player_can_get_through(string journey)
    {
        using var game = new TestGame();
        game.DriveHonestly($"run {journey}\nquit");
    }
}
