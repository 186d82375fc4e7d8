namespace Nebrix.Game;

/// <summary>Records the first player's ship, keeps its best take, and writes that as a ghost.</summary>
public sealed class RigidAnimationCapture : GhostPart
{
    public const string SpinnerTemplate = "GUI/LoadingCircleSaving";

    /// <summary>At least this long between samples, counted in physics steps.</summary>
    public const float SampleSeconds = 0.05f;
    private const float exceedTime = 900f;

    public RigidAnimationLauncher ghostLauncher = null!;
    public bool bCaptureAvaliable;

    /// <summary>A take has run too long, and nothing more is recorded in this race.</summary>
    public bool bCaptureExceed;

    public float timerCapture;

    /// <summary>The ship's model, which leans into the turns.</summary>
    private SceneObject? nave;

    private GhostTake current = new();
    private GhostTake? best;

    /// <summary>Gate times are written once: a second text of the same take has none.</summary>
    private int lastTimerCheckPointIndexBest;

    private string myBestXML = "";
    private float timeWait;

    private static GhostLook Look => GhostLook.Of(RacerManager.Player);
    private bool IsRecording => bCaptureAvaliable && !bCaptureExceed && nave.Exists();

    public void AddCheckPointTime() => current.timerCheckPoint.Add(timerCapture);

    /// <summary>Begins a new take, from where the ship is.</summary>
    public void resetTimer()
    {
        (timerCapture, current) = (0f, new GhostTake());
        if (nave.Exists()) current.Add(0f, nave.Position, nave.Rotation);
    }

    /// <summary>Makes the current take the best one.</summary>
    public void saveArrays() => (best, lastTimerCheckPointIndexBest) = (current, 0);

    /// <summary>
    /// Either keeps the current take as the best or writes the best to its file. The replayer gets the current one.
    /// </summary>
    /// <param name="bOnly1Lap">Does both.</param>
    public void updateGhost(bool saveInFile, bool bOnly1Lap = false)
    {
        if (!IsRecording) return;

        if (!saveInFile || bOnly1Lap) saveArrays();
        if (saveInFile)
        {
            var record = Settings.GetFloat(RecordKey, Utilities.NoTime);
            current.Add(record, nave!.Position, nave.Rotation);
            saveArraysXML(record, ghostType == RaceGhost.Developer ? PlainFile($"ghost{ghostLevelName}{ghostType}") : UserFile);
        }
        HandOver();
    }

    /// <param name="saveInfile">Also leaves the text in a file, for a developer to publish.</param>
    public void updateGhostTournament(bool saveInfile)
    {
        if (!IsRecording) return;

        saveArrays();
        saveArraysXML(RacerManager.Player.getBestTimeStage(), saveInfile ? PlainFile("ghostTournament") : null);
        HandOver();
    }

    /// <summary>The text that was written last, or else one with only that time.</summary>
    public string GetMyBestXML(bool validGhost, float record) => validGhost ? myBestXML : GhostText.Invalid(Look, record);

    /// <summary>
    /// Writes the best take, if there is one, and stores it when given a file. Only the player's ghost file is encrypted.
    /// </summary>
    public void saveArraysXML(float record, string? file = null)
    {
        if (best is null) return;

        var spinner = Template.Spawn(SpinnerTemplate);
        myBestXML = GhostText.Write(Look, best, record, lastTimerCheckPointIndexBest);
        lastTimerCheckPointIndexBest += best.Count;
        try
        {
            if (file is not null) AtomicFile.WriteText(file, file == UserFile ? Utilities.Encrypt(myBestXML) : myBestXML);
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The ghost could not be saved: {exception.Message}");
        }
        spinner.Destroy();
    }

    protected override void Started()
    {
        if (RacerManager.Instance.getRacer(0) is not { } player) return;

        nave = ShipParts.ModelOf(player.vehicle);
        player.vehicle.Get<CollisionTriggerControl>().rigidAnimationGhost = this;
    }

    protected override void PhysicsStep()
    {
        bCaptureExceed |= timerCapture > exceedTime;
        if (!IsRecording) return;

        timerCapture += Clock.Delta;
        timeWait += Clock.Delta;
        if (timeWait < SampleSeconds) return;

        current.AddRounded(timerCapture, nave!.Position, nave.Rotation);
        timeWait = 0f;
    }

    private static string PlainFile(string name) => Path.Combine(Utilities.GetInternalDataPath(), name + ".xml");

    private void HandOver()
    {
        ghostLauncher.resetWithoutSaving(current, current.timeVector.LastOrDefault());
        current = new GhostTake(current.timerCheckPoint);
    }
}
