/*
 * Holds a circuit's layout, names, environment and times as plain data, which CircuitSlotManager
 * keeps in its slots, compares, merges and saves. Most setters just replace fields; the rules lie
 * in the best times, a short list padded with NoTime in which addBestTime keeps the fastest. Lists
 * handed in or out are often the same objects the record holds, so a change through one holder can
 * show in another.
 */
using System.Globalization;

namespace Nebrix.Game;

/// <summary>A circuit that a player has built, with its names and best times.</summary>
public sealed class CircuitSlot()
{
    /// <summary>An empty place among the best times.</summary>
    public const float NoTime = 1000f;

    /// <summary>
    /// What getBestTime answers for an empty list or a lowest time that is not positive; blank
    /// places give NoTime instead.
    /// </summary>
    private const float NoBestTime = 9999f;
    private const int KeptTimes = 5;

    /// <summary>The pieces after the start piece.</summary>
    public List<TrackData> tracksData = [];

    /// <summary>The board tile of the start piece.</summary>
    public Vector3 posMeta;

    public int angle_salida;

    /// <summary>The slot's number as text, which decides the file that holds it.</summary>
    public string name = "";

    public string creator_name = "";
    public string circuit_name = "";
    public string date = "";
    public List<float> bestTimes = [];
    public int enviromentID;
    public int environmentAssetID;
    public int numPlayed;
    public sbyte slotState;
    public bool restrictions = true;

    /// <summary>Made for a new slot and never saved from the editor.</summary>
    public bool firstTime = true;

    /// <summary>The copy shares the source's two lists.</summary>
    public CircuitSlot(CircuitSlot source) : this() => createCircuitSlot(
        source.tracksData, source.posMeta, source.angle_salida, source.name, source.circuit_name, source.creator_name,
        source.date, source.slotState, source.bestTimes, source.firstTime, source.restrictions, source.enviromentID,
        source.environmentAssetID, source.numPlayed);

    /// <summary>
    /// The day has no leading zero and the month has two digits; the invariant culture keeps the
    /// slashes whatever the system's language.
    /// </summary>
    public static string Today => World.Current.Clock.Now.ToString("d/MM/yyyy", CultureInfo.InvariantCulture);

    public static List<float> BlankTimes() => [.. Enumerable.Repeat(NoTime, KeptTimes)];

    /// <summary>
    /// Keeps the given lists without copying them. The circuit name comes before the creator's
    /// here, the reverse of addNamesAndEnvToSlot, and the compiler cannot catch a swap of two
    /// strings.
    /// </summary>
    public void createCircuitSlot(
        List<TrackData> pieces, Vector3 startTile, int angle, string slotName, string circuitName, string creatorName, string day,
        sbyte state, List<float> times, bool isNew, bool isRestricted, int environment, int decoration, int playCount)
    {
        (tracksData, posMeta, angle_salida, date, slotState) = (pieces, startTile, angle, day, state);
        (name, circuit_name, creator_name) = (slotName, circuitName, creatorName);
        (bestTimes, numPlayed, firstTime, restrictions) = (times, playCount, isNew, isRestricted);
        (enviromentID, environmentAssetID) = (environment, decoration);
    }

    /// <summary>An edited circuit is a new one: its times are void and it belongs to the player.</summary>
    public void updateEditionCircuitSlot(List<TrackData> pieces, Vector3 startTile, int angle, string day, sbyte state)
    {
        (tracksData, posMeta, angle_salida, date, slotState) = (pieces, startTile, angle, day, state);
        (bestTimes, numPlayed, firstTime) = (BlankTimes(), 0, false);
        creator_name = UserInfoManager.Instance.GetPlayerName();
    }

    /// <summary>
    /// Copies the times but takes them as they come, neither sorted nor cut to five.
    /// </summary>
    public void updateStatsCircuitSlot(IEnumerable<float> times, int playCount) =>
        (bestTimes, numPlayed) = ([.. times], playCount);

    public void addNamesAndEnvToSlot(string creatorName, string circuitName, int environment) =>
        (creator_name, circuit_name, enviromentID) = (creatorName, circuitName, environment);

    /// <summary>
    /// Adds, sorts ascending and drops the slowest once there are more than five. Adding 42.5 to
    /// five blanks gives 42.5 and four times 1000. A time slower than all of five kept ones is
    /// itself the one dropped.
    /// </summary>
    public void addBestTime(float time)
    {
        // An exact repeat is ignored, so merging two slots that hold the same time does not list
        // it twice.
        if (bestTimes.Contains(time)) return;

        bestTimes.Add(time);
        bestTimes.Sort();
        if (bestTimes.Count > KeptTimes) bestTimes.RemoveAt(bestTimes.Count - 1);
    }

    /// <summary>
    /// Blank places are exactly NoTime and so do not count; neither does zero or less.
    /// </summary>
    public bool HasBestTime => bestTimes.Any(time => time is > 0f and < NoTime);

    /// <summary>
    /// Five blanks give 1000 and an empty list gives 9999, so HasBestTime is what tells whether a
    /// real time exists.
    /// </summary>
    public float getBestTime() => bestTimes.Count > 0 && bestTimes.Min() is var best and > 0f ? best : NoBestTime;

    /// <summary>
    /// The name must remain a number as text, because CircuitSlotManager parses it back to find the
    /// file to write.
    /// </summary>
    public void setSlotName(int slot) => name = slot.ToText();

    /// <summary>
    /// Hands out the record's own list, so changes made by the caller change the circuit.
    /// </summary>
    public List<TrackData> getTracksData() => tracksData;

    public Vector3 getPosMeta() => posMeta;

    public int getAngleSalida() => angle_salida;

    public string getName() => name;

    public string getCircuitName() => circuit_name;

    public string getCreatorName() => creator_name;

    public string getDate() => date;

    public List<float> getBestTimes() => bestTimes;

    public int getEnviromentID() => enviromentID;

    public int getEnvironmentAssetID() => environmentAssetID;

    public int getNumPlayed() => numPlayed;

    public sbyte getSlotState() => slotState;

    public bool getRestrictions() => restrictions;

    public bool isFirstTime() => firstTime;

    public void setCircuitName(string circuitName) => circuit_name = circuitName;

    public void setSlotState(sbyte state) => slotState = state;

    public void setEnvironment(int environment) => enviromentID = environment;

    public void setEnvironmentAsset(int decoration) => environmentAssetID = decoration;
}
