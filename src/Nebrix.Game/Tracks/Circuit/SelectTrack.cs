namespace Nebrix.Game;

/// <summary>Builds the selected level, slot or league circuit when its scene comes in, and then starts the race.</summary>
// The environment must be set up before any skin in the scene takes its materials from it.
[RunOrder(-10)]
public sealed class SelectTrack : Component
{
    /// <summary>The circuit is only shown or edited; no race starts.</summary>
    public bool bOnlyVisible;

    /// <summary>The scene's start piece; found by its name when left empty.</summary>
    public SceneObject? objeto;

    /// <summary>The circuit could not be built, or only in part.</summary>
    public bool IsRefused { get; private set; }

    private static TracksManager Circuit => TracksManager.Instance;

    protected override void Created()
    {
        objeto ??= World.Scenes.Find(TracksManager.SALIDA_NAME);
        switch (LevelsManager.Instance.b, CircuitSlotManager.Instance.b, OnlineSlotManager.Instance.b)
        {
            case (true, false, false):
                BuildLevel(LevelsManager.Instance.levelSelected!);
                break;
            case (false, true, false):
                BuildSlot(CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected), isOwn: true);
                break;
            case (false, false, true):
                BuildSlot(OnlineSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected), isOwn: false);
                break;
            default:
                Log.Error("HAY CONFLICTO ENTRE INICIAR EL JUEGO COMO CIRCUIT SLOT O COMO LEVEL");
                IsRefused = true;
                break;
        }
    }

    // Without a race there is no pause menu to leave by.
    protected override void Started()
    {
        if (IsRefused && !bOnlyVisible) SceneManager.Instance.exitRace();
    }

    private void BuildLevel(Level level)
    {
        if (Refuses(CircuitCheck.ProblemOf(level))) return;

        EnvironmentsManager.Instance.setEnvironmentScene();
        if (Refuses(Lay(level.posMeta, level.angle_salida, level.tracksData))) return;

        TriggersManager.Instance.scaleTriggers();
        foreach (var decoration in level.assets) AssetsManager.Instance.addEnvironmentAsset(decoration);
        if (!bOnlyVisible) GameRulesManager.Instance.StartRules(level.gamerulesData);
    }

    private void BuildSlot(CircuitSlot? slot, bool isOwn)
    {
        if (slot is null)
        {
            Refuses("none is selected");
            return;
        }

        if (slot.firstTime) EnvironmentsManager.Instance.setEnvironmentScene();
        else if (Refuses(CircuitCheck.ProblemOf(slot) ?? LaySlot(slot))) return;

        if (!bOnlyVisible) GameRulesManager.Instance.StartRules(null);
        if (isOwn && !SceneManager.Instance.WithRestrictions()) DecorationFiles.PlaceExtrasOf(slot);
    }

    private string? LaySlot(CircuitSlot slot)
    {
        var environments = EnvironmentsManager.Instance;
        environments.selectEnvironment(slot.enviromentID);
        environments.selectEnvironmentAsset(slot.environmentAssetID);
        environments.setEnvironmentScene();

        var problem = Lay(slot.posMeta, slot.angle_salida, slot.tracksData);
        TriggersManager.Instance.scaleTriggers();
        return problem;
    }

    /// <summary>Lays the pieces, and says what stopped it, if anything did.</summary>
    private string? Lay(Vector3 startTile, int startAngle, List<TrackData> pieces)
    {
        if (objeto is not null) Circuit.addSalidaToCircuit(objeto);
        if (Circuit.getCircuitSize() != 1) return "the start piece could not be put down";
        MoveStart(Circuit.getCircuitTrack(0), startTile, startAngle);

        foreach (var piece in pieces)
        {
            if (!Circuit.addTrackToCircuit(piece.trackName, loading: true, piece.trap))
                return $"piece {Circuit.getCircuitSize()}, \"{piece.trackName}\", does not fit";

            Circuit.changeMaterial(piece.material);
            AssetsManager.Instance.addAssetActualTrack(Circuit.getActualTrack().trapID, create: true);
            FenceManager.Instance.addFenceActualTrack(piece.fence, create: true);
            Circuit.updateTapa();
        }
        return null;
    }

    private static void MoveStart(Track start, Vector3 tile, int angle)
    {
        var (position, rotation) = Circuit.StartPose(tile, angle, start.obj.Rotation);
        Circuit.modifySalidaTrack(position, rotation);
    }

    private bool Refuses(string? problem)
    {
        if (problem is not null) Log.Error($"The circuit cannot be built: {problem}.");
        return IsRefused = problem is not null;
    }
}
