namespace Nebrix.Tools;

/// <summary>
/// The ghost that the game writes for a race: the whole race, as a tournament sends it; its best lap, as the league keeps
/// a builder's ghost and a runner's win; or one given lap of a league match, as the win carries it when that lap is the
/// fastest.
/// </summary>
public enum GhostForm { Race, BestLap, Lap }

/// <summary>A race to fly by keys: a circuit, a ship, the line the pilot holds and the ghost that is kept.</summary>
/// <param name="Falls">The falls that the pilot lets happen before it keeps to the middle of the road.</param>
/// <param name="KeptLap">The lap that a ghost of the form <see cref="GhostForm.Lap"/> holds, from 1.</param>
public sealed record HonestFlight(string Name, Func<Level> Circuit, Naves Ship, FlightLine Line, GhostForm Form, int Laps,
    int Falls = 0, int KeptLap = 0);

/// <summary>A race flown by keys, with the circuit that it was flown on and the ghost that the game's recorder wrote.</summary>
/// <param name="Laps">The laps that the ghost holds: the race's, or one for a best lap.</param>
/// <param name="RespawnPresses">The times that the player pressed the respawn key; the game put the ship back the rest.</param>
/// <param name="Spins">The spins that the game scored on landing.</param>
public sealed record RecordedFlight(string Name, string Circuit, string Ghost, int Laps, float[] LapTimes, int Respawns,
    int RespawnPresses, int Spins, bool Finished);
