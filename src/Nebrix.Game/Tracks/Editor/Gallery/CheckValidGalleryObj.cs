namespace Nebrix.Game;

/// <summary>Dims the pieces of a gallery that cannot come next.</summary>
public sealed class CheckValidGalleryObj : Component
{
    /// <summary>The size of circuit, start included, from which it may end.</summary>
    private const int ShortestCourse = 7;

    public void ValidateGalleryObj()
    {
        foreach (var button in Get<Galeria>().TrackButtons)
            button.alpha = CanFollow(button.Owner.Name) ? 1f : ButtonScript.DimAlpha;
    }

    private static bool CanFollow(string piece)
    {
        var circuit = TracksManager.Instance;
        return circuit.isValidTrackonBoard(circuit.getTrack(piece), circuit.getLastTrack().Exit)
            && EditorManager.Instance.HasRoomFor(piece)
            && (piece != TracksManager.META_NAME || circuit.getCircuitSize() >= ShortestCourse);
    }
}
