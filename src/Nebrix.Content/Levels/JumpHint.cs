namespace Nebrix.Content;

/// <summary>An unseen decoration of the first level: it explains flying as a new player comes to the jump.</summary>
internal static class JumpHint
{
    public const string Name = "TriggerTutorial";

    public static SceneObject Build()
    {
        var volume = new SceneObject(Name);
        volume.Add(new BoxCollider { Centre = Vector3.Forward * Road.Tile, Size = new Vector3(Road.Tile, Road.Tile, 4f),
            IsTrigger = true });
        volume.Add<TriggerTutorial>();
        return volume;
    }

    public static AssetData Before(CircuitPlan plan)
    {
        var jump = plan.Pieces.Index().First(piece => PieceTable.Named(piece.Item.trackName).Design.Type == TrackType.jump).Index;
        var (position, rotation) = plan.EntryOf(jump + 1);
        return new AssetData(Name, position, rotation.Angles, Vector3.One);
    }
}
