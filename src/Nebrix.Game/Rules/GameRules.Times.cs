namespace Nebrix.Game;

// Best times: of the circuit that is being raced, and of a racer's laps.
public partial class GameRules
{
    protected const float NoRecord = 9999f;

    /// <summary>The player's own circuit or the league's; none for a level.</summary>
    public static CircuitSlot? RacedCircuit =>
        RaceSource.IsOnline ? OnlineSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected)
        : RaceSource.IsSlot ? CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected)
        : null;

    protected static bool IsTime(float time) => time is not (NoRecord or Utilities.NoTime);

    protected static float GetBestRecordTime() => RacedCircuit?.getBestTime() ?? (RaceSource.Level is TournamentMatchLevel
        ? UserInfoManager.Instance.Get<WeekendTournamentManager>().GetBestPlayerTimeCurrentTournament()
        : NoRecord);

    protected static void SaveRecordTime(float time) => RacedCircuit?.addBestTime(time);

    /// <summary>Also rewrites the circuit's file, when it is the player's own.</summary>
    protected static void SaveRecordTimeXML(float time)
    {
        SaveRecordTime(time);
        if (!RaceSource.IsForeignCircuit && RacedCircuit is { } own) CircuitSlotManager.Instance.CreateXMLCircuitSlot(own);
    }

    /// <summary>From now on a lap is a human's best only if it beats the level's stored record.</summary>
    protected void LoadLevelRecord()
    {
        var level = RaceSource.Level;
        var record = level?.type.ToUpperInvariant() == "LEVEL"
            ? UserInfoManager.Instance.GetLevelUser(level.uniqueId).lapRecord
            : Racer.NoLap;
        foreach (var hud in HUDList) hud.bestTimeGUI.SetTime(hud.Racer.bestTime = record);
    }

    /// <summary>Counts the lap, and tells a human of a record. It leaves the lap clock as it is.</summary>
    protected void CloseLap(Racer racer)
    {
        racer.addLap();
        var hadRecord = racer.bestTime != Racer.NoLap;
        if (!racer.setBestTime() || racer.ia) return;

        HUDList[racer.id].bestTimeGUI.SetTime(racer.timeLap);
        if (!hadRecord) return;

        Announce(racer, Sentence.LapRecord);
        racer.newRecord = true;
    }
}
