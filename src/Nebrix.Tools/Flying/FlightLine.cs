namespace Nebrix.Tools;

/// <summary>How a ship that has left the road is put back: never, by the player's respawn key, or by the game itself.</summary>
public enum PutBack { Never, ByKey, ByGame }

/// <summary>The line that a key pilot holds across the road, and what it does when that line leaves the road.</summary>
/// <param name="Aside">Units to the right of the middle lane; negative is to the left.</param>
/// <param name="Inside">Units towards the inside of the bend ahead, for a player who cuts across the bends.</param>
/// <param name="LostBeforePress">
/// Seconds that the ship is lost off the road before the player presses the respawn key: a little less than the game waits.
/// </param>
/// <param name="RespawnEvery">Seconds between presses of the respawn key, for a player who keeps giving up; 0 for none.</param>
/// <param name="DiveDepth">
/// Off the road, in the falls that the player lets happen, the player steers all the way down: whichever way sends the ship
/// down faster till it is this far below the road it left, and then whichever way pulls it up; 0 for a player who does not.
/// </param>
/// <param name="PerfectStart">Opens the throttle just before the countdown shows 1, as a player after a perfect start.</param>
/// <param name="Moves">Keys that the player holds at set times of the race, in the place of the line's.</param>
/// <param name="Presses">Presses of the respawn key at set times, in order, each made once.</param>
/// <param name="Cruise">
/// Before the falls that the player lets happen, the throttle is let go above this speed, for a player who drifts off the
/// road slowly; 0 for full throttle.
/// </param>
/// <param name="InTheAir">Keys that the player holds whenever the ship is in the air; null levels the ship and no more.</param>
/// <param name="TurboStrips">Makes for every turbo strip coming up on the road ahead, as a player after every boost.</param>
/// <param name="Path">
/// Points one after another that the player follows in the place of the middle lane: the path of a ghost raced against.
/// </param>
public sealed record FlightLine(
    float Aside = 0f,
    float Inside = 0f,
    PutBack PutBack = PutBack.Never,
    float LostBeforePress = 5f,
    float RespawnEvery = 0f,
    float DiveDepth = 0f,
    bool PerfectStart = false,
    IReadOnlyList<Move>? Moves = null,
    IReadOnlyList<Press>? Presses = null,
    float Cruise = 0f,
    AirKeys? InTheAir = null,
    bool TurboStrips = false,
    IReadOnlyList<Vector3>? Path = null);

/// <summary>Keys held for a while, whatever the line would want: the brake into reverse, say, or a turn into a fence.</summary>
/// <param name="From">
/// Seconds at which the keys are first held: of the race, or since the ship first reached <paramref name="Piece"/>.
/// </param>
/// <param name="Throttle">1 for the throttle, -1 for the brake and reverse, 0 for neither.</param>
/// <param name="Steering">-1 left, 1 right, 0 neither.</param>
/// <param name="Piece">The piece of the circuit, counting the start as 0, on which the move is made.</param>
public sealed record Move(float From, float Seconds, float Throttle, float Steering = 0f, int? Piece = null)
{
    /// <param name="reachedAt">Seconds of the race at which the ship first reached each piece, so far.</param>
    public bool IsHeldAt(float raceSeconds, IReadOnlyDictionary<int, float> reachedAt)
    {
        var since = Since(raceSeconds, reachedAt, Piece);
        return since >= From && since < From + Seconds;
    }

    /// <returns>Seconds of the race, or since the ship first reached the piece; negative before it has.</returns>
    internal static float Since(float raceSeconds, IReadOnlyDictionary<int, float> reachedAt, int? piece) =>
        piece is { } index ? reachedAt.TryGetValue(index, out var reached) ? raceSeconds - reached : -1f : raceSeconds;
}

/// <summary>A press of the respawn key: in the air, say, or again just after the game has put the ship back.</summary>
/// <param name="From">
/// Seconds from which the key is pressed: of the race, or since the ship first reached <paramref name="Piece"/>.
/// </param>
/// <param name="InTheAir">Seconds that the ship must have been off the road by then; 0 for anywhere.</param>
public sealed record Press(float From, int? Piece = null, float InTheAir = 0f)
{
    public bool IsDueAt(float raceSeconds, IReadOnlyDictionary<int, float> reachedAt, float secondsInTheAir) =>
        Move.Since(raceSeconds, reachedAt, Piece) >= From && secondsInTheAir >= InTheAir;
}
