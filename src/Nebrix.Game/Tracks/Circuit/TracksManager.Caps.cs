/*
 * Shows a cap at the last piece's exit while the circuit is neither empty, closed nor ended by the
 * finish piece. Callers run updateTapa after a change to the last piece; it spawns the set if
 * needed, lets CapFor choose a name, and PutCapOn moves that cap instead of spawning another. At
 * most one cap is active at a time.
 */
namespace Nebrix.Game;

// The cap that closes the open end of an unfinished circuit.
public sealed partial class TracksManager
{
    public const string HoseCap = "ex_Tapa_hose";
    public const string TunnelCap = "ex_Tapa_Tunnel";

    /// <summary>One for each of the fence types 1 to 3.</summary>
    public static readonly IReadOnlyList<string> RoadCaps = ["ex_Tapa", "ex_Tapa_v2", "ex_Tapa_v3"];

    /// <inheritdoc cref="RoadCaps"/>
    public static readonly IReadOnlyList<string> WideRoadCaps = ["ex_Tapa_x2", "ex_Tapa_x2_v2", "ex_Tapa_x2_v3"];

    private readonly Dictionary<string, SceneObject> caps = [];

    public bool bTapaEnabled() => caps.Values.Any(cap => cap.Exists() && cap.IsActive);

    public void InstantiateTapas()
    {
        foreach (var name in (string[])[.. RoadCaps, HoseCap, .. WideRoadCaps, TunnelCap])
        {
            caps[name] = Template.Spawn(name);
            caps[name].IsActive = false;
        }
    }

    public void updateTapa()
    {
        // The caps go away with their scene.
        if (!caps.GetValueOrDefault(HoseCap).Exists()) InstantiateTapas();

        if (circuit_tracks.Count == 0 || isClosed() || isOpen()) ShowOnlyCap(null);
        else if (CapFor(getLastTrack()) is { } name) PutCapOn(getLastTrack().Exit, name);

        if (isClosed()) JoinTubeToStart();
        FenceManager.Instance.HideJointsAtOpenEnd();
    }

    /// <summary>None for a piece without a fence, which leaves the caps as they are.</summary>
    private static string? CapFor(Track last)
    {
        // Tubes are tested first, because without a fence the lookup below would give them no cap.
        // There, Rail gives index 0, and a lower fence value gives a negative index, for which
        // ElementAtOrDefault returns null instead of throwing.
        if (hoseName(last.name)) return HoseCap;
        if (tunnelNameTapa(last.name)) return TunnelCap;
        return (x2NameTapa(last.name) ? WideRoadCaps : RoadCaps).ElementAtOrDefault(last.fenceID - FenceType.Rail);
    }

    private void PutCapOn(SceneObject exit, string name)
    {
        ShowOnlyCap(name);
        caps[name].SetPose(exit.Position, exit.Rotation);
        caps[name].RotateLocal(Vector3.Up, 180f);
    }

    private void ShowOnlyCap(string? shown)
    {
        // A null name matches no key, so it hides the whole set.
        foreach (var (name, cap) in caps) cap.IsActive = cap.Get<SkinSelector>().IsEnabled = name == shown;
    }

    private void JoinTubeToStart()
    {
        var last = getLastTrack();
        // A closed circuit has no cap, so a tube that ends its run here instead dresses the start
        // piece's entry to suit the fence.
        if (!IsTube(last.name) || PieceVariant.Of(last.name) is not { EndsRun: true }) return;

        var start = PieceEnd.EntryOf(circuit_tracks[0]);
        if (last.fenceID is FenceType.Rail or FenceType.Barrier) start.ShowPosts();
        else if (last.fenceID == FenceType.Canopy) start.ShowArch(legs: false, span: true);
    }
}
