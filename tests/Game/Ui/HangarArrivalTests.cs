namespace Nebrix.Tests;

public sealed class HangarArrivalTests
{
    private static NewUnlockManager Marks => NewUnlockManager.Instance;

    /// <summary>
    /// The hangar opens on the last ship flown, here one that the player has won and not yet seen: it has been looked at as soon
    /// as it is on show, and that is kept through a restart. Its other skins and the other ships are still news.
    /// </summary>
    [Fact]
    public void The_ship_on_show_when_the_hangar_opens_counts_as_seen()
    {
        using var game = new TestGame();
        game.Drive("given won 0_2\nrun Common/main-menu.drive");
        Assert.True(Marks.getNewNaveUnlocked(1));
        NaveSelectionManager.Instance.naveSelectedInt = 1;

        game.Drive("click EnterCareer\nclick SelectLevel\nclick PlayLevel\nwait scene Menu Naves\nwait seconds 0.5");
        Assert.Equal(1, NaveSelectionManager.Instance.Choice.Ship);
        game.Drive("restart\nrun Common/main-menu.drive");

        Assert.False(Marks.getNewNaveUnlocked(1));
        Assert.True(Marks.getNewNaveUnlocked(2));
        Assert.True(Marks.getNewUnlockedSkin("011"));
    }
}
