namespace Nebrix.Game;

/// <summary>Loads a ghost and flies its ship along the recorded way.</summary>
public sealed class RigidAnimationLauncher : GhostPart
{
    /// <summary>A shorter take is never shown.</summary>
    private const int FewestSamples = 3;

    /// <summary>The ship is solid while it is seen.</summary>
    public bool colGhost;

    /// <summary>The label of a tournament rival; the leader's is gold.</summary>
    public string GhostName = "";

    public bool goldName;

    /// <summary>The text of a tournament rival's ghost, set before this starts.</summary>
    public string ghostData = "";

    public float totalTime;
    public bool bStartAnimation;
    public bool bRenderGhost;

    /// <summary>False for a league ghost that the player has not unlocked: it is raced unseen.</summary>
    public bool onlineUnlockedGhost;

    /// <summary>None when the ghost could not be loaded.</summary>
    public SceneObject? shp;

    private GhostTake take = new();

    /// <summary>The replay's clock, and the sample that it is approaching.</summary>
    private float t;

    private int n = 1;

    public IReadOnlyList<float> timerCheckPoint => take.timerCheckPoint;

    private static GameRulesData? Rules => GameRulesManager.Instance.rules?.GRData;

    /// <summary>Replays another take from its beginning.</summary>
    public void resetWithoutSaving(GhostTake next, float total)
    {
        (take, totalTime) = (next, total);
        resetGhost();
    }

    public void resetGhost() => (t, n) = (0f, 1);

    public void MoveToStartPos() => Owner.SetPose(take.position[0], Quaternion.Normalize(take.rotation[0]));

    public void disbleRenderers() => Show(false);

    /// <summary>Reads the ghost anew from its source and says which ship it flies, but leaves the ship as it is.</summary>
    public GhostLook? Start2()
    {
        if (Load() is not { } ghost) return null;

        resetWithoutSaving(ghost.Take, ghost.Total ?? 0f);
        if (ghost.Total is { } total) Settings.SetFloat(RecordKey, total);
        return ghost.Look;
    }

    /// <summary>Gives the ghost another ship.</summary>
    public void SelectGhost(GhostLook look)
    {
        shp?.Destroy();
        shp = GhostShip.Build(look, Owner, isSolid: colGhost);
        Show(bRenderGhost);
    }

    protected override void Started()
    {
        onlineUnlockedGhost = !RaceSource.IsLeagueMatch || OnlineSlotManager.Instance.isUnlockedGhost();
        if (Start2() is { } look) SelectGhost(look);
        CameraPlayer.Main?.targetsWarningBehind.Add(Owner);
        CameraPlayer.Main?.warningsBehind.Add(Template.Spawn(CameraPlayer.MarkerTemplate));
    }

    protected override void PhysicsStep()
    {
        var hasFlight = take.Count >= FewestSamples;
        if (!GameRulesManager.HasStarted)
        {
            var waitsOnGrid = hasFlight && Rules is GhostVsData;
            if (waitsOnGrid) MoveToStartPos();
            Show(waitsOnGrid);
        }
        else if (bStartAnimation) Show(hasFlight && Advance());
    }

    /// <returns>False once the take is over.</returns>
    private bool Advance()
    {
        t += Clock.Delta;
        if (t >= take.timeVector[n])
        {
            if (n == take.Count - 1) return false;
            n++;
        }
        var (position, rotation) = take.PoseAt(t, n);
        Owner.SetPose(position, rotation);
        return true;
    }

    private void Show(bool isShown)
    {
        bRenderGhost = isShown && shp is not null;
        shp?.IsActive = isShown && onlineUnlockedGhost;
    }

    private GhostText? Load()
    {
        try
        {
            return GhostText.Read(FindText());
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The ghost \"{Owner.Name}\" is left out: {exception.Message}");
            return null;
        }
    }

    private string FindText()
    {
        if (Rules is GhostTournamentData) return ghostData;
        if (RaceSource.IsForeignCircuit) return OnlineSlotManager.Instance.ghost;
        if (ghostType == RaceGhost.Developer)
            return World.Resources.FindText(RaceGhost.ResourceOf(RaceSource.Level, ghostLevelName))
                ?? throw new IOException("it is not packaged");
        return File.Exists(UserFile)
            ? Utilities.ReadSaveFile(UserFile, GhostText.Limits)
            : GhostText.Stub(GhostLook.Of(RacerManager.Player));
    }
}
