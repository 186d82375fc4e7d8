namespace Nebrix.Game;

// Markers along the edge of the screen for the rivals that are close behind.
public sealed partial class CameraPlayer
{
    public const string MarkerTemplate = "GUI/WarningBehindGUI";

    private const float MarkerRate = 10f;

    /// <summary>Ghosts that get a marker. Whoever adds one also adds a copy of the marker template to the other list.</summary>
    public List<SceneObject> targetsWarningBehind = [];

    public List<SceneObject> warningsBehind = [];
    public float distanceWarning = 60f;
    public float minSizeWarning = 1.5f;
    public float factorEscaladoWarning = 1f;

    private void CreateMarkers()
    {
        foreach (var racer in RacerManager.Instance.racers.Values)
            if (racer.ia) warningsBehind.Add(Template.Spawn(MarkerTemplate));
    }

    // AI ships and ghosts both count their markers from the first: no mode has both.
    private void PlaceMarkers()
    {
        if (!GameRulesManager.HasStarted || GameRulesManager.HasEnded)
        {
            foreach (var marker in warningsBehind) PlaceMarker(marker, null);
            return;
        }

        var index = 0;
        foreach (var racer in RacerManager.Instance.racers.Values)
            if (racer.ia && index < warningsBehind.Count) PlaceMarker(warningsBehind[index++], racer.vehicle);

        for (var i = 0; i < targetsWarningBehind.Count; i++)
        {
            var ghost = targetsWarningBehind[i];
            var isSeen = ghost.Find<RigidAnimationLauncher>() is null or { bRenderGhost: true, onlineUnlockedGhost: true };
            PlaceMarker(warningsBehind[i], isSeen ? ghost : null);
        }
    }

    private void PlaceMarker(SceneObject marker, SceneObject? rival)
    {
        var offset = rival is { IsShown: true } ? Owner.DirectionToLocal(rival.Position - Owner.Position) : Vector3.Forward;
        var isCloseBehind = offset.Z < 0f && offset.Length() < distanceWarning;
        marker.Get<WarningBehind>().activationBSQs(!isCloseBehind);
        if (!isCloseBehind) return;

        // 0 abeam on the left, 0.5 dead astern, 1 abeam on the right.
        var astern = (Vector3.Angle(Vector3.Forward, offset) - 90f) / 180f;
        var quad = marker.Get<ButtonScriptQuad>();
        quad.position.X = Maths.Lerp(quad.position.X, offset.X > 0f ? 1f - astern : astern, MarkerRate * Clock.RealDelta);
        quad.scaleFactor = minSizeWarning + factorEscaladoWarning * (1f - offset.Length() / distanceWarning);
    }
}
