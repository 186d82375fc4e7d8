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
/// <param name="AirSteering">The steering key held all the way down while the ship is off the road: -1 left, 1 right.</param>
/// <param name="PerfectStart">Opens the throttle just before the countdown shows 1, as a player after a perfect start.</param>
/// <param name="Moves">Keys that the player holds at set times of the race, in the place of the line's.</param>
public sealed record FlightLine(
    float Aside = 0f,
    float Inside = 0f,
    PutBack PutBack = PutBack.Never,
    float LostBeforePress = 5f,
    float RespawnEvery = 0f,
    float AirSteering = 0f,
    bool PerfectStart = false,
    IReadOnlyList<Move>? Moves = null);

/// <summary>Keys held for a while, whatever the line would want: the brake into reverse, say, or a turn into a fence.</summary>
/// <param name="From">Seconds of the race, from the start, at which the keys are first held.</param>
/// <param name="Throttle">1 for the throttle, -1 for the brake and reverse, 0 for neither.</param>
/// <param name="Steering">-1 left, 1 right, 0 neither.</param>
public sealed record Move(float From, float Seconds, float Throttle, float Steering = 0f)
{
    public bool IsHeldAt(float raceSeconds) => raceSeconds >= From && raceSeconds < From + Seconds;
}
