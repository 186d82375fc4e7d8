/*
 * Builds the screen that shows the selected circuit's QR code on the left and its facts and five
 * best times on the right. Build looks up the slot, puts up a sky to match, lays out both halves
 * and the share controls, then hands the parts that change to QRView. Info and Record make the
 * circuit, creator, environment and time labels without text and pass on no reference to them, so
 * treat their object names as fixed.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "QRView". Its right half is also the right half of the card that is shared.</summary>
internal static class QrViewScene
{
    private const int Side = 512;
    /// <summary>
    /// Positions count from the screen's middle, so a quarter of its width is the middle of one
    /// half.
    /// </summary>
    private const float HalfMiddle = Theme.ScreenWidth / 4f;
    private const int InfoWidth = 560;
    /// <summary>
    /// A 32-unit inset measured from the window's middle: 32 - 280 = -248. -Left is the same inset
    /// at the right edge, and -2 * Left = 496 is the width between them.
    /// </summary>
    private const float Left = 32f - InfoWidth / 2f;
    private const float FirstTimeY = 32f, TimePitch = 42f;

    public static void Build()
    {
        var slot = CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected);
        // True only when there is a slot, which is what allows slot! below. No slot, or an id
        // without a definition, falls back to Neutro.
        var isKnown = slot is not null && EnvironmentsManager.DefinitionOf(slot.enviromentID) is not null;
        BuilderStage.AddMenuSky(yaw: 10f, isKnown ? (Environments)slot!.enviromentID : Environments.Neutro);
        new SceneObject(QRCreator.ObjectName).Add<QRCreator>();
        Group("BackButton", BackButton(), ScreenTitle(Sentence.CircuitCode));

        var view = Group(QRView.ObjectName,
            Photo("QR", Pictures.Flat(4, 4, Theme.Night).Texture, Side, Side).At(-HalfMiddle, 0f).With(
                Panel("Frame", Side + 24, Side + 24).Behind(),
                Label("Apology", Sentence.NoCodeMade).Size(Theme.HeadingSize).Wrap(400f, 160f).As(out var apology)),
            Group("Rigth", Info().At(HalfMiddle, 0f)),
            Group("SharePopUp",
                Group("Hint", Label("Text", Sentence.ShareCardHint).Shadowed().Left().Wrap(840f, 56f))
                    .At(Anchor.BottomLeft, 56f, 48f),
                Button("ShareButton", Sentence.ShareCard, ActionCode.ShareQrCard, Emphasis.Main, Icons.Share, width: 304)
                    .At(Anchor.BottomRight, -192f, 48f)).As(out var share));
        // Comes last because view, share and apology are assigned only while the tree above is
        // being built.
        view.Add(new QRView { guiQr = view, sharePopUp = share, apology = apology });
    }

    private static Element Info() => Image("InfoWindow", Pictures.Panel(InfoWidth, Side + 24, opacity: 0.92f))
        .With(
            Label("CircuitName").Title().Left().At(Left, 216f).Fit(-2f * Left).Name(),
            Label("CreatorName").Size(22f).Left().At(Left + 36f, 166f).Fit(440f).Name(),
            Label("EnvName").Size(22f).Left().At(Left + 36f, 130f).Fit(440f),
            Label("Records", Sentence.BestTimes).Heading(Theme.BodySize).Tint(Theme.Accent).Left().At(Left, 76f))
        .With(Enumerable.Range(1, 5).SelectMany(Record))
        .With(
            Icon("Creator", Icons.User, 24, Theme.Quiet).At(Left + 12f, 166f),
            Icon("Environment", Icons.Planet, 24, Theme.Quiet).At(Left + 12f, 130f),
            Image("Logo", Pictures.Logo(288)).At(0f, -214f));

    private static Widget[] Record(int place)
    {
        // Rows step down by 42 from 32, so place 5 lies at 32 - 42 * 4 = -136. Each rule sits half
        // a pitch above its row, the first one therefore between the heading and place 1.
        var (y, tint) = (FirstTimeY - TimePitch * (place - 1), place == 1 ? Theme.Gold : Theme.Text);
        return
        [
            Label($"Place{place}", place.ToText()).Bold().Size(22f).Quiet().Left().At(Left, y),
            Label($"Time{place}").Bold().Size(26f).Tint(tint).Right().At(-Left, y),
            Block($"Rule{place}", -2f * Left, 1f, Theme.Accent.WithAlpha(0.25f)).At(0f, y + TimePitch / 2f + 0.5f),
        ];
    }
}
