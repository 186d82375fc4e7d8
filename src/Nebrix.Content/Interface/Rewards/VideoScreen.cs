/*
 * Builds the overlay that plays in place of a video, and two notices that go with it. Build puts a
 * film drawn by a shader, a bar that starts at zero and a skip button into one window, and returns
 * the parts that its caller needs to run it. The bar is not moved here; that is left to whoever
 * holds the record. Register adds the notices as templates, to be built when they are asked for.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The window of the stand-in video: a flight into the sunset, a progress bar and a way to skip.</summary>
public sealed record VideoScreen(SceneObject Root, SceneObject Window, ButtonScriptQuad Progress)
{
    private const int Width = 896, Height = 468;
    /// <summary>
    /// The notices take their places from this number: the one for a missing video lies one below,
    /// and the announcement one above.
    /// </summary>
    private const int Order = CameraOrder + 7;
    /// <summary>
    /// Matches the film, whose road bends with sin(time * 1.2566), and 2π / 1.2566 is 5 seconds.
    /// Change both together, or the ship will drift out of step with the road.
    /// </summary>
    private const float WeaveSeconds = 5f;

    /// <summary>
    /// The point p has its origin on the horizon, with sky above and ground below. Scaling x by
    /// 1.9, close to 896 / 468, keeps the sun round. Dividing by the distance below the horizon
    /// gives the ground its perspective, and the floor of 0.002 prevents a division by zero and
    /// caps the depth at 100.
    /// </summary>
    private static readonly Shader Film = Shader.Unlit with
    {
        Name = "Film",
        IgnoresHaze = true,
        Source = """
            uniform vec4 _Color;
            vec4 shade()
            {
                vec2 p = (vUv - vec2(0.5, 0.42)) * vec2(1.9, 1.0);
                vec3 pink = vec3(1.0, 0.25, 0.7), cyan = vec3(0.15, 0.88, 1.0);
                float bend = sin(uRealTime * 1.2566) * 0.03, depth = 0.2 / max(-p.y, 0.002), run = depth + uRealTime * 4.0;
                float across = p.x * depth - bend * depth, sun = length(p - vec2(0.0, 0.07));
                vec3 sky = mix(vec3(0.3, 0.07, 0.36), vec3(0.02, 0.03, 0.12), sqrt(max(p.y, 0.0) * 1.8));
                float bands = smoothstep(-0.1, 0.1, sin(p.y * 190.0 + uRealTime * 3.0) + p.y * 13.0 - 0.2);
                sky += pink * exp(-sun * 5.0) * 0.5;
                sky = mix(sky, mix(pink, vec3(1.0, 0.8, 0.25), p.y * 4.5), smoothstep(0.172, 0.168, sun) * bands);
                float ridge = noise(vec2(p.x * 7.0 + bend * 6.0, 3.0)) * 0.2 * smoothstep(0.12, 0.7, abs(p.x));
                sky = mix(sky, vec3(0.06, 0.03, 0.17), smoothstep(0.003, 0.0, p.y - ridge));
                float grid = max(line(fract(across * 7.0) - 0.5, 0.012), line(fract(run * 1.5) - 0.5, 0.012));
                float road = step(abs(across), 0.21), edge = abs(abs(across) - 0.21);
                vec3 ground = mix(vec3(0.04, 0.02, 0.12) + pink * grid * 0.7, vec3(0.04, 0.07, 0.2), road);
                ground += cyan * (line(edge, 0.004) + exp(-edge * 40.0) * 0.4);
                ground += line(abs(across) - 0.07, 0.002) * step(fract(run * 1.5), 0.5) * 0.6;
                ground = mix(vec3(0.4, 0.1, 0.42), ground, smoothstep(0.0, 0.09, -p.y));
                return vec4(p.y > 0.0 ? sky : ground, _Color.a);
            }
            """,
    };

    public static VideoScreen Build()
    {
        var film = Block("Film", Width, Height, Color.White).At(0f, 44f).With(
            Image("Logo", Pictures.Logo(432)).At(0f, 160f).Enters(scale: 1.6f, delay: 0.6f),
            Image("Ship", MenuArt.ShipFromBehind).Set(ship => ship.scaleFactor = 1.25f).Add(Weave()));
        film.Quad!.Get<MeshVisual>().SharedMaterial = new Material(Film) { Texture = Pictures.Flat(4, 4, Color.White).Texture };

        var skip = Button("Skip", Sentence.SkipVideo, ActionCode.ClosePopUp, Emphasis.Quiet, Icons.Forward, 200, 44);
        // The window is 944 by 604. With the film raised by 44, a rim of 24 is left at the top and
        // sides, and 112 below for the bar, the hint and the skip button.
        var window = Panel("Window", Width + 48, Height + 136).With(
            film,
            Bar("Progress", Width, 8, Theme.Main).Set(bar => bar.num = 0f).At(0f, -210f).As(out var progress),
            Label("Hint", Sentence.WatchToTheEnd).Left().At(-Width / 2f, -256f).Fit(Width - 240f),
            skip.At(Width / 2f - 100f, -256f),
            Backdrop(opacity: 0.94f)).Depth(Depths.PopUp).Enters(scale: 0.92f).ClosesWithBack();
        return new VideoScreen(Overlay("RewardedVideo", Order, window), window, progress);
    }

    /// <summary>What the video manager says when it has no video, and before one that nobody asked for.</summary>
    internal static void Register(ContentLibrary library)
    {
        library.AddTemplate(PubliVideosManager.NoVideosTemplate, () => Overlay("NoVideosPopUp", Order - 1,
            Popup("Window", Icons.Video, Sentence.NoVideo, Button("Ok", ActionCode.ClosePopUp, Emphasis.Main)).ClosesWithBack()));
        library.AddTemplate(PubliVideosManager.NoticeTemplate,
            () => Overlay("ADSInfo", Order + 1, Banner("Notice", Sentence.VideoFollows).Enters(scale: 0.92f)));
    }

    /// <summary>
    /// The tilt follows the cosine of the sideways sine, so the ship banks most while it crosses
    /// the middle and is level where it turns back. It bobs four times in each weave.
    /// </summary>
    private static ClipPlayer Weave() => Motions.Looping(WeaveSeconds, (ship, phase) =>
    {
        var element = ship.Get<ButtonScriptQuad>();
        element.position = new Vector2(0.08f * MathF.Sin(phase), -0.19f + 0.008f * MathF.Sin(4f * phase));
        element.angle = 14f * MathF.Cos(phase);
    });
}
