namespace Nebrix.Tools;

/// <summary>
/// Keys that a player holds whenever the ship is in the air, in the place of the line's: the roll keys, the throttle's keys
/// that pitch the nose in the air, and the steering.
/// </summary>
/// <param name="Roll">
/// 1 lifts the right wing (Q), -1 the left (E); 0 keeps the ship level. The player rolls only while the ship can still come
/// round level before it meets the road below, and levels it after.
/// </param>
/// <param name="Spin">Degrees rolled in one jump after which the player lets go of the roll key; 0 for no such end.</param>
/// <param name="Pitch">The throttle's keys in the air: 1 (the throttle) and -1 (the brake); null keeps the line's.</param>
/// <param name="PitchEvery">Seconds after which the player swaps the pitch key for the other, again and again; 0 never.</param>
/// <param name="Steering">-1 left, 1 right; null keeps the line's.</param>
/// <param name="SteerFor">Seconds in the air for which <paramref name="Steering"/> is held, then the line's steering.</param>
/// <param name="SteerEvery">Seconds after which the player swaps the steering for the other side, again and again; 0 never.</param>
/// <param name="From">Seconds in the air before the player presses them, so that a bump in the road is no jump.</param>
/// <param name="Piece">Only in the air off this piece, counting the start as 0; null off any.</param>
/// <param name="Lap">Only on this lap, from 1; null on any.</param>
/// <param name="Through">
/// The player holds the roll till <paramref name="Spin"/> is rolled, whatever road comes up below: a ship rolled over on a
/// short bounce does not find the road under it, and rolls on.
/// </param>
/// <param name="LetGoAt">
/// Degrees rolled after which the player lets go of the roll key for <paramref name="LetGoFor"/> seconds and then rolls on:
/// the ship, held on its back, does not find the road under it and flies on; 0 for no such pause.
/// </param>
/// <param name="LetGoFor">Seconds for which the roll key is let go at <paramref name="LetGoAt"/>.</param>
/// <param name="Else">The keys held off the jumps that <paramref name="Piece"/> and <paramref name="Lap"/> leave out.</param>
public sealed record AirKeys(float Roll = 0f, float Spin = 0f, float? Pitch = null, float PitchEvery = 0f, float? Steering = null,
    float SteerFor = float.PositiveInfinity, float From = 0.1f, int? Piece = null, int? Lap = null, bool Through = false,
    float SteerEvery = 0f, float LetGoAt = 0f, float LetGoFor = 0f, AirKeys? Else = null)
{
    /// <summary>The keys for the jump off a piece on a lap: these, or the first of the others that covers it.</summary>
    /// <param name="leftFrom">The piece that the ship was last on the road of.</param>
    /// <param name="lap">The lap that the ship is on, from 1.</param>
    public AirKeys? For(int leftFrom, int lap) =>
        (Piece is not { } piece || piece == leftFrom) && (Lap is not { } only || only == lap) ? this : Else?.For(leftFrom, lap);

    public float? PitchAt(float secondsInAir) => IsSwapped(secondsInAir, PitchEvery) ? -Pitch : Pitch;

    public float? SteeringAt(float secondsInAir) =>
        secondsInAir >= From + SteerFor ? null : IsSwapped(secondsInAir, SteerEvery) ? -Steering : Steering;

    private bool IsSwapped(float secondsInAir, float every) => every > 0f && (int)((secondsInAir - From) / every) % 2 == 1;
}
