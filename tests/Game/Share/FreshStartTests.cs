namespace Nebrix.Tests;

public sealed class FreshStartTests
{
    /// <summary>A new player's first start goes as it should, so nothing in its log may read as an error.</summary>
    [Theory]
    [InlineData(DevicePlatform.Desktop)]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Ios)]
    public void A_new_players_first_start_logs_no_error(DevicePlatform platform)
    {
        using var game = new TestGame(platform);
        var log = new List<string>();
        game.World.Log.Written += log.Add;

        game.RunUntilScene("Menu");
        game.RunSeconds(10);

        Assert.DoesNotContain(log, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
