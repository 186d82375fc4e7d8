/*
 * Animates a reveal from two clocks, one for the chest and one for the card. Enabled restarts the
 * first; Present, called for each card shown, finds the active chest, sets the second and tints
 * the light. Frame advances both in real time, and Pose computes each placement afresh from them,
 * so no step depends on the one before. The properties must be filled before the first card
 * arrives.
 */
namespace Nebrix.Content;

/// <summary>
/// The theatre round a reveal: the chest rattles, bursts open and steps aside, and each card flies out of it in a shower of
/// sparks. Nothing waits for it, so an impatient player may press OK at any moment.
/// </summary>
internal sealed class RevealShow : Component
{
    public const int SparkCount = 28;

    private const float RattleSeconds = 0.7f, BurstSeconds = 0.3f, FlightSeconds = 0.45f, SparkSeconds = 1.3f;
    private const float OpeningSeconds = RattleSeconds + BurstSeconds;
    private const float GoldenAngle = 2.39996f;

    /// <summary>
    /// Turns screen units into shares of the screen, in which the offsets of an Effect are given.
    /// </summary>
    private static readonly Vector2 Pixel = new(1f / Theme.ScreenWidth, 1f / Theme.ScreenHeight);
    private static readonly Vector2 ChestRest = new Vector2(-400f, -60f) * Pixel;

    private Chest? chest;

    /// <summary>Seconds since the curtain came down, and since the card took off.</summary>
    private float chestTime, cardTime;

    public List<Chest> Chests { get; } = [];
    public List<ButtonScriptQuad> Sparks { get; } = [];
    public ButtonScriptQuad Rays { get; set; } = null!;
    public ButtonScriptQuad Cards { get; set; } = null!;
    public ButtonScriptQuad Ok { get; set; } = null!;

    public void Watch(CameraRenderCofre reveal) => reveal.CardShown += Present;

    protected override void Enabled() => chestTime = 0f;

    protected override void Frame()
    {
        (chestTime, cardTime) = (chestTime + Clock.RealDelta, cardTime + Clock.RealDelta);
        Pose();
    }

    private static float EaseOut(float t) => 1f - MathF.Pow(1f - Maths.Clamp01(t), 3f);

    private void Present(RevealCard card)
    {
        chest = Chests.Find(candidate => candidate.Whole.Owner.IsActive);
        // A time below zero is a wait. A card shown as the curtain comes down starts at -1 and
        // takes off a second later, when the chest is open; with the chest open already, or
        // without one, it leaves at once.
        cardTime = chest is null ? 0f : MathF.Min(0f, chestTime - OpeningSeconds);
        Tint(Rays, card.tint);
        foreach (var spark in Sparks) Tint(spark, Color.Lerp(card.tint, Color.White, 0.4f));
        Pose();

        static void Tint(ButtonScriptQuad element, Color color) =>
            element.Owner.Child(0).Get<MeshVisual>().OwnMaterial.Color = color;
    }

    private void Pose()
    {
        var flight = Maths.Clamp01(cardTime / FlightSeconds);
        // The overshoot is zero at both ends and peaks at a flight of about 0.71, where the card
        // is some 1.14 times its size before it settles at 1.
        var (arrival, overshoot) = (EaseOut(flight), 0.16f * MathF.Sin(flight * flight * MathF.PI));
        // The first card comes from the centre, where the chest still is, and later ones from the
        // chest's resting place. For a first card that waited, the switch falls at 1.45 seconds,
        // when 1 - arrival is 0, so nothing jumps.
        var start = chest is null || chestTime < OpeningSeconds + FlightSeconds ? Vector2.Zero : ChestRest;
        Cards.Effect = (start * (1f - arrival), Maths.Lerp(0.15f, 1f, arrival) + overshoot, Maths.Clamp01(flight * 4f));
        Rays.Effect = (Vector2.Zero, Maths.Lerp(1.2f, 2.5f, arrival) + 2f * overshoot, Maths.Lerp(0.25f, 0.8f, arrival));
        Ok.Effect = (Vector2.Zero, 1f, chest is null ? 1f : EaseOut((chestTime - OpeningSeconds) / FlightSeconds));
        PoseSparks(cardTime / SparkSeconds);
        if (chest is not null) PoseChest(chest);
    }

    private void PoseChest(Chest shown)
    {
        var strain = chestTime < RattleSeconds ? chestTime / RattleSeconds : 0f;
        var open = EaseOut((chestTime - RattleSeconds) / BurstSeconds);
        var aside = EaseOut((chestTime - OpeningSeconds) / FlightSeconds);
        var rattle = MathF.Sin(chestTime * 55f) * strain;
        shown.Whole.Effect = (ChestRest * aside, Maths.Lerp(1.3f + 0.15f * strain, 1f, aside), 1f);
        (shown.Box.angle, shown.Lid.angle) = (5f * rattle, 5f * rattle - 16f * open);
        shown.Lid.Effect = (new Vector2(-18f, 64f + 5f * MathF.Sin(chestTime * 2f)) * open * Pixel, 1f, 1f);
        shown.Glow.Effect = (Vector2.Zero, 1f + 1.8f * open * (1f - aside), MathF.Max(open, 0.5f * strain));
    }

    private void PoseSparks(float life)
    {
        for (var i = 0; i < Sparks.Count; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * GoldenAngle);
            // The remainder runs from 0 to 6, so the sparks reach between 260 and 542 units. It
            // depends on the index alone, which keeps each spark on one path from frame to frame.
            var reach = (260f + 47f * (i * 5 % 7)) * EaseOut(life);
            var place = new Vector2(cosine * reach, sine * reach * 0.75f - 60f * life * life);
            // Sparks are invisible while the card waits, fully lit until half their life, and
            // faded out at its end.
            Sparks[i].Effect = (place * Pixel, 0.6f + 0.3f * (i % 4), life < 0f ? 0f : Maths.Clamp01(2f * (1f - life)));
        }
    }

    internal sealed record Chest(ButtonScriptQuad Whole, ButtonScriptQuad Box, ButtonScriptQuad Lid, ButtonScriptQuad Glow);
}
