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
public sealed record FlightLine(
    float Aside = 0f,
    float Inside = 0f,
    PutBack PutBack = PutBack.Never,
    float LostBeforePress = 5f,
    float RespawnEvery = 0f);
