namespace Nebrix.Game;

// Keeps runs of hose, x2 and Tunnel pieces properly begun and ended while the circuit is edited.
public sealed partial class TracksManager
{
    private const string NumberedPipe = "t_e_O_l4_1";

    public static bool hoseName(string name) => PieceVariant.Of(name)?.Family == TrackSpecialTag.variable_hose;

    public static bool tunnelName(string name) => PieceVariant.Of(name)?.Family == TrackSpecialTag.variable_Tunnel;

    /// <summary>A hose or a tunnel, which never have fences.</summary>
    public static bool IsTube(string name) => hoseName(name) || tunnelName(name);

    public static bool x2NameTapa(string name) => PieceVariant.Of(name) is { Family: TrackSpecialTag.varible_x2, EndsRun: false };

    public static bool tunnelNameTapa(string name) =>
        PieceVariant.Of(name) is { Family: TrackSpecialTag.variable_Tunnel, EndsRun: false };

    public static bool x2NameSpecialTrigger(string name) =>
        PieceVariant.Of(name) is { Family: TrackSpecialTag.varible_x2, BeginsRun: false };

    public static bool tunnelNameSpecialTrigger(string name) =>
        PieceVariant.Of(name) is { Family: TrackSpecialTag.variable_Tunnel, BeginsRun: false };

    /// <summary>The name that a placed piece is held in stock under.</summary>
    public string checkTrackRecoverNum(string name) => name is NumberedPipe or "t_e_O_l4_2" or "t_e_O_l4_3" or "t_e_O_l4_4"
        ? NumberedPipe
        : PieceVariant.Of(name)?.Plain.Name ?? name;

    /// <inheritdoc cref="PieceVariant.Join"/>
    public (string Replacement, string Variant) GetPrevSustitutionName(SceneObject template) =>
        PieceVariant.Join(circuit_tracks.Count > 0 ? getLastTrack().name : "", template.Name);

    /// <summary>Readies the last piece for the one to be added, and returns the variant to add.</summary>
    public string checkSpecialConnections(SceneObject template)
    {
        var (replacement, variant) = GetPrevSustitutionName(template);
        if (replacement != "") trackSubstitution(replacement);
        return variant;
    }

    /// <summary>
    /// Ends the run at the last piece of a circuit that has just been closed, and returns that piece's new name.
    /// </summary>
    public string checkSpecialConnectionsClose(string name) => SetEndsRun(name, true);

    /// <summary>Reopens the run at the piece that a removal has left last.</summary>
    public void checkSpecialConnectionsDelete(string name) => SetEndsRun(name, false);

    /// <summary>Replaces the last piece, keeping its fence, trap and material.</summary>
    public void trackSubstitution(string name)
    {
        var old = getLastTrack();
        var (fence, trap, material) = (old.fenceID, old.trapID, old.materialID);
        deleteTrack();
        if (!addTrackToCircuit(name, loading: false)) return;

        setActualTrack(circuit_tracks.Count - 1);
        FenceManager.Instance.addFenceActualTrack(fence, create: true);
        getActualTrack().setFenceID(fence);
        AssetsManager.Instance.addAssetActualTrack(trap, create: true);
        changeMaterial(material);
        World.Single<EditorManager>()?.UpdateMaterialButtons();
        updateTapa();
    }

    private string SetEndsRun(string name, bool endsRun)
    {
        if (PieceVariant.Of(name) is not { } variant || variant.EndsRun == endsRun) return name;

        var changed = (variant with { EndsRun = endsRun }).Name;
        trackSubstitution(changed);
        return changed;
    }
}
