/*
 * Builds the screen that reads a circuit's QR code through the camera and then shows the circuit
 * that was found. Build lays out the viewfinder, the status line and a hidden complaint, and
 * AddResult makes the hidden result window. The references to all these meet in one
 * QRScanGUIManager, which shares the object "Decoder" with the two camera components. Brackets and
 * Lens draw the viewfinder's decoration as vector pictures.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "QRScene": the camera's picture in a viewfinder.</summary>
internal static class ScannerScene
{
    /// <summary>
    /// A 16:9 picture. The frame, brackets, complaint and the result's dimmer are sized from these
    /// two, so they follow a change here.
    /// </summary>
    private const int FinderWidth = 896, FinderHeight = 504;

    /// <summary>The rolling texts need a second and a half to settle, and the times begin only halfway.</summary>
    private const float ResultSeconds = 5f;

    public static void Build()
    {
        BuilderStage.AddMenuSky(yaw: 10f);
        BackButton(code: ActionCode.StopQrScan);
        ScreenTitle(Sentence.ScanCircuitCode);
        Panel("Viewfinder", FinderWidth + 24, FinderHeight + 24).With(
            Photo("Plane", Pictures.Flat(4, 4, Theme.Night).Texture, FinderWidth, FinderHeight)
                .Add(new RotateCameraGUI()).As(out var plane),
            Image("Brackets", Brackets(FinderHeight - 48)).Set(brackets => brackets.depthLead = 2));
        Group("Status",
                Image("Lens1", Lens(52, Theme.Accent)).At(-424f, 0f).As(out var outer),
                Image("Lens2", Lens(32, Theme.Main)).At(-424f, 0f).As(out var inner),
                Label("Hint", Sentence.HoldCodeToCamera).Size(22f).Left().Shadowed().At(-384f, 0f).Fit(760f),
                Dots("Searching", out var searching).At(400f, 0f))
            .At(Anchor.Bottom, 0f, 52f);

        var decoder = new SceneObject("Decoder");
        // The initializer fills only part of the fields; AddResult sets the rest. The lens
        // rotation lives on the outer lens's object but is given both lenses.
        var screen = new QRScanGUIManager
        {
            searching = searching,
            cameraRotation = outer.Owner.Add(new QRCameraRotation { lenteRot1 = outer, lenteRot2 = inner }),
            complaint = Image("Complaint", Pictures.Panel(FinderWidth - 64, 72, Theme.Bad, opacity: 1f))
                .With(Label("Text").Size(20f).Wrap(FinderWidth - 112f, 56f))
                .At(0f, -200f).Depth(Depths.Bar).Enters(y: -16f).Hidden(),
            timeToLeave = ResultSeconds,
        };
        // Has to run before the screen is added to the decoder, so that the component enters the
        // scene with its result window, texts and times already set.
        AddResult(screen);
        decoder.Add(new NebrixBarController { plane = plane.Quad! });
        decoder.Add<NebrixCamDecoder>();
        decoder.Add(screen);
    }

    private static void AddResult(QRScanGUIManager screen)
    {
        // One entry for each row of the window below, whose rows are made from this list, so it
        // must be filled first. A fourth entry would add a fourth row, for which the window's
        // fixed height leaves little room.
        screen.times = [new(), new(), new()];
        screen.background = Window("Result", Sentence.CircuitFound, 560, 416, Theme.Good)
            .With(
                Label("Circuit").Bold().Size(36f).At(0f, 100f).Add(screen.circuit = new stringAnimation()),
                Label("Creator").Size(22f).Quiet().At(0f, 58f).Add(screen.creator = new stringAnimation()))
            .With(Column(0f, -48f, 8f, screen.times.Select((time, place) => ListRow($"Time{place + 1}", 320, 40).With(
                Label("Time").Bold().Size(22f).Tint(place == 0 ? Theme.Gold : Theme.Text).Right().At(140f, 0f).Add(time),
                Label("Place", (place + 1).ToText()).Bold().Quiet().Left().At(-140f, 0f)))))
            .With(Group("Loading",
                    Label("Text", Sentence.Loading).Quiet().Right().At(32f, 0f),
                    Dots("Points", out screen.loadingPoints).At(36f, 0f))
                .At(0f, -164f).As(out var loading))
            .With(Block("Dimmer", FinderWidth, FinderHeight, Theme.Night.WithAlpha(0.8f)).Behind())
            .Depth(Depths.Window).Enters(scale: 0.92f).Hidden();
        screen.loading = loading;
    }

    /// <summary>
    /// Hands the animation back through the out parameter because the call itself returns the
    /// caption, which the caller goes on placing.
    /// </summary>
    private static Caption Dots(string name, out points dots) =>
        Label(name).Bold().Size(22f).Tint(Theme.Accent).Left()
            .Add(dots = new points { originalText = ". . .", speed = 0.2f, loop = true });

    private static Picture Brackets(int side) => new("brackets", side, side, p =>
    {
        // Half the 4-unit stroke falls outside the path, so starting 2 in keeps the line within
        // the picture; Margin leaves room for the glow beyond it.
        var (near, far) = (2, side - 2);
        // Four open corners, each with two arms 54 long. For side 456, far is 454, and the top
        // right corner runs from (400, 2) to (454, 2) and down to (454, 56).
        var corners = Painter.Path($"M{near} 56V{near}H56M{far - 54} {near}H{far}V56"
            + $"M{far} {far - 54}V{far}H{far - 54}M56 {far}H{near}V{far - 54}");
        // The glow is painted first so that the sharp line lies on top of it.
        p.Glow(corners, Theme.Accent);
        p.Stroke(corners, Theme.Accent, 4f);
    })
    { Margin = 8 };

    private static Picture Lens(int size, Color tint) => new($"lens {tint}", size, size, p =>
    {
        using var arcs = new SkiaSharp.SKPath();
        // Three arcs start at 0, 120 and 240 degrees and sweep 84 each, leaving gaps of 36. The
        // gaps are what make the ring's turning visible.
        for (var start = 0; start < 360; start += 120) arcs.AddArc(new(2f, 2f, size - 2f, size - 2f), start, 84f);
        p.Stroke(arcs, tint, 3f);
    });
}
