/*
 * Hands an AudioManager its clips in one pass, which Managers starts once the manager has its
 * sources. The ship clips are the same objects that SoundLibrary lists, but they go into fresh
 * lists, so changing a list on the manager leaves the library's arrays alone.
 */
namespace Nebrix.Content;

/// <summary>Hands the audio manager its clips.</summary>
internal static class SoundBank
{
    public static void Fill(AudioManager audio)
    {
        (audio.Buttons, audio.EventFX) = ([.. EventSounds.Clicks], [.. EventSounds.Events]);
        FillMusic(audio);
        FillShipSounds(audio);
    }

    /// <summary>
    /// The end-of-race music holds the lost sting at index 0 and the won sting at index 1, so any
    /// code that picks by index depends on this order.
    /// </summary>
    private static void FillMusic(AudioManager audio)
    {
        (audio.MenuMusic, audio.EditorMusic) = (Record(Songs.Menu), Record(Songs.Editor));
        (audio.EventMusic, audio.EndRaceMusic) = ([Stings.RaceEntry], [Stings.Lost, Stings.Won]);
        audio.SingleRaceMusic = Record(Songs.SingleRace);
        audio.SurvivalRaceMusic = Record(Songs.SurvivalRace);
        audio.SurvivalTimeMusic = Record(Songs.SurvivalTime);
        audio.GhostVSMusic = Record(Songs.GhostVersus);
        audio.GhostInfiniteMusic = Record(Songs.OwnCircuit);
    }

    private static void FillShipSounds(AudioManager audio)
    {
        (audio.Saturn, audio.LynX, audio.Stoner, audio.Draco) =
            (Engine("Saturn"), Engine("LynX"), Engine("Stoner"), Engine("Draco"));
        (audio.Volans, audio.Pegasus, audio.Harpoon) = (Engine("Volans"), Engine("Pegasus"), Engine("Harpoon"));
        (audio.Corvus, audio.Mars, audio.TurboSled, audio.VcnT2) =
            (Engine("Corvus"), Engine("Mars"), Engine("TurboSled"), Engine("VcnT2"));

        audio.choque = ShipSounds.Crash;
        audio.roceLoops = [.. ShipSounds.Scrapes];
        audio.punishmentVallaLoops = [.. ShipSounds.FenceBuzzes];
        audio.punishmentPistaLoops = [.. ShipSounds.RoadRumbles];
        audio.sparkClips = [.. ShipSounds.Sparks];
        audio.supersalidaOKClip = ShipSounds.SuperStart;
        audio.supersalidaFailClip = ShipSounds.Overcharge;
        audio.despegueSupersalida = ShipSounds.TakeOff;
    }

    private static List<AudioClip> Record(params Song[] songs) => [.. songs.Select(Band.Record)];

    /// <summary>
    /// A ship name missing from the library's table throws KeyNotFoundException here, so a new ship
    /// needs a row there first.
    /// </summary>
    private static List<AudioClip> Engine(string ship) => [.. SoundLibrary.Engines[ship]];
}
