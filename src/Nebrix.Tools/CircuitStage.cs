namespace Nebrix.Tools;

/// <summary>Builds circuits in an otherwise empty scene of the real game, to be looked at or tested.</summary>
public static class CircuitStage
{
    /// <summary>Leaves the game in an empty scene, with its managers made and no circuit.</summary>
    public static void Clear(SimulatedGame game)
    {
        game.RunUntil(() => game.World.Single<LevelsManager>() is not null, "the managers");
        SceneManager.ClearRaceObjects();
        game.World.Scenes.Load(SceneName.CleanerAfter);
        game.RunFrames(2);
        new SceneObject(EnvironmentsManager.LightName).Add<Light>();
    }

    /// <summary>Builds a circuit the way the slot view does, from the first slot.</summary>
    /// <param name="isRestricted">Under the rules for players' circuits, and with their decorations.</param>
    public static SelectTrack Show(SimulatedGame game, CircuitSlot circuit, bool isRestricted = true)
    {
        Clear(game);
        CircuitSlotManager.Instance.setSlot(1, circuit);
        CircuitSlotManager.Instance.setSlotSelected(1);
        SceneManager.Instance.withRestrictions = isRestricted;

        var start = Template.Assemble(PieceTemplate.AddStartPiece);
        return new SceneObject(nameof(SelectTrack)).Add(new SelectTrack { objeto = start, bOnlyVisible = true });
    }
}
