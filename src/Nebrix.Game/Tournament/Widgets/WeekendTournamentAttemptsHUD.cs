/*
 * Keeps the displayed number in step with the player's remaining tries, polled every frame while
 * there is a tournament. A change rewrites the text and restarts the size and colour, which the
 * following frames ease back to rest.
 */
namespace Nebrix.Game;

/// <summary>The number of tries. It pops up green when it rises and red when it falls.</summary>
public sealed class WeekendTournamentAttemptsHUD : Component
{
    private const float FirstSize = 8f, RestingSize = 7f;
    private const float ColourRate = 0.25f;

    private static readonly Color red = new(0.6274f, 0.1765f, 0.1647f), green = new(0.447f, 0.847f, 0.0588f);

    private TextMesh text = null!;
    private TextOnElement placing = null!;
    private float animScale = FirstSize, timeAnimScale = 1f;
    private int? prevTries;

    protected override void Created() => (text, placing) = (Get<TextMesh>(), Get<TextOnElement>());

    protected override void Frame()
    {
        if (WeekendTournamentManager.Instance.currentTournament is not { player.remainingTries: var tries }) return;

        if (tries != prevTries)
        {
            // The first number seen causes no pop: the time is still 1, so the size goes from 8 to
            // 7 within that same frame.
            if (prevTries is not null) (animScale, timeAnimScale, text.Color) = (0f, 0f, tries > prevTries ? green : red);
            (prevTries, text.Text) = (tries, $"x{tries}");
        }
        timeAnimScale = Maths.Clamp01(timeAnimScale + Clock.RealDelta);
        animScale = Maths.Lerp(animScale, RestingSize, timeAnimScale);
        text.Color = Color.Lerp(text.Color, HudColours.normal, timeAnimScale * ColourRate);
        placing.scale = animScale / RestingSize;
    }
}
