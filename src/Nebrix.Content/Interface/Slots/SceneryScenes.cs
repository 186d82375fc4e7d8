/*
 * Registers and builds the two screens on which a new circuit gets its environment and then its
 * main decoration. The environment screen gives EnvironmentsSelection two card templates, one
 * holding both the unlocked and the locked face, the other announcing more to come. The decoration
 * screen sets out a row of targets in the 3D world, gives them to EnvironmentAssetSelection, and
 * lets DecorationShow tie that picker to the camera, arrows and caption. Both add the shortage
 * pop-ups and the builder's hint.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The two scenes that set a new circuit's surroundings: the environment and its main decoration.</summary>
public static class SceneryScenes
{
    private const int Offered = 4;
    private const int Decorations = 3;
    /// <summary>
    /// DecorationShow lays a ring of road round each target, so this must stay wider than a ring or
    /// neighbours will overlap.
    /// </summary>
    private const float PlaceSpacing = 620f;

    private static readonly Vector3 FirstPlace = new(100f, Board.BaseHeight, 1000f);
    private static readonly Vector3[] Background = [new(-1500f, -300f, 1900f), new(700f, -500f, 2600f), new(2800f, 100f, 2300f)];

    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.EnvironmentSelection, BuildEnvironments);
        library.AddScene(SceneName.AssetSelection, BuildDecorations);
    }

    private static void BuildEnvironments()
    {
        BuilderStage.AddMenuSky(yaw: 40f);
        // Asks for all the posters, since the cards show every environment; those already
        // photographed in this run are skipped. Each photograph ends by putting Neutro back, which
        // is also the sky that AddMenuSky chose above.
        EnvironmentPosters.AddBooth(_ => true);
        SharedMenu.AddToScene();
        BackButton();
        ScreenTitle(Sentence.EnvironmentTitle);

        var row = new SceneObject(EnvironmentsSelection.ObjectName);
        ShortagePopUps.AddTo(row);
        // Steps of 0.19375 from -0.3875 give five places centred on 0, the last at 0.3875: the
        // four offered and one more. Changing Offered calls for a new start and step to keep the
        // row centred.
        row.Add(new EnvironmentsSelection
        {
            baseButton = Template.Build(() => Group("Environment", Unlocked(), Locked()).Depth(Depths.Screen - 1)),
            avaliableSoonbaseButton = Template.Build(() => Group("Environment", ComingSoon())),
            avaliableNumSlots = Offered,
            initialPos = new Vector2(-0.3875f, -0.03f),
            distBetween = 0.19375f,
        });
        BuilderHint.AddToScene(x: 40f, y: -20f);
    }

    /// <summary>
    /// The unlocked face starts hidden while the locked one starts visible, both within the same
    /// card. The badge has an action code of its own, so a press on it is a separate action from a
    /// press on the card.
    /// </summary>
    private static Element Unlocked() => Image("EnvironmentButton", SlotArt.Frame(Theme.Accent, shadeFrom: 0.66f))
        .Does(ActionCode.ChooseEnvironment).Hidden().Add(new ButtonScriptNewEnvironment()).With(
            Label("Name").Heading().At(0f, -164f).Wrap(200f, 64f),
            EnvironmentPosters.Poster("EnvironmentButtonArt", inPicker: true),
            Badge("New", Sentence.New).At(60f, 212f).Does(ActionCode.ChooseBadgedEnvironment).Hidden());

    /// <summary>
    /// The two price labels share one position and would overlap if both were shown;
    /// EnvironmentPrice receives them both, along with the medal counter, which starts hidden.
    /// </summary>
    private static Element Locked() => Image("EnvironmentLocked", SlotArt.Frame(Theme.Quiet, shadeFrom: 0.46f, veil: 0.3f))
        .Does(ActionCode.UnlockEnvironment).With(
            Label("Name").Heading().At(0f, -72f).Wrap(200f, 64f),
            Label("TUnlock", Sentence.UnlockForPrice).Heading(16f).Quiet().At(0f, -128f),
            Label("PDravins").Bold().Size(Theme.HeadingSize).At(0f, -172f).Fit(196f).As(out var dravins),
            Label("PTokens").Bold().Size(Theme.HeadingSize).At(0f, -172f).As(out var tokens),
            EnvironmentPosters.Poster("EnvironmentLockedArt", inPicker: true),
            Icon("Padlock", Icons.Lock, 30).At(84f, 182f),
            Icon("CoinsIcon", Icons.Coin, 32).At(-56f, -172f),
            Counter("DailyMedals", "MedalIcon", Icons.Medal, width: 128).At(0f, -130f).Hidden().As(out var medals))
        .Add(new EnvironmentPrice { priceDravins = dravins, priceTokens = tokens, DailyMedals = medals });

    private static Element ComingSoon() => Image("EnvironmentSoon", SlotArt.Card(Theme.Quiet.Scaled(0.5f))).With(
        Label("Text", Sentence.MoreWorldsSoon).Heading(Theme.BodySize).Quiet().At(0f, -72f).Wrap(184f, 72f),
        Image("Emblem", MenuArt.Emblem(Icons.Planet, Theme.Quiet)).At(0f, 48f));

    private static void BuildDecorations()
    {
        // Uses plain cameras instead of AddMenuSky, which would select Neutro in place of the
        // current environment and add a slow turn of its own to the camera that CameraSlots
        // steers.
        var camera = BuilderStage.AddCameras(fieldOfView: 45f).Add(new CameraSlots
        {
            horizontalAngle = -12f,
            verticalAngle = 17f,
            yOffset = 10f,
            min_distance_zoom = 240f,
            max_distance_zoom = 680f,
            fuerzaRotacionH = 360f,
        });
        SharedMenu.AddToScene();
        ScreenTitle(Sentence.DecorationTitle);

        // One target more than there are decorations, because the first stands for having none.
        // The targets lie at x = 100, 720, 1340 and 1960.
        List<SceneObject> targets = [.. Enumerable.Range(0, Decorations + 1).Select(Target)];
        // The distant places are children of the first target, so moving that target moves them as
        // well.
        foreach (var place in Background) targets[0].AddChild("Background", place);
        // Must be in the scene before DecorationShow starts, which reads the targets from this
        // component's Instance.
        new SceneObject("EnvironmentAssetSelection").Add(new EnvironmentAssetSelection { targets = targets });

        var picker = Group("Picker",
            IconButton("Previous", Icons.Left, ActionCode.PreviousDecoration, size: 72).At(Anchor.Left, 68f, 0f)
                .As(out var previous),
            IconButton("Next", Icons.Right, ActionCode.NextDecoration, size: 72).At(Anchor.Right, -68f, 0f).As(out var next),
            Banner("Caption", "", width: 480, height: 56).At(Anchor.Bottom, 0f, 64f).As(out var caption),
            Offer());
        // Reaches the text through the banner's nesting, first child of the first child, so a
        // change to how Banner is put together breaks this line.
        var captionText = caption.Owner.Child(0).Child(0).Get<TextMesh>();
        picker.Add(new DecorationShow { Camera = camera, Previous = previous, Next = next, Caption = captionText });
        ShortagePopUps.AddTo(picker);
        BuilderHint.AddToScene(x: 0f, y: 0f);
    }

    private static SceneObject Target(int place) =>
        new($"Target{place}") { LocalPosition = FirstPlace + Vector3.Right * place * PlaceSpacing };

    /// <summary>
    /// Offers either selecting or buying at the bottom right, with the buy button hidden at first.
    /// Its offsets add half its size, 136 and 32, to the margin, so that its edges rather than its
    /// middle stand one margin from the corner. The coin and token icons share one spot, so only
    /// one should be visible at a time.
    /// </summary>
    private static Element Offer() => Group("SelectButton",
            MainAction("SelectButton", Sentence.SelectDecoration, ActionCode.ChooseDecoration, Icons.Check).As(out var select),
            Image("BuyButton", Pictures.Button(272, 64)).Does(ActionCode.UnlockDecoration).Hidden().As(out var buy)
                .At(Anchor.BottomRight, -Theme.Margin - 136f, Theme.Margin + 32f).With(
                    Label("Text", Sentence.UnlockForPrice).Heading(20f).Left().At(-116f, 0f).Fit(120f),
                    Label("Amount").Heading().Right().At(116f, 0f).Fit(64f),
                    Icon("CoinIcon", Icons.Coin).At(30f, 0f),
                    Icon("TokenIcon", Icons.Gem).At(30f, 0f)),
            Badge("New", Sentence.New).At(Anchor.BottomRight, -80f, 100f).Set(badge => badge.depthLead = 3))
        .Add(new ButtonScriptAvaliableEnvironmentAsset { SelectButton = select, BuyButton = buy });
}
