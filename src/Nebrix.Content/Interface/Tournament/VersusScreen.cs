/*
 * Builds the versus screen as one tree of objects and returns its root. Two glowing floors meet
 * along a slanted line of light, with one pedestal on the player's side and three on the rivals'.
 * The places, turns and camera settings go to LoadingScreenWeekly, along with the label for the
 * circuit's name. NameLabel stands apart: Build doesn't call it, and it makes one racer's label at
 * the middle of the view.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The versus screen: a line of light across a floor, between the player's ship and the rivals'.</summary>
internal static class VersusScreen
{
    /// <summary>
    /// Each level builds on the one below: the floor at -3, the pedestal at -2.3 and the ship at
    /// -1. Moving FloorLevel moves them all.
    /// </summary>
    private const float FloorLevel = -3f, PedestalTop = FloorLevel + 0.7f, ShipLevel = PedestalTop + 1.3f;
    /// <summary>
    /// The floor shader repeats these sizes as 140.0 and 420.0. Change both together, or its tiles
    /// will no longer measure 5 units.
    /// </summary>
    private const float HalfWidth = 140f, Length = 420f;

    /// <summary>The line runs through this point, along this heading.</summary>
    private static readonly Vector3 OnTheLine = new(-5.1f, FloorLevel, 0f), Flat = new(90f, -30f, 0f);

    /// <summary>
    /// Both screen shapes use this one point. The narrower one differs in its pitch, 16 instead of
    /// 13, and its field of view, 54 instead of 40.
    /// </summary>
    private static readonly Vector3 Eye = new(-4.6f, 4.5f, -20f);
    private static readonly Vector3 PlayerPlace = new(-8.7f, ShipLevel, -6.4f);
    /// <summary>
    /// The rivals stand farther back one by one. Their order must match rivalsRot, and the last
    /// place gives thirdPedestal.
    /// </summary>
    private static readonly Vector3[] RivalPlaces =
        [new(6.9f, ShipLevel, 4.5f), new(1.7f, ShipLevel, 13f), new(-9.6f, ShipLevel, 23f)];
    private static readonly Color Home = Color.Hex(0x30A0FF), Away = Color.Hex(0xFF3C6C);

    /// <summary>
    /// place.x is the distance from the line on either floor, as _Side mirrors it: 0 at the line
    /// and 140 at the far edge. The wave therefore runs outwards on both sides, at 40 * 0.3 = 12
    /// units a second. With _Selected at 0 the wave and the glow beside the line vanish, leaving
    /// faint seams.
    /// </summary>
    private static readonly Shader Floor = new("Versus floor", """
        uniform vec4 _Color;
        uniform float _Selected, _Side;
        vec4 shade()
        {
            vec2 place = vec2((0.5 + _Side * vLocal.x) * 140.0, vLocal.y * 420.0), tile = fract(place / 5.0) - 0.5;
            float away = length(vPosition - uEye), lit = sqrt(_Selected);
            float seams = max(line(tile.x, 0.006), line(tile.y, 0.006)) * smoothstep(110.0, 20.0, away);
            float wave = fract(place.x / 40.0 - uRealTime * 0.3);
            float light = 0.035 + seams * (0.16 + lit * (0.3 + wave * wave)) + lit * (0.06 + 0.6 / (1.0 + place.x * 0.7));
            return vec4(vec3(0.012, 0.015, 0.05) + _Color.rgb * light, smoothstep(135.0, 30.0, away) * 0.94);
        }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true, IgnoresHaze = true };

    /// <summary>
    /// across is 0 on the middle of the strip and 1 at its edges, so the orange glow dies out
    /// before the quad ends. The pulse moves between 0.6 and 1 and runs along the length.
    /// </summary>
    private static readonly Shader Line = new("Versus line", """
        vec4 shade()
        {
            float across = abs(vLocal.x) * 2.0, pulse = 0.8 + 0.2 * sin(vLocal.y * 160.0 + uRealTime * 7.0);
            float glow = pow(1.0 - across, 4.0) * 0.7 * pulse + smoothstep(0.07, 0.03, across);
            return vec4(mix(vec3(1.0, 0.6, 0.15), vec3(1.0), smoothstep(0.1, 0.0, across)), glow);
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true, IgnoresHaze = true };

    public static SceneObject Build()
    {
        var screen = new SceneObject("LS Weekly");
        var camera = screen.AddChild("Camera").Add(new Camera { LayerMask = WorldLayers, Far = 20000f });
        screen.AddChild(EnvironmentsManager.LightName).Add<Light>();
        GuiCamera().Owner.SetParent(screen);

        AddFloor(screen, "VS_Player_Plane", Home, side: -1f);
        AddFloor(screen, "VS_Rivals_Plane", Away, side: 1f);
        // The strip lies 0.05 above its parent, which keeps it from sharing a plane with the
        // floor. It follows VS_Line when that moves.
        AddSheet(screen.AddChild("VS_Line").AddChild("Light", Vector3.Up * 0.05f), new Material(Line), 3f, 500f);
        AddPedestal(screen, PlayerPlace, Home);
        // ToList creates the pedestals once. Left as a lazy query, it would add new ones each time
        // it was read.
        var pedestals = RivalPlaces.Select(place => AddPedestal(screen, place, Away)).ToList();

        Titles(out var circuit).Under(screen);
        screen.Add(new LoadingScreenWeekly
        {
            camera = camera,
            circuitName = circuit,
            thirdPedestal = pedestals[^1],
            playerPos = PlayerPlace,
            playerRot = new Vector3(-3f, 62f, 0f),
            rivalsPos = RivalPlaces,
            rivalsRot = [new(0f, 250f, 0f), new(0f, 228f, 0f), new(0f, 205f, 0f)],
            cameraPos169 = Eye,
            cameraRot169 = new Vector3(13f, 0f, 0f),
            cameraFOV169 = 40f,
            cameraPos43 = Eye,
            cameraRot43 = new Vector3(16f, 0f, 0f),
            cameraFOV43 = 54f,
        });
        return screen;
    }

    public static Element NameLabel() => Panel("NewPlayerName", 232, 60, Away).AtViewport(0.5f, 0.5f).With(
        Label("Name").Bold().Size(22f).Left().At(-52f, 11f).Fit(156f).Name(),
        Label("Time").Bold().Size(16f).Quiet().Left().At(-52f, -13f),
        LeagueKit.PhotoMark(44).At(-84f, 0f)).Enters(scale: 1.3f);

    /// <summary>Each comes in with one of the opening's sounds.</summary>
    private static Element Titles(out Caption circuit) => Group("Titles",
        Group("Event",
                Label("Title", Sentence.WeekendTournament).Heading(20f).Tint(Theme.Main).Shadowed().Left().At(0f, 0f).Fit(560f),
                circuit = Label("Circuit").Title().Shadowed().Left().At(0f, -38f).Fit(560f))
            .At(Anchor.TopLeft, Theme.Margin + 8f, -Theme.Margin - 8f).Enters(x: -64f, delay: 1f),
        Image("VS", Pictures.Halo(320, Theme.Main.WithAlpha(0.45f))).At(136f, -128f).Enters(delay: 2.6f, scale: 3f)
            .With(Label("Text", "VS").Heading(128f).Shadowed()));

    private static void AddFloor(SceneObject screen, string name, Color glow, float side)
    {
        // Only the heading of Flat turns this axis, so it stays level. Half of HalfWidth, 70 units
        // to one side, puts the floor's inner edge on the line.
        var across = Rotations.Euler(0f, Flat.Y, 0f) * Vector3.UnitX;
        var material = new Material(Floor) { Color = glow }.Set("_Side", side);
        AddSheet(screen.AddChild(name, OnTheLine + across * side * HalfWidth / 2f), material, HalfWidth, Length);
    }

    private static void AddSheet(SceneObject sheet, Material material, float width, float length)
    {
        (sheet.LocalAngles, sheet.LocalScale) = (Flat, new Vector3(width, length, 1f));
        sheet.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = material });
    }

    private static SceneObject AddPedestal(SceneObject screen, Vector3 ship, Color glow)
    {
        // The ship's place gives x and z, and only the height is replaced, so the pedestal stays
        // right under its ship.
        var pedestal = Showroom.AddPedestal(screen, glow);
        (pedestal.LocalPosition, pedestal.LocalScale) = (ship with { Y = PedestalTop }, new Vector3(0.85f, 1f, 0.85f));
        return pedestal;
    }
}
