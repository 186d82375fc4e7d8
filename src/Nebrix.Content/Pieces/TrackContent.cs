namespace Nebrix.Content;

/// <summary>The pieces and their fittings, and the managers that build circuits from them.</summary>
public static class TrackContent
{
    public static void Register(ContentLibrary library)
    {
        foreach (var piece in PieceTable.All) library.AddTemplate(piece.Name, () => PieceTemplate.Build(piece));
        Fittings.Register(library);
    }

    /// <summary>The levels and pieces register with the profile, so this comes after its creation and before its start.</summary>
    public static void AddManagers()
    {
        new SceneObject(nameof(TracksManager)).Add<TracksManager>();
        new SceneObject(nameof(AssetsManager)).Add<AssetsManager>();
        new SceneObject(nameof(CircuitSlotManager)).Add<CircuitSlotManager>();
        new SceneObject(nameof(EnvironmentsManager)).Add<EnvironmentsManager>();
        new SceneObject(nameof(LevelsManager)).Add<LevelsManager>();

        var readers = new SceneObject("Catalogues");
        readers.Add(new ParserXML { splineDataTextFile = PieceCatalogue.Text,
            assetsDataTextFile = EnvironmentContent.DecorationList });
        readers.Add<ParserXMLTrack>();
    }
}
