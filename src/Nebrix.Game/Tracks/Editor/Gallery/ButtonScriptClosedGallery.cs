/*
 * Finds three marker buttons at the start, then in each frame draws the closed one while bClosed
 * is set, the unlimited one while the button has no text, and the new one while the piece is newly
 * unlocked.
 */
namespace Nebrix.Game;

/// <summary>Switches the markers of a piece button: closed, unlimited and new.</summary>
public sealed class ButtonScriptClosedGallery : Component
{
    public const string ClosedMarker = "GalleryButtonClosed";
    public const string UnlimitedMarker = "GalleryButtonInfinite";
    public const string NewMarker = "GalleryButtonNew";

    public bool bClosed;

    private ButtonScript bs = null!, bsClosed = null!, bsInfinite = null!;
    private SceneObject bsNew = null!;

    protected override void Started()
    {
        (bs, bsClosed, bsInfinite) = (Get<ButtonScript>(), Marker(ClosedMarker), Marker(UnlimitedMarker));
        bsNew = Marker(NewMarker).Owner;
        Frame();
    }

    protected override void Frame()
    {
        (bsClosed.graphic, bsInfinite.graphic) = (!bClosed, bs.text != "");
        var isNew = NewUnlockManager.Instance.getNewUnlockedTrack(Owner.Name);
        // Refreshes the tab's badge just when the marker is about to turn on, so the test must
        // come before the marker is updated.
        if (isNew && !bsNew.IsActive) Owner.Ancestor(1).Get<ButtonScriptNewTracksSection>().updateNewUnlockIcon();
        bsNew.IsActive = isNew;
    }

    /// <summary>
    /// Copies bear the template's name plus a suffix, so renaming a marker template breaks this
    /// lookup.
    /// </summary>
    private ButtonScript Marker(string name) => Owner.Child(name + Template.CopySuffix).Get<ButtonScript>();
}
