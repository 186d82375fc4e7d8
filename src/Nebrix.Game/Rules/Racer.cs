namespace Nebrix.Game;

/// <summary>One racer's progress, clocks and feats.</summary>
public sealed class Racer(int id, string name, SceneObject vehicle, bool ia, SceneObject iniPos)
{
    /// <summary>The best lap of a racer who has none.</summary>
    public const float NoLap = -1f;

    public readonly string name = name;
    public readonly int id = id;
    public readonly SceneObject vehicle = vehicle;

    /// <summary>Its place on the grid.</summary>
    public readonly SceneObject iniPos = iniPos;

    /// <summary>The race time at which it last passed each gate.</summary>
    public readonly List<float> checkPointT = [.. new float[TriggersManager.Instance.getAutoTriggersSize()]];

    public bool ia = ia;

    /// <summary>Its clocks run.</summary>
    public bool active;

    public bool finishedRace;
    public bool eliminated;

    /// <summary>0 is first.</summary>
    public int rank;

    public int lap = 1;
    public int numTriggers;
    public int indexLastCheckpoint;
    public double distanceNextCheck;
    public float time;
    public float timeLap;

    /// <summary>The best lap, counting a stored record that the mode may have put here.</summary>
    public float bestTime = NoLap;

    /// <summary>The best lap of this race.</summary>
    public float bestTimeStage = float.PositiveInfinity;

    public bool onTurbo;
    public bool noHitValla = true;
    public bool noHitRacer = true;
    public bool perfectGo;
    public bool newRecord;
    public bool airRotation360;

    /// <summary>The laps that it ended in the lead.</summary>
    public int alwaysFirst;

    public bool IsRacing => !finishedRace && !eliminated;

    public void addLap() => lap++;

    public void endRace() => finishedRace = true;

    public void setDistanceNextCheck(float distance) => distanceNextCheck = distance;

    public float getBestTimeStage() => float.IsFinite(bestTimeStage) ? bestTimeStage : NoLap;

    /// <summary>Closes a lap, and says whether it is a new best.</summary>
    public bool setBestTime()
    {
        bestTimeStage = MathF.Min(bestTimeStage, timeLap);
        if (bestTime != NoLap && timeLap >= bestTime) return false;

        bestTime = timeLap;
        return true;
    }

    /// <summary>Someone who was eliminated before the finish is ahead of nobody.</summary>
    public bool IsAheadOf(Racer other) => (!eliminated || finishedRace)
        && (lap, numTriggers, other.distanceNextCheck).CompareTo((other.lap, other.numTriggers, distanceNextCheck)) > 0;
}
