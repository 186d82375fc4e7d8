/*
 * Turns a table of engine settings once into a set of clips per ship, and gathers the game's clips
 * into two sequences, one-shots and loops. The sequences are rebuilt at each reading, which calls
 * Band.Record again for each song.
 */
namespace Nebrix.Content;

/// <summary>Every sound of the game.</summary>
public static class SoundLibrary
{
    internal static readonly Dictionary<string, AudioClip[]> Engines = new (string Ship, int Hertz, float Rasp, int Whine)[]
    {
        ("Saturn", 82, 0.45f, 9),
        ("LynX", 104, 0.35f, 10),
        ("Stoner", 58, 0.85f, 8),
        ("Draco", 74, 0.95f, 11),
        ("Volans", 116, 0.15f, 8),
        ("Pegasus", 92, 0.3f, 12),
        ("Harpoon", 98, 0.7f, 13),
        ("Corvus", 70, 0.55f, 14),
        ("Mars", 52, 1f, 10),
        ("TurboSled", 124, 0.8f, 9),
        ("VcnT2", 66, 0.2f, 18),
    }.ToDictionary(row => row.Ship, row => ShipSounds.Engine(row.Ship, row.Hertz, row.Rasp, row.Whine));

    /// <summary>In the order in which a player is likely to meet them.</summary>
    public static IEnumerable<AudioClip> OneShots =>
    [
        .. EventSounds.Clicks, Stings.RaceEntry, .. EventSounds.Events.Where(clip => clip != EventSounds.Coins),
        .. ShipSounds.Sparks,
        ShipSounds.Crash, ShipSounds.SuperStart, ShipSounds.Overcharge, ShipSounds.TakeOff, Stings.Won, Stings.Lost,
    ];

    /// <summary>
    /// Coins is a loop, so it stands here and is filtered out of OneShots. The ship sets share
    /// three clips, which Distinct reduces to one each: 11 ships give 36 clips, not 66.
    /// </summary>
    public static IEnumerable<AudioClip> Loops =>
    [
        EventSounds.Coins, .. Engines.Values.SelectMany(set => set).Distinct(),
        .. ShipSounds.Scrapes, .. ShipSounds.FenceBuzzes, .. ShipSounds.RoadRumbles, .. Songs.All.Select(Band.Record),
    ];
}
