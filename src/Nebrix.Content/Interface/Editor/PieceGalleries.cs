/*
 * Turns the lists in OfferedPieces into galleries of picture buttons, and makes the gauge and
 * shelf shown with them. Build first makes one set of base buttons, markers and overlay pictures,
 * then passes those same objects to the Galeria of every row, so altering one affects all rows.
 * The overlays are painted at the size of a card, so their coordinates are those of the card
 * beneath. TopEdge sets the shelf's height here and also limits camera swipes and the building
 * area elsewhere in the editor.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The three rows of piece buttons along the bottom of the editor, and the shelf that they lie on.</summary>
internal static class PieceGalleries
{
    /// <summary>As a share of the screen's height. Clicks below it never reach the board.</summary>
    public const float TopEdge = 0.2f;

    private const int ButtonDepth = -8;

    private static readonly Symbol Unlimited =
        new("M12 12c-2-3-3.5-4-5.5-4a4 4 0 0 0 0 8c2 0 3.5-1 5.5-4s3.5-4 5.5-4a4 4 0 0 1 0 8c-2 0-3.5-1-5.5-4Z");
    private static readonly Shader Surface = Shader.Unlit with { IgnoresHaze = true };

    public static SceneObject Build(PiecePhotos photos)
    {
        var holder = new SceneObject("Gallery");
        var (button, edge) = (Button("GalleryButton", ButtonDepth), Marker("GalleryButtonEdge"));
        button.Add<PointerArea>();
        button.Add<ButtonScriptClosedGallery>();
        var closed = Marker(ButtonScriptClosedGallery.ClosedMarker);
        var unlimited = Marker(ButtonScriptClosedGallery.UnlimitedMarker);
        var badge = Marker(ButtonScriptClosedGallery.NewMarker);
        // The ticks point towards the card: from x = 2 to 5 on the left and, on a card 224 wide,
        // from 222 to 219 on the right. Both stay within the gutter of 7 that the card's plate
        // leaves free.
        var (left, right) = (Bracket(x: 2f, inward: 1f), Bracket(x: PiecePhotos.CardWidth - 2f, inward: -1f));
        var padlock = PiecePhotos.Paint(p => p.Icon(Icons.Lock, 40f, Theme.Text));
        var infinity = PiecePhotos.Paint(p => p.Icon(Unlimited, p.Width - 28f, p.Height - 16f, 18f, Theme.Quiet.WithAlpha(0.7f)));
        var dot = PiecePhotos.Paint(p => p.Fill(Painter.Circle(p.Width - 22f, 14f, 5f), Theme.Bad));

        foreach (var (name, groups) in OfferedPieces.Galleries)
        {
            var gallery = holder.AddChild(name);
            // Card returns at once with only the plate painted and queues the photograph, so a
            // gallery is complete before its pieces have been shot.
            gallery.Add(new Galeria
            {
                baseButton = button,
                baseRight = edge,
                baseClosed = closed,
                baseInfinite = unlimited,
                baseNew = badge,
                baseLeftTexture = left,
                baseRightTexture = right,
                baseClosedTexture = padlock,
                baseInfiniteTexture = infinity,
                baseNewTexture = dot,
                initialPos = new Vector2(0.108f, 0.092f),
                distBetween = 0.176f,
                TrackTextures = [.. groups.Select(group =>
                    new Galeria.ListTextures([.. group.Select(piece => (piece, photos.Card(piece)))]))],
            });
            // The upward swipe distance is tied to TopEdge, so a change to the shelf's height
            // changes this gesture too.
            gallery.Add(new SwipeDetection
            {
                isButtonScript = true,
                movableHorizontal = true,
                detectionRestriction = true,
                minSwipeDistYUp = TopEdge,
                swipeRecover = 7f,
            });
            gallery.Add<CheckValidGalleryObj>();
            gallery.Add<PiezasDisponibles>();
            gallery.Add<ButtonScriptNewTracksSection>();
        }
        return holder;
    }

    /// <summary>The size gauge, which holds the shelf because the two are shown together.</summary>
    public static Element Gauge() => Bar("NumTracksBar", 1216, 6).AtViewport(0.5f, TopEdge - 0.011f).Depth(Depths.Screen - 3)
        .Set(gauge => gauge.num = 0f).Add(new MaxNumTrackTexture()).With(
            Block("Shelf", 4000f, TopEdge * Theme.ScreenHeight, Theme.Night.WithAlpha(0.78f)).Solid()
                .AtViewport(0.5f, TopEdge / 2f)
                .Set(shelf => (shelf.fitToScreen, shelf.depthLead) = (true, -2)));

    /// <summary>
    /// On a card 116 high the line runs from 24 to 92, with a tick at each end; the sign of inward
    /// only turns the ticks.
    /// </summary>
    private static Texture Bracket(float x, float inward) => PiecePhotos.Paint(p =>
    {
        var (top, bottom, tint) = (24f, p.Height - 24f, Theme.Accent.WithAlpha(0.55f));
        p.Line(x, top, x, bottom, tint, 2f);
        foreach (var y in (float[])[top, bottom]) p.Line(x, y, x + 3f * inward, y, tint, 2f);
    });

    /// <summary>
    /// Built like a button to get the same face and scale, with isButton turned off because it only
    /// marks a state.
    /// </summary>
    private static SceneObject Marker(string name)
    {
        var marker = Button(name, ButtonDepth - 1);
        marker.Get<ButtonScript>().isButton = false;
        return marker;
    }

    private static SceneObject Button(string name, int depth)
    {
        var button = new SceneObject(name) { Layer = GUIQuad.Layer };
        // Each button has its own material, so one can be given a picture without changing the
        // others. The face stays unseen until its visual is enabled.
        var face = new SceneObject("Face", button) { Layer = GUIQuad.Layer }
            .Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = new Material(Surface), IsEnabled = false });
        // Pictures hold Density pixels to a unit, so the reference resolution grows by the same
        // factor; without it a card of 448 pixels would count as 448 units wide instead of 224.
        button.Add(new ButtonScript
        {
            face = face,
            depth = depth,
            affectChildren = false,
            originalRes = PiecePhotos.Density * new Vector2(Theme.ScreenWidth, Theme.ScreenHeight),
        });
        return button;
    }
}
