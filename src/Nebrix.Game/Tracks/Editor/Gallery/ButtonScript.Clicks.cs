/*
 * Turns a click into a gallery action, unless the press was a drag. updateInput, run in each frame
 * and again on the click, measures how far the touch has strayed, and CanClick compares that with
 * the limit. An accepted click sets isSelected, lets a radio button clear its siblings through
 * updateBrothers, then plays the sound and runs executeButton.
 */
namespace Nebrix.Game;

// What a click does.
public sealed partial class ButtonScript : IPointerListener
{
    /// <summary>A press that has travelled this share of the screen's width is dragging the gallery.</summary>
    private const float MostClickDrift = 0.05f;

    public bool isButton = true;
    public bool radioButton;

    /// <summary>A toggle.</summary>
    public bool desactivable;

    public bool isSelected, isInactive;
    public GalleryAction buttonType;

    /// <summary>The furthest that the press in hand has been from where it began, in pixels.</summary>
    public float distanceFinalInput;

    /// <summary>
    /// On a screen 1280 pixels wide, a press that has strayed 64 pixels or more no longer clicks.
    /// </summary>
    private bool CanClick => isButton && distanceFinalInput < MostClickDrift * Screen.Width;
    private int Number => TextForms.ParseInt(Owner.Name);

    /// <summary>
    /// Keeps the greatest distance, so dragging away and back still counts as a drag; a new touch,
    /// or none, resets it to 0.
    /// </summary>
    public void updateInput() => distanceFinalInput = Input.Touches is [{ Phase: not TouchPhase.Began } touch, ..]
        ? MathF.Max(distanceFinalInput, Vector2.Distance(touch.Origin, touch.Position))
        : 0f;

    public void updateButtonSound() => AudioManager.Instance.playFX(EventsType.Button);

    public void updateBrothers()
    {
        isInactive = false;
        foreach (var sibling in Owner.Ancestor(1).Children.ToArray())
        {
            if (sibling.Name == Owner.Name || sibling.Find<ButtonScript>() is not { } brother) continue;

            brother.isInactive = isSelected;
            // Deselecting runs the sibling's action with false, which matters for Trap alone, as
            // the other cases require true.
            if (isSelected) brother.executeButton(brother.isSelected = false);
        }
    }

    public void executeButton(bool value)
    {
        switch (buttonType)
        {
            case GalleryAction.Trap:
                AssetsManager.Instance.addAssetActualTrack(Number, value);
                break;
            case GalleryAction.Material when value:
                EditorManager.SetMaterial(Number);
                break;
            case GalleryAction.Fence when value:
                FenceManager.Instance.addFenceActualTrack(Number, create: true);
                break;
            case GalleryAction.Piece when value:
                Utilities.bWaitingForSetActive = false;
                EditorManager.Instance.PressPieceButton(this);
                break;
        }
    }

    void IPointerListener.PointerClicked()
    {
        updateInput();
        if (!CanClick) return;

        // A plain button ends up selected after a click; a toggle flips.
        isSelected = !desactivable || !isSelected;
        if (radioButton) updateBrothers();
        updateButtonSound();
        executeButton(isSelected);
    }
}
