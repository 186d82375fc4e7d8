namespace Nebrix.Game;

/// <summary>One racer's progress, clocks and feats.</summary>
public sealed class Racer(int id, string name, SceneObject vehicle, bool ia, SceneObject iniPos)
{
    public readonly string name = name;
    public readonly int id = id;
    public readonly SceneObject vehicle = vehicle;

    /// <summary>Its place on the grid.</summary>
    public readonly SceneObject iniPos = iniPos;

    /// <summary>The race time at which it last passed each gate.</summary>
    public readonly List<float> checkPointT = [.. new float[TriggersManager.Instance.getAutoTriggersSize()]];

    public bool ia = ia;
    public bool active;

    /// <summary>0 is first.</summary>
    public int rank;

    public int lap = 1;
    public int numTriggers;
    public int indexLastCheckpoint;
    public double distanceNextCheck;
    public float time;
    public float timeLap;
    public bool onTurbo;
    public bool noHitValla = true;
    public bool noHitRacer = true;
    public bool perfectGo;
    public bool airRotation360;

    public void setDistanceNextCheck(float distance) => distanceNextCheck = distance;
}
