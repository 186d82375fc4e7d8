namespace Nebrix.Content;

/// <summary>
/// Shows where a piece would go, in green or red: the start while it is placed, then the piece under the pointer.
/// </summary>
[RunOrder(10)]
internal sealed class PiecePreview : Component
{
    private const float Strength = 0.5f;

    /// <summary>From high above, the road is only a few pixels wide.</summary>
    private const float StartStrength = 1.5f;

    public SceneObject Start { get; init; } = null!;

    private static TracksManager Circuit => TracksManager.Instance;

    protected override void AfterFrame()
    {
        if (Circuit.getCircuitSize() == 0) ShowStart();
        else if (Circuit.isUnder() && World.Pointer.Hovered?.Find<ButtonScript>() is { } button)
            Show(Circuit.getTrack(button.Owner.Name), Circuit.getLastTrack().Exit, !button.IsDimmed, Strength);
        else Get<MeshVisual>().IsEnabled = false;
    }

    private void ShowStart()
    {
        var piece = Circuit.getTrack(TracksManager.SALIDA_NAME);
        if (Owner.Position != Start.Position || !Get<MeshVisual>().IsEnabled)
            Show(piece, Start, Circuit.isValidTrackonBoard(piece, Start), StartStrength);
    }

    private void Show(Track piece, SceneObject anchor, bool fits, float strength)
    {
        var visual = Get<MeshVisual>();
        (visual.IsEnabled, visual.Mesh) = (true, piece.obj.Child(0).Get<MeshVisual>().Mesh);
        visual.SharedMaterial!.Color = (fits ? Theme.Good : Theme.Bad).WithAlpha(strength);
        Owner.SetPose(anchor.Position, anchor.Rotation);
    }
}
