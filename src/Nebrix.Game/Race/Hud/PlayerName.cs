/*
 * Labels a ghost with a name chosen once, in Started, which looks for a RigidAnimationLauncher
 * from the root and switches the label off when there is none.
 */
namespace Nebrix.Game;

/// <summary>The name over a ghost. Every ship has one, which hides itself on any other copy.</summary>
public sealed class PlayerName : Billboard
{
    private const float distStartScale = 25f;
    private const float minScale = 0.1f;

    private static readonly Color LeaderGold = new(1f, 0.8f, 0.05f);

    /// <summary>
    /// Grows with distance: 10 gives 0.4, while anything under 2.5 stays at 0.1 and anything from
    /// 25 on at 1.
    /// </summary>
    protected override float ScaleAt(float distance) => Maths.Clamp(distance / distStartScale, minScale, 1f);

    protected override void Started()
    {
        if (Owner.Root.Find<RigidAnimationLauncher>() is not { } ghost)
        {
            Owner.IsActive = false;
            return;
        }
        var text = Get<TextMesh>();
        text.Text = RaceSource.IsLeagueMatch ? OnlineSlotManager.Instance.onlineCircuit.nickname
            : RaceSource.Level is TournamentMatchLevel ? ghost.GhostName
            : LanguageManager.Instance.getText(Sentence.Ghost);
        if (ghost.goldName) text.Color = LeaderGold;
    }
}
