/*
 * Builds the splashes, intro, loaders, wipe and start-up notices. Some methods put their elements
 * straight into the current scene with a GuiCamera, while others return an overlay with its own
 * camera order for the caller to keep. Motion comes from clips that are functions of elapsed time:
 * Playing starts them as soon as the object is enabled, while the wipe and the loading bar leave
 * the start to other code.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What the player sees before the title, and between any two scenes.</summary>
public static class StartupLooks
{
    /// <summary>
    /// Camera orders decide what covers what. From back to front: intro, intro lights at +3,
    /// permission pop-up at +9, wipe at +10, loading circle at +11 and loading note at +12. The
    /// last two thus stay visible over a black screen.
    /// </summary>
    private const int IntroOrder = CameraOrder + 2;
    private const int WipeOrder = CameraOrder + 10;
    private const float IntroSeconds = 1.4f;
    private const float LightsSeconds = 5f;

    private static readonly Symbol DeveloperMark =
        new("M12 1.5l9 5.2v10.6l-9 5.2-9-5.2V6.7Z", "M8.2 7h4.6L18 12l-5.2 5H8.2l5.2-5Z");
    private static readonly Symbol PublisherMark =
        new("M3 3h3.6v2.6h3.6V3h3.6v2.6h3.6V3H21v10l-9 9-9-9Z", "M6.8 9h3l2.2 5 2.2-5h3L12 18.5Z");

    public static void DeveloperSplash() => Splash("Dravik", DeveloperMark, Theme.Accent);

    public static void PublisherSplash() => Splash("Varnhold", PublisherMark, Theme.Main);

    public static void NotUpdated()
    {
        GuiCamera().Clear = ClearMode.Color;
        Hyperspace.Backdrop(speed: 0.1f);
        Image("Logo", Pictures.Logo(504)).At(0f, 200f);
        // The pop-up's own backdrop is switched off so that the streaks stay undimmed, and the
        // window is activated here because nothing else opens it. Quitting is the only button.
        Popup("UpdateRequired", Icons.Download, Sentence.UpdateRequired,
            Button("Quit", Sentence.Quit, ActionCode.QuitGame, Emphasis.Main))
            .At(0f, -64f).Set(window => window.Owner.Child("Backdrop").IsActive = false).Owner.IsActive = true;
    }

    /// <summary>Black over everything, which its two clips fade in and out.</summary>
    public static SceneObject Wipe()
    {
        // The quad is built fully opaque and then given alpha 0, so it starts unseen and the clips
        // can bring it up to full black.
        var wipe = Overlay("Barrido", WipeOrder, Backdrop("Black", opacity: 1f).Set(black => black.alpha = 0f));
        // Real time keeps the fade running at its own pace whatever the game's clock does. The
        // clips do not start on enable; they are played by name.
        wipe.Add(new ClipPlayer
        {
            UsesRealTime = true,
            Clips = [Fade(SceneManager.WipeToBlack, share => share), Fade(SceneManager.WipeFromBlack, share => 1f - share)],
        });
        return wipe;

        // The share of the elapsed time goes through the given function: after 0.1 of 0.25 seconds
        // it is 0.4, so the wipe to black has alpha 0.4 and the wipe from black 0.6.
        static AnimationClip Fade(string name, Func<float, float> opacity) => new(name, Theme.WipeSeconds, (root, time) =>
            root.Child("Black").Get<ButtonScriptQuad>().alpha = opacity(time / Theme.WipeSeconds));
    }

    public static SceneObject LoadingCircle() =>
        Overlay("LoadingCircle", WipeOrder + 1, Spinner("Circle", 44).At(Anchor.BottomRight, -56f, 56f));

    /// <summary>The logo drops out of hyperspace.</summary>
    public static SceneObject Intro()
    {
        var intro =
            Overlay("Nebrix_intro", IntroOrder, Hyperspace.Backdrop(speed: 1f), Image("Logo", Pictures.Logo(864)).At(0f, 48f));
        // The intro has no scene behind it, so its camera clears to a colour.
        intro.FindInTree<Camera>()!.Clear = ClearMode.Color;
        return Playing(intro, new AnimationClip("Intro", IntroSeconds, (root, time) =>
        {
            // The logo rushes in and then settles. Halfway, at 0.7 seconds, arrived is 1 - 0.5^4 =
            // 0.94, which is also the alpha, and the scale is about 0.89 because it follows the
            // square.
            var (logo, arrived) = (root.Child("Logo").Get<ButtonScriptQuad>(), 1f - MathF.Pow(1f - time / IntroSeconds, 4f));
            (logo.scaleFactor, logo.alpha) = (Maths.Lerp(0.05f, 1f, arrived * arrived), arrived);
        }));
    }

    /// <summary>Under the intro's logo: the motto, and start lights that come on one by one.</summary>
    public static SceneObject IntroLights()
    {
        const int Count = 10;
        var lamps = Enumerable.Range(0, Count).Select(number => Image($"Lamp{number}", Pictures.Slab(36, 8, Theme.Accent)));
        var lights = Overlay("Nebrix_Loading_Luces", IntroOrder + 1,
            Group("Motto", Label("Text", Sentence.Tagline).Heading(20f).Fit(800f)).At(0f, -80f).Enters(y: -16f),
            Group("Lamps", Row(0f, 0f, 8f, lamps)).At(Anchor.Bottom, 0f, 120f).Enters());
        return Playing(lights, new AnimationClip("Lights", LightsSeconds, (root, time) =>
        {
            // The lamps are found by index, so this group has to hold them directly and in order.
            var row = root.Child("Lamps");
            // Each lamp takes half a second, beginning at i * 0.5 seconds. At 1.25 seconds the
            // factor for lamp 2 is 2.5 - 2 = 0.5, which gives an alpha of 0.575.
            for (var i = 0; i < Count; i++)
                row.Child(i).Get<ButtonScriptQuad>().alpha = Maths.Lerp(0.15f, 1f, time / LightsSeconds * Count - i);
        }));
    }

    /// <summary>The loader between the intro and the title: the logo stays while a bar fills with the menu's load.</summary>
    public static ControllerLoadingBar LoadingBar(DO_Float progress)
    {
        GuiCamera().Clear = ClearMode.Color;
        Hyperspace.Backdrop(speed: 0.1f);
        Image("Logo", Pictures.Logo(864)).At(0f, 48f);
        // The texts and the bar share one group so that a single clip can fade them together when
        // loading is done.
        var shown = Group("Progress",
                Label("Loading").Heading(Theme.BodySize).Quiet().Left().At(-240f, 24f).As(out var loading),
                Label("Percent", "0%").Heading(Theme.BodySize).Right().At(240f, 24f).As(out var percent),
                Bar("Bar", 480, 6).As(out var bar))
            .At(Anchor.Bottom, 0f, 120f);
        // The version stands in a group of its own, and so does not fade with the progress.
        var version = Label("Version").Size(Theme.SmallSize).Quiet().Left();
        Group("Build", version).At(Anchor.BottomLeft, 32f, 32f);
        var loaded = new AnimationClip("Loaded", 0.4f, (root, time) =>
            root.Get<ButtonScriptQuad>().alpha = 1f - time / 0.4f);
        // The controller sits on a separate object, but its clip player is on the "Progress"
        // group, because the clip changes the alpha of the object it plays on.
        return new SceneObject("LoadingBar").Add(new ControllerLoadingBar
        {
            _DOLoadingProgress = progress, _ImgLoading = bar, _TxtLoading = loading, _TxtProgress = percent, _TxtVersion = version,
            _Animation = shown.Owner.Add(new ClipPlayer { Clips = [loaded] }), _ClipOnLoadCompleted = loaded,
        });
    }

    /// <summary>
    /// The text is aligned right and ends 96 pixels from the edge, at the same height as the
    /// loading circle, whose left side is at 78. The two can therefore show side by side.
    /// </summary>
    public static SceneObject Loading() => Overlay("Loading", WipeOrder + 2,
        Group("Note", Label("Text", Sentence.Loading).Heading(Theme.BodySize).Quiet().Right()).At(Anchor.BottomRight, -96f, 56f));

    /// <summary>It has a camera of its own, as the first scene has none. Its component supplies the texts.</summary>
    public static SceneObject PermissionPopUp(string name, PermissionPopUpText texts, Symbol icon, ActionCode ok,
        ActionCode cancel)
    {
        // The texts are left empty here because the component given as texts fills them in.
        var window = Popup(name, icon, "", Button("Cancel", "", cancel).As(out var refusal), Button("Ok", "", ok, Emphasis.Main));
        var camera = GuiCamera(name + " Camera");
        camera.Order = WipeOrder - 1;
        camera.Owner.SetParent(window);
        camera.Owner.LocalPosition += new Vector3(0f, 8000f, 0f);
        // These paths depend on the names that the pop-up and its buttons give their children,
        // such as "Ok/OkQuad/Text". Renaming a button means changing its path too.
        TextMesh TextOf(string path) => window.Owner.Child(path).Get<TextMesh>();
        (texts.text, texts.ok, texts.cancel) =
            (TextOf(name + "Quad/Text"), TextOf("Ok/OkQuad/Text"), TextOf("Cancel/CancelQuad/Text"));
        // Going back counts as pressing Cancel. The three text targets are assigned before the
        // component is added and the window activated, so it never runs in the window without
        // them.
        window.Add(texts, new GUICamUsed { cam = camera }).ClosesWithBack(refusal).Owner.IsActive = true;
        return window;
    }

    /// <summary>
    /// Both studio splashes come from here and differ only in name, mark and tint. The halo is
    /// drawn at 240 pixels and scaled by 3, so it spans the 720 pixel height of the window.
    /// </summary>
    private static void Splash(string studio, Symbol mark, Color tint)
    {
        GuiCamera().Clear = ClearMode.Color;
        Group("Splash",
                Image("Halo", Pictures.Halo(240, tint.WithAlpha(0.2f))).Set(halo => halo.scaleFactor = 3f).At(0f, 40f),
                Icon("Mark", mark, 144, tint).At(0f, 56f),
                Label("Name", studio).Heading(56f).At(0f, -72f).As(out var name))
            .Add(new Entrance { fromScale = 0.9f, seconds = 1f });
        name.Mesh.Tracking = 0.3f;
    }

    /// <summary>
    /// The clip starts by itself whenever the object is enabled, so the caller has only to activate
    /// it.
    /// </summary>
    private static SceneObject Playing(SceneObject root, AnimationClip clip)
    {
        root.Add(new ClipPlayer { Clips = [clip], PlaysOnEnable = true });
        return root;
    }
}
