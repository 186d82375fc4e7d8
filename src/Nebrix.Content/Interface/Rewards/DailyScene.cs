/*
 * Registers the daily challenge's scene and its templates, and builds the scene on demand. Build
 * creates one DailyChallengeScene, fills its fields while it makes the camera, the clocks, the
 * medal counter, the information window and the markers, and adds it to the "AssetDaily" object at
 * the end. Countdown and MedalCounter write straight into that object's fields, through out
 * parameters or the reference passed in. The world part hangs under "AssetDaily" at Centre, and
 * the camera is placed from the same point.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The daily challenge's scene: a beacon over a monument of cubes, its clocks, and the window with its rules.</summary>
internal static class DailyScene
{
    /// <summary>
    /// Shared by the information window and both clocks. The window and the small clock are also
    /// placed by half of it, which keeps their right edges one margin from the side of the screen.
    /// </summary>
    private const int InfoWidth = 416;
    private const float PopSeconds = 0.4f;

    /// <summary>
    /// Camera and set both start from this point, so changing it moves the whole view together.
    /// </summary>
    private static readonly Vector3 Centre = new(1000f, 420f, 1000f);

    /// <summary>
    /// Heights count from the set's origin, so the monument lies below it, under the markers. In
    /// the ring of eight, even cubes are 130 wide at -360 and odd ones 80 wide at -430. In the
    /// outer ring of fourteen, the height steps through -260, -200 and -140.
    /// </summary>
    private static readonly SceneryModel Monument = new(SceneryShaders.Kube, model =>
    {
        var (pale, lamp) = (Color.Hex(0x6C7EB8), Color.Hex(0x566694, 0f));
        model.Box(Vector3.Up * -330f, new Vector3(280f), pale);
        model.Box(Vector3.Up * -540f, new Vector3(150f), lamp);
        model.Around(8, i => model.Box(new Vector3(0f, -360f - i % 2 * 70f, 340f), new Vector3(i % 2 == 0 ? 130f : 80f), pale));
        model.Around(14, i => model.Box(new Vector3(0f, -260f + i % 3 * 60f, 620f), new Vector3(36f), i % 2 == 0 ? lamp : pale));
    });

    /// <summary>
    /// The template paths come from the classes that own them, so the names are kept in one place.
    /// The factories run later, once for each request that the library passes on.
    /// </summary>
    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.DailyChallenge, Build);
        library.AddTemplate(DailyChallengeLevelGUI.ButtonTemplate, () => DailyParts.MarkerButton());
        library.AddTemplate(DailyChallengeScene.RewardTemplate, () => DailyParts.RewardWindow());
        library.AddTemplate(DailyChallengeLevelGUI.FlareTemplate,
            () => new SceneObject("DailyFlare").Add(new PointFlare { Size = 1100f }).Owner);
    }

    private static void Build()
    {
        // Created before anything else because the camera and the interface need a reference to it
        // or fill its fields. It joins the scene only at the end of this method.
        var screen = new DailyChallengeScene();
        new SceneObject(EnvironmentsManager.LightName).Add<Light>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // This puts the camera at (500, 920, -1300), to the left of the monument and above it, and
        // LookAt then turns it to the centre.
        camera.Position = Centre + new Vector3(-500f, 500f, -2300f);
        camera.LookAt(Centre);
        camera.Add(new Camera { LayerMask = WorldLayers, FieldOfView = 40f, Near = 20f, Far = 9000f });
        screen.cam = camera.Add(new CameraDaily { dailyScene = screen, verticalAngle = 12f, yOffset = -70f });

        GuiCamera();
        SharedMenu.AddToScene();
        // The out arguments write the clocks' text meshes directly into the screen's fields. The
        // large and the small clock have separate fields, so both must be updated to stay in step.
        Group("DailyEventsGUI", BackButton(), ScreenTitle(Sentence.DailyChallenge), MedalCounter(screen),
            Countdown("Timer", 44f, out screen.hours, out screen.minutes, out screen.seconds)
                .At(Anchor.Bottom, 0f, 88f).As(out var large),
            Countdown("SmallTimer", 26f, out screen.hours2, out screen.minutes2, out screen.seconds2)
                .At(Anchor.BottomRight, -Theme.Margin - InfoWidth / 2f, 72f).As(out var small),
            Information().As(out var information));
        (screen.timer, screen.smallTimer, screen.levelInfoGUI) = (large, small, information);

        var set = new SceneObject("AssetDaily") { LocalPosition = Centre };
        set.AddChild("Monument").Add(Monument.NewVisual()).Owner.Add(new Tumble { DegreesPerSecond = Vector3.Up * 5f });
        // The markers follow the order of DailyDifficulty.All, so an index into levels is also an
        // index into that list.
        screen.levels = [.. DailyDifficulty.All.Select(difficulty => AddMarker(set, difficulty))];
        // Bobbing moves the icon inside "Finger", so the finger's own offset from the middle stays
        // fixed.
        Group("HandClickButtonDaily", Group("Finger", Icon("Hand", Icons.Hand, 72).Add(Motions.Bobbing(8f, 0.9f))).At(64f, -52f))
            .AtViewport(0.5f, 0.5f).Depth(0).Hidden().Under(set);
        // Added last, when the camera, clocks, counter, information window and levels are all
        // assigned, so that the component never sits on an object half filled.
        set.Add(screen);
        set.Add<HandDaily>();
    }

    /// <summary>Rings of the difficulty's colour lie round the monument under its marker.</summary>
    private static SceneObject AddMarker(SceneObject set, DailyDifficulty difficulty)
    {
        // The marker is named by the difficulty's letter alone, and all the markers stand at the
        // same point, 60 above the set's origin.
        var marker = set.AddChild(difficulty.Letter.ToString(), Vector3.Up * 60f);
        // One material for the three rings of a marker: changing its colour later would tint them
        // all.
        var glow = new Material(Glows.Ring) { Color = DailyParts.TintOf(difficulty) };
        foreach (var (depth, size) in ((float, float)[])[(235f, 520f), (330f, 1150f), (420f, 1800f)])
        {
            // Depth counts down from the marker, not from the set: 235 below a marker at 60 is
            // -175 in the set. The quad stands upright by itself, and the turn of 90 degrees about
            // X lays it flat.
            var ring = marker.AddChild("Ring", Vector3.Up * -depth);
            (ring.LocalAngles, ring.LocalScale) = (Vector3.UnitX * 90f, new Vector3(size));
            ring.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = glow });
        }
        marker.Add(new DailyChallengeLevelGUI { distMin = 1000f, distMax = 5000f });
        return marker;
    }

    /// <summary>
    /// The panel grows with the figures: a size of 44 gives a height of 96, and 26 gives 78. Hours
    /// end 6 left of the middle and minutes begin 6 right of it, so a change in width never makes
    /// them overlap.
    /// </summary>
    private static Element Countdown(string name, float size, out TextMesh hours, out TextMesh minutes, out TextMesh seconds)
    {
        var (larger, smaller) = (Figure("Hours").Right().At(-6f, -12f), Figure("Minutes").Left().At(6f, -12f));
        // Has no text, size or place, but is still built and put in the panel, so that the seconds
        // field refers to a real text mesh.
        var unused = Label("Seconds");
        (hours, minutes, seconds) = (larger, smaller, unused);
        return Panel(name, InfoWidth, (int)size + 52).Enters(y: -24f)
            .With(Label("Title", Sentence.ChallengeEndsIn).Heading(16f).Quiet().At(0f, size / 2f + 6f), larger, smaller, unused);

        Caption Figure(string unit) => Label(unit).Bold().Size(size);
    }

    /// <summary>
    /// Places the counter in the top left corner, and gives the screen its number, its halo and the
    /// player for its pop. The number is found as the counter's first child, so anything added to
    /// the counter must come after it.
    /// </summary>
    private static Element MedalCounter(DailyChallengeScene screen)
    {
        var counter = Counter("Medals", "MedalIcon", Icons.Medal, width: 112).Depth(Depths.Bar)
            .With(Image("Circle", Pictures.Halo(160, Theme.Gold)).Behind().Hidden().As(out var circle));
        // Half a sine wave: the scale goes from 1 to 1.3 at 0.2 seconds and back to 1 at 0.4, so
        // the counter ends at its normal size. The clip needs a ButtonScriptQuad on the object
        // that plays it.
        var pop = new AnimationClip(DailyChallengeScene.CounterClip, PopSeconds, (subject, time) =>
            subject.Get<ButtonScriptQuad>().scaleFactor = 1f + 0.3f * MathF.Sin(time / PopSeconds * MathF.PI));
        (screen.medals, screen.circleMedal) = (counter.Quad!.Owner.Child(0).Get<TextMesh>(), circle);
        // The player sits on the counter itself and not on the surrounding group, so the goal text
        // beside it does not swell.
        screen.animatorMedalMini = counter.Owner.Add(new ClipPlayer { Clips = [pop] });
        return Group("MedalCount", counter)
            .With(Label("Goal", Sentence.MedalGoal).Size(16f).Shadowed().Left().At(-56f, -38f).Fit(240f))
            .At(Anchor.TopLeft, Theme.Margin + 56f, -128f);
    }

    /// <summary>
    /// The title, the three paragraphs and the prize are built without text and are known by their
    /// names. The medal rows of all the difficulties overlap at one point beside the prize, lifted
    /// in front of the well by their depth lead.
    /// </summary>
    private static Element Information() => Image("EventWindow", Pictures.Window(InfoWidth, 440, TitleBand)).With(
            Label("RaceTitle").Heading(28f).At(0f, 188f),
            Label("P1").Size(20f).At(0f, 104f).Wrap(InfoWidth - 48f, 80f),
            Label("P2").Bold().Size(22f).Tint(Theme.Accent).At(0f, 36f),
            Label("P3").Bold().Size(22f).Tint(Theme.Accent).At(0f, 2f),
            Well("Reward", InfoWidth - 48, 160).At(0f, -116f).With(
                Label("Title", Sentence.CurrencyCard).Heading(16f).Quiet().At(0f, 58f),
                Icon("CoinsIcon", Icons.Coin, 48).At(-144f, -12f).With(Label("Prize").Bold().Size(36f).Left().At(32f, 0f))),
            Group("EventMedals", DailyParts.MedalRows(52)).At(88f, -128f).Set(medals => medals.depthLead = 2))
        .At(Anchor.Right, -Theme.Margin - InfoWidth / 2f, -8f).Enters(x: 48f);
}
