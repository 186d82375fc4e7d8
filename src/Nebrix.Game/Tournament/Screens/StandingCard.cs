namespace Nebrix.Game;

/// <summary>Fills a window that shows the player's position, best time and band.</summary>
public static class StandingCard
{
    public static void Fill(SceneObject window, TournamentPlayer player)
    {
        window.Child(0).Write("NPos", player.position > 0 ? player.position.ToText() : "--");
        window.Child(0).Write("NRecord", Utilities.transformTime(player.time, true));
        window.Child("Ranks").Get<ChildElementsGUIWeekendTournament>().ShowBandOf(player.position);
    }
}
