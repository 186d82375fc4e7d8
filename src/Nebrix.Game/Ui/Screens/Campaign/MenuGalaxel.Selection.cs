namespace Nebrix.Game;

// Which sector and level are selected, and the ways of moving between them.
public sealed partial class MenuGalaxel
{
    private const float FingerSeconds = 3f;

    public List<WorldGalaxel> worlds = [];
    public int actualWorld;

    /// <summary>Counted from 0.</summary>
    public int actualLevel;
    public float distanceBetweenWorlds = 7000f;

    /// <summary>The template of the beam between two levels.</summary>
    public SceneObject path = null!;

    /// <summary>Says once, before level "0_4", that the ships differ.</summary>
    public SceneObject popUpNaves = null!;

    /// <summary>While medals and beams are being shown, no level can be tapped and "next" does nothing.</summary>
    public bool blocked;

    private SceneObject? finger;
    private float timerFinger;

    /// <summary>Where the chooser's camera looks to have the current sector in the middle.</summary>
    private float SectorX => distanceBetweenWorlds * actualWorld;

    public LevelGUI GetActualLevel() => worlds[actualWorld].levels[actualLevel];

    public SceneObject GetActualSector() => worlds[actualWorld].Owner;

    public void setBlocked(bool b)
    {
        blocked = b;
        cam.Get<SwipeDetectionGalaxel>().BlockSwipeTouch(b);
    }

    public void SetActualWorld(int actual)
    {
        actualWorld = actual;
        UpdateSectorGUIName();
        EnvironmentsManager.Instance.selectEnvironment((int)worlds[actual].environment);
    }

    /// <summary>The chooser always comes to rest with a whole sector in the middle, whichever level was chosen last.</summary>
    public void MoveToSector() => MapCamera.RestartCameraValues(worlds[0].Owner, SectorX);

    public void SetActualLevel(int level)
    {
        actualLevel = level;
        MapCamera.RestartCameraValues(GetActualLevel().Owner, 0f);
        SceneManager.Instance.uniqueLevelID = GetActualLevel().level.uniqueId;
    }

    public void SelectLevel(int id, int worldid)
    {
        SetActualWorld(worldid);
        SetActualLevel(id - 1);
        if (state <= SectorState) ChangeState(true);
        UpdateLevelGUIInfo();
    }

    /// <summary>The map opens on this level the next time.</summary>
    public void RememberSelection() =>
        (Profile.playerInfo.environmentSelected, Profile.playerInfo.levelSelected) = (actualWorld, actualLevel + 1);

    public void PlayLevel()
    {
        PlayLevelTutorial();
        SceneManager.Instance.changeScene(SceneName.ShipMenu);
    }

    /// <summary>Makes the selected level the next race's, in its sector's environment.</summary>
    public void PlayLevelTutorial()
    {
        // The menu's own sky may have been selected since the sector was.
        SetActualWorld(actualWorld);
        LevelsManager.Instance.setLevelSelected(GetActualLevel().level.uniqueId);
    }

    public void NextSelection()
    {
        if (blocked) return;

        if (state == SectorState) StepSector(1);
        else if (state == LevelState && GetActualLevel().GetNextLevel() is { active: true } next)
            SelectLevel(next.id, next.worldID);
    }

    public void PrevSelection()
    {
        if (state == SectorState) StepSector(-1);
        else if (state == LevelState && GetActualLevel().GetPrevLevel() is { } previous)
            SelectLevel(previous.id, previous.worldID);
    }

    /// <summary>Glides from the level just won to the one that it opens.</summary>
    public Steps LevelsCameraTransition(LevelGUI from, LevelGUI to, float t)
    {
        for (var elapsed = 0f; elapsed < t; elapsed += Clock.Delta)
        {
            MapCamera.target = Maths.Lerp(from.Owner.Position, to.Owner.Position, elapsed / t);
            yield return Wait.Frame;
        }
        ProgressionManager.Instance.checkUnlock();
        setBlocked(false);
    }

    protected override void Frame()
    {
        if (state != SectorState)
        {
            finger?.IsActive = false;
            timerFinger = 0f;
            return;
        }

        // By where the camera is heading, so that its glide and its sway never take a chosen sector back.
        var nearest = Math.Clamp(Maths.RoundToInt(MapCamera.despX / distanceBetweenWorlds), 0, worlds.Count - 1);
        if (nearest != actualWorld) SetActualWorld(nearest);

        // A drag may stop between two sectors: once it is let go, the nearer one glides to the middle.
        if (Input.Touches.Count == 0) MapCamera.despX = SectorX;
        if (Profile.playerInfo.bTutorial1 && (timerFinger += Clock.Delta) > FingerSeconds) PointAtFurthestLevel();
    }

    private void StepSector(int step)
    {
        SetActualWorld(Math.Clamp(actualWorld + step, 0, worlds.Count - 1));
        MoveToSector();
    }

    private void PointAtFurthestLevel()
    {
        finger = worlds.ElementAtOrDefault(Profile.lastWorld)?.levels.ElementAtOrDefault(Profile.lastLevel - 1)?.Finger;
        finger?.IsActive = true;
        timerFinger = 0f;
    }
}
