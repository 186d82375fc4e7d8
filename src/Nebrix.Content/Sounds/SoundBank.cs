namespace Nebrix.Content;

/// <summary>Hands the audio manager its clips.</summary>
internal static class SoundBank
{
    public static void Fill(AudioManager audio)
    {
        (audio.Buttons, audio.EventFX) = ([.. EventSounds.Clicks], [.. EventSounds.Events]);
        (audio.MenuMusic, audio.EditorMusic) = ([Band.Record(Songs.Menu)], [Band.Record(Songs.Editor)]);
        (audio.EventMusic, audio.EndRaceMusic) = ([Stings.RaceEntry], [Stings.Lost, Stings.Won]);

        foreach (var (ship, clips) in SoundLibrary.Engines) audio.EngineClipsOf(ship)!.AddRange(clips);
        (audio.roceLoops, audio.sparkClips) = ([.. ShipSounds.Scrapes], [.. ShipSounds.Sparks]);
        (audio.punishmentVallaLoops, audio.punishmentPistaLoops) = ([.. ShipSounds.FenceBuzzes], [.. ShipSounds.RoadRumbles]);
        (audio.choque, audio.despegueSupersalida) = (ShipSounds.Crash, ShipSounds.TakeOff);
        (audio.supersalidaOKClip, audio.supersalidaFailClip) = (ShipSounds.SuperStart, ShipSounds.Overcharge);
    }
}
