/*
 * Builds a row of piece buttons from TrackTextures and scrolls it sideways. Started makes a button
 * for each piece, hangs its markers on it, lays the row out through Shift, lets the tab's section
 * take stock of the buttons and then hides the gallery. Later scrolling also goes through Shift,
 * which changes scrolled and sets every button's position anew from it.
 */
namespace Nebrix.Game;

/// <summary>One row of piece buttons, which a swipe or the wheel scrolls.</summary>
public sealed class Galeria : Component, ISwipedStrip
{
    /// <summary>How far past its last button the row can be pulled.</summary>
    private const float Overhang = 0.05f;

    public SceneObject baseButton = null!, baseRight = null!, baseClosed = null!, baseInfinite = null!, baseNew = null!;
    public Vector2 initialPos;
    public float distBetween;

    /// <summary>The buttons in view at once.</summary>
    public int gallerySize = 5;

    public Texture baseLeftTexture = null!, baseRightTexture = null!;
    public Texture baseClosedTexture = null!, baseNewTexture = null!, baseInfiniteTexture = null!;
    public List<ListTextures> TrackTextures = [];
    public List<ButtonScript> TrackButtons = [];

    private float scrolled;

    public void Shift(float dx)
    {
        // With 8 buttons, 5 in view and a spacing of 0.15, scrolled stays between -0.05 - 0.15 * 3
        // = -0.5 and 0.
        scrolled = Maths.Clamp(scrolled + dx, -Overhang - distBetween * (TrackButtons.Count - gallerySize), 0f);
        for (var i = 0; i < TrackButtons.Count; i++)
            TrackButtons[i].position = initialPos + new Vector2(distBetween * i + scrolled, 0f);
    }

    protected override void Started()
    {
        foreach (var group in TrackTextures)
            foreach (var (index, (piece, picture)) in group.Group.Index())
                AddButton(piece, picture, isFirst: index == 0, isLast: index == group.Group.Count - 1);

        // Keeps the count of hidden buttons from going negative, which in a short row could lift
        // the lower bound in Shift above 0.
        gallerySize = Math.Min(gallerySize, TrackButtons.Count);
        Shift(0f);
        // Takes a snapshot of the owner's children, so the buttons must exist by now.
        Get<ButtonScriptNewTracksSection>().Initialize();
        Owner.IsActive = false;
    }

    private static void AddMarker(ButtonScript button, SceneObject template, Texture picture)
    {
        // A marker counts its position from its button's, so it scrolls along although Shift does
        // not touch it.
        var marker = template.Copy(button.Owner).Get<ButtonScript>();
        (marker.buttonType, marker.dadInfo) = (GalleryAction.None, true);
        marker.SetPictures(picture);
    }

    private void AddButton(string piece, Texture picture, bool isFirst, bool isLast)
    {
        var button = baseButton.Copy(Owner).Get<ButtonScript>();
        (button.Owner.Name, button.buttonType) = (piece, GalleryAction.Piece);
        button.SetPictures(picture);
        // Both brackets come from the baseRight template and differ in picture; a group of one
        // piece gets both.
        if (isFirst) AddMarker(button, baseRight, baseLeftTexture);
        if (isLast) AddMarker(button, baseRight, baseRightTexture);
        AddMarker(button, baseClosed, baseClosedTexture);
        AddMarker(button, baseNew, baseNewTexture);
        AddMarker(button, baseInfinite, baseInfiniteTexture);
        TrackButtons.Add(button);
    }

    /// <summary>Related pieces, which stand between a pair of brackets.</summary>
    public sealed record ListTextures(IReadOnlyList<(string Piece, Texture Picture)> Group);
}
