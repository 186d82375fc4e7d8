/*
 * Builds the 3D set behind the ship menu out of static models that Build hangs under one object at
 * Place. The hall, its mirrored copy, the floor and the light shafts share that object's local
 * space, where the floor lies at y 0; the mirroring and the shaft shader both count on that
 * height. Build then adds the pedestal and its turning, the main camera, and a light that stands
 * outside the hangar object.
 */
namespace Nebrix.Content;

/// <summary>A round hall whose windows look out on the race to come, with a lit pedestal on a mirror floor.</summary>
internal static class HangarSet
{
    private const float Radius = 25f;
    /// <summary>
    /// One sector is 360 / 18 = 20 degrees. The floor shader repeats this count as the literal
    /// 18.0, so change both together or the seams no longer follow the ribs.
    /// </summary>
    private const int Ribs = 18;
    /// <summary>
    /// The height follows the scale, 0.7 * 0.8 = 0.56, so a resized pedestal is lifted in
    /// proportion.
    /// </summary>
    private const float PedestalScale = 0.8f, PedestalHeight = 0.7f * PedestalScale;

    /// <summary>In the middle of the board, where the environment's landmarks stand all round it.</summary>
    private static readonly Vector3 Place = new(1000f, 60f, 1000f);

    private static readonly Color Steel = Color.Hex(0x2A3660), DarkSteel = Color.Hex(0x141C38);
    private static readonly Color Cyan = Theme.Accent.WithAlpha(0f), Amber = Theme.Main.WithAlpha(0f);

    // The hall is built a second time upside down, and shows through the floor.
    private static readonly Shader Floor = new("Hangar floor", """
        vec4 shade()
        {
            float r = length(vLocal.xz), turn = atan(vLocal.x, vLocal.z) / 6.2831853 * 18.0;
            float seams =
                max(line(abs(fract(r / 4.0) - 0.5) * 4.0, 0.02), line(abs(fract(turn) - 0.5) * r * 0.35, 0.02) * step(6.0, r));
            float dashes = line(abs(r - 5.6), 0.05) * step(0.4, fract(turn * 2.0 - uTime * 0.1));
            vec3 color = vec3(0.016, 0.026, 0.07) + vec3(0.03, 0.3, 0.5) * exp(-abs(r - 3.8) * 0.55) * 0.7;
            color += vec3(0.05, 0.12, 0.24) * seams + vec3(1.0, 0.66, 0.12) * dashes * 0.8;
            return vec4(color, mix(0.95, 0.68, smoothstep(5.0, 22.0, r)));
        }
        """)
    { Blend = Blend.Alpha };

    /// <summary>
    /// The smoothstep fades a shaft out towards its foot: nothing at y 0, half at 2.5, full
    /// strength from 5 up. The vertex colour's alpha, set in Shafts, scales the whole.
    /// </summary>
    private static readonly Shader Shaft = new("Light shaft", """
        vec4 shade()
        {
            float facing = 1.0 - rim(), rays = 0.35 + noise(vec2(vUv.x * 0.9 + uTime * 0.25, uTime * 0.08));
            return vec4(vColor.rgb, facing * facing * rays * vColor.a * smoothstep(0.0, 5.0, vLocal.y));
        }
        """)
    { Blend = Blend.Additive };

    private static readonly SceneryModel Hall = new(SceneryShaders.Metal, hall => hall.Around(Ribs, _ =>
    {
        hall.At(new Vector3(0f, 0f, Radius), new Vector3(-10f, 0f, 0f), () =>
        {
            hall.Box(new Vector3(0f, 7f, 0f), new Vector3(0.9f, 15f, 1.2f), Steel);
            hall.Box(new Vector3(0f, 7.5f, -0.62f), new Vector3(0.14f, 11f, 0.1f), Cyan);
            hall.Box(new Vector3(0f, 0.7f, -0.2f), new Vector3(1.7f, 2f, 1.9f), DarkSteel);
        });
        // Half a sector, 180 / 18 = 10 degrees, puts the wall between two ribs. At radius 25 a
        // sector is about 8.8 wide, so boxes 9 wide overlap slightly and leave no gap.
        hall.At(default, Vector3.Up * 180f / Ribs, () =>
        {
            hall.Box(new Vector3(0f, 0.5f, Radius), new Vector3(9f, 1f, 0.8f), DarkSteel);
            hall.Box(new Vector3(0f, 0.62f, Radius - 0.42f), new Vector3(3.6f, 0.1f, 0.1f), Amber);
            hall.Box(new Vector3(0f, 1.04f, Radius), new Vector3(9f, 0.1f, 1f), Steel);
            hall.Box(new Vector3(0f, 11f, Radius - 1.8f), new Vector3(8.4f, 1.6f, 0.8f), DarkSteel);
            hall.Box(new Vector3(0f, 10.2f, Radius - 2.2f), new Vector3(5f, 0.1f, 0.1f), Cyan);
        });
    }));

    /// <summary>
    /// Static fields are initialised in the order they are written, so Floor must stay above this
    /// line, as Shaft must above Shafts. The shader takes its colour from the position alone, so
    /// Steel does not show here.
    /// </summary>
    private static readonly SceneryModel Deck =
        new(Floor, deck => deck.Lathe(Ribs * 2, (Radius, -0.01f, Steel), (Radius, 0f, Steel)));

    private static readonly SceneryModel Shafts = new(Shaft, shafts =>
    {
        var light = Color.Hex(0x70C8FF, 0.16f);
        foreach (var foot in (Vector3[])[new(-10f, 0f, 13f), new(2f, 0f, 17f), new(12f, 0f, 12f)])
            shafts.At(foot, new Vector3(0f, 0f, 14f), () => shafts.Lathe(20, (3f, 0f, light), (0.8f, 18f, light)));
    });

    public static void Build()
    {
        var hangar = new SceneObject("Hangar") { LocalPosition = Place };
        hangar.AddChild("Hall").Add(Hall.NewVisual());
        // The negative y scale mirrors the hall about the floor. The floor's opacity falls from
        // 0.95 within radius 5 to 0.68 beyond 22, so this copy shows more clearly towards the
        // walls.
        hangar.AddChild("Reflection").Add(Hall.NewVisual()).Owner.LocalScale = new Vector3(1f, -1f, 1f);
        hangar.AddChild("Floor").Add(Deck.NewVisual());
        hangar.AddChild("Shafts").Add(Shafts.NewVisual());

        var stand = hangar.AddChild("Stand", Vector3.Up * PedestalHeight);
        // The turn is on the stand and PeanaRotation on its child, so the starting angle stays
        // apart from the player's swipes.
        stand.LocalAngles = Vector3.Up * 100f;
        var pedestal = stand.AddChild(SelectVehicleCamera.PedestalName);
        Showroom.AddPedestal(pedestal, Theme.Accent).LocalScale = new Vector3(PedestalScale);
        pedestal.Add(new PeanaRotation { dragArea = new Rect(0.32f, 0.22f, 0.68f, 0.64f), swipeForce = 160f, swipeRecover = 2f });
        hangar.Add(new InstantiateNavesPeanas { peana = pedestal });

        var camera = hangar.AddChild("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { LayerMask = Kit.WorldLayers, FieldOfView = 40f, Far = 5000f });
        camera.Add<SelectVehicleCamera>();
        camera.Add(new CameraMenuNavesConfig
        {
            cameraPos169 = new Vector3(-2.1f, 3.9f, -11.8f),
            cameraRot169 = new Vector3(12.5f, 0f, 0f),
            cameraPos43 = new Vector3(-2.1f, 4.6f, -15.4f),
            cameraRot43 = new Vector3(12f, 0f, 0f),
        });
        new SceneObject(EnvironmentsManager.LightName).Add(new Light { CastsShadows = true });
    }
}
