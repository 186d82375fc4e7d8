/*
 * Launches one game, brings it to the menu, then calls each wanted entry of the table and saves a
 * picture under that entry's name. The entries share the one game, so the reveal is reset before
 * each.
 */
namespace Nebrix.Tools;

/// <summary>The cards and the offer that a short journey does not come by.</summary>
internal static class RewardPictures
{
    /// <summary>
    /// Seconds is how long the game runs between the call and the picture, so it decides which
    /// moment is caught. The offer ignores the reveal and goes through Cofres instead.
    /// </summary>
    private static readonly (string Name, Action<CameraRenderCofre> Show, float Seconds)[] Cards =
    [
        ("dravins", reveal => reveal.renderDravins(475), 2f),
        ("piece", reveal => reveal.renderTrack("t_c_r90_l_b", CardTier.Rare, unlock: true), 4f),
        ("loop", reveal => reveal.renderTrack("t_e_loop_a", CardTier.Special, unlock: false), 4f),
        ("colour", reveal => reveal.renderRGB(nameof(Naves.Draco), 1, CardTier.Basic, 2), 3f),
        ("decoration", reveal => reveal.renderAsset("1", "1", CardTier.Basic), 16f),
        ("space-base", reveal => reveal.renderEnvironment(1), 2f),
        ("vector-area", reveal => reveal.renderEnvironment(3), 2f),
        ("league", reveal => reveal.renderUnlockGameMode("Online"), 2f),
        ("offer", _ => Cofres.Instance.unlockCofreRecompensa(activate: true), 1f),
    ];

    public static void Shoot(Studio studio)
    {
        var game = studio.Launch();
        game.RunUntilScene(SceneName.Menu);
        foreach (var (name, show, seconds) in Cards.Where(card => studio.Wants(card.Name)))
        {
            var reveal = CameraRenderCofre.InScene();
            reveal.reset();
            show(reveal);
            game.RunSeconds(seconds);
            studio.Shoot(name);
        }
    }
}
