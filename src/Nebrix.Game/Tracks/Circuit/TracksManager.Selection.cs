namespace Nebrix.Game;

// The current piece: the one that traps, fences and materials are applied to.
public sealed partial class TracksManager
{
    public Track getActualTrack() => circuit_tracks[actual_track];

    public int getActualTrackID() => actual_track;

    public void setActualTrack(int index)
    {
        // Putting its material on again is what drops a piece's highlight.
        changeMaterial(getActualTrack().materialID);
        actual_track = index;
        if (World.Single<EditorManager>() is { } editor)
        {
            editor.updateTrapsButtons();
            editor.updateFenceButtons();
            editor.UpdateMaterialButtons();
        }
        getActualTrack().obj.Get<SkinSelector>().setSelectedShaderValue(1f);
    }

    /// <summary>Selects a piece by the name of its object, and returns its index, or -1 when the name holds none.</summary>
    public int setActualTrackByName(string objectName)
    {
        if (objectName.Contains(META_NAME)) setActualTrack(circuit_tracks.Count - 1);

        var index = 0;
        if (objectName != SALIDA_NAME && !TextForms.TryParse(objectName[(objectName.LastIndexOf('_') + 1)..], out index))
            return -1;
        setActualTrack(index);
        return index;
    }

    public void plusActualTrack() => actual_track = Math.Min(actual_track + 1, circuit_tracks.Count - 1);

    public void minusActualTrack() => actual_track = Math.Max(actual_track - 1, 0);

    public void changeMaterial(int material) => getActualTrack().setMaterialID(material);
}
