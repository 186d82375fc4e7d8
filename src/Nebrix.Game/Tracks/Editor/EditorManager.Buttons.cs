/*
 * Keeps the piece galleries and the dressing buttons in step with the editor's state. The selected
 * tab decides which gallery is open, and opening one validates its pieces. The material, fence and
 * trap buttons are marked from the current piece by matching the number in each button's name, so
 * they need a current piece and have to be updated again after it changes.
 */
namespace Nebrix.Game;

// The galleries, and the buttons that show how the current piece is dressed.
public sealed partial class EditorManager
{
    public const string Straights = "Rectas", Curves = "Curvas", Specials = "Especiales";
    public const string Materials = "Texturas", Traps = "Traps", Fences = "Vallas";

    /// <summary>The child of a left banner button that holds its numbered choices.</summary>
    public const string Tray = "Tray";

    private static readonly string[] GalleryNames = [Straights, Curves, Specials];

    public ButtonScriptQuad Tab(string gallery) => RightButtons.Child(0).Child(gallery).Get<ButtonScriptQuad>();

    public void updatesGalleries(string name, bool selected)
    {
        foreach (var gallery in GalleryNames) activateGallery(gallery, selected && gallery == name);
        numTracksBar.IsActive = selected;
    }

    /// <summary>Checks the open gallery's pieces again.</summary>
    public void updatesGalleries()
    {
        // With no tab selected nothing is open, and nothing is checked.
        if (Array.Find(GalleryNames, name => Tab(name).isSelected) is { } open) updatesGalleries(open, selected: true);
    }

    public void activateGallery(string name, bool shown)
    {
        var gallery = Gallery.Child(name);
        gallery.IsActive = shown;
        if (shown) gallery.Get<CheckValidGalleryObj>().ValidateGalleryObj();
    }

    public void offGalleries()
    {
        // Clears the tab's selection as well as hiding the gallery; otherwise the next check would
        // find that tab and open its gallery again.
        foreach (var name in GalleryNames) Gallery.Child(name).IsActive = Tab(name).isSelected = false;
        numTracksBar.IsActive = false;
    }

    /// <summary>
    /// Materials are stored from 0 but their buttons are numbered from 1, so materialID 2 marks
    /// button 3. SetMaterial makes the opposite step.
    /// </summary>
    public void UpdateMaterialButtons() => Mark(Materials, Circuit.getActualTrack().materialID + 1);

    public void updateFenceButtons() => Mark(Fences, Circuit.getActualTrack().fenceID);

    public void updateTrapsButtons()
    {
        var piece = Circuit.getActualTrack();
        Mark(Traps, piece.trapID);
        foreach (var button in ChoicesOf(Traps))
        {
            var trap = button.NumberInName();
            // The missing floor is offered only on a double-width piece and is hidden elsewhere.
            // Other traps stay visible but dim when the piece has no parts for them; trap 1 looks
            // in child 0.
            if (trap == TrapType.MissingFloor)
                button.Owner.IsActive = piece.obj.Get<TrackInfo>().specialTag == TrackSpecialTag.varible_x2;
            else button.alpha = piece.obj.Child(PiecePart.Traps).Child(trap - 1).Children.Count > 0 ? 1f : ButtonScript.DimAlpha;
        }
    }

    /// <summary>Dresses the current piece in a material, counted from 1.</summary>
    public static void SetMaterial(int number)
    {
        Circuit.changeMaterial(number - 1);
        Circuit.setActualTrack(Circuit.getActualTrackID());
    }

    public void desactivateExitButton() => LeftButton("Exit").isSelected = false;

    public void desactivateEditionButton() => LeftButton("Edit").isSelected = false;

    private ButtonScriptQuad LeftButton(string name) => LeftButtons.Child(0).Child(name).Get<ButtonScriptQuad>();

    private IEnumerable<ButtonScriptQuad> ChoicesOf(string group) =>
        LeftButton(group).Owner.Child(Tray).Children.Select(choice => choice.Get<ButtonScriptQuad>());

    private void Mark(string group, int number)
    {
        // Sets every choice, so the old mark goes as the new one comes, and a number that no
        // button carries leaves them all unmarked.
        foreach (var button in ChoicesOf(group)) button.isSelected = button.NumberInName() == number;
    }
}
