namespace Nebrix.Tests;

public sealed class EditorFramingTests
{
    /// <summary>A new builder's way to the board, where the pieces in stock earn an achievement as the editor opens.</summary>
    private const string ToTheBoard = """
        given won 0_1 dravins 0 tokens 0
        run Common/new-skyline.drive
        wait text "shows green"
        wait seconds 1
        """;

    private const string PutDownTheStart = """
        click NextEditorTutorialStep
        wait seconds 3
        """;

    /// <summary>Forty-seven pieces round three sides of the board and on along the fourth, near its edges.</summary>
    private static readonly string BuildLong = string.Join('\n',
    [
        "click TogglePieceGallery Rectas",
        .. Straights(12),
        .. new[] { 12, 12, 8 }.SelectMany(length =>
            (string[])["click TogglePieceGallery Curvas", "click-object t_c_r90_l_a", "click TogglePieceGallery Rectas", .. Straights(length)]),
        "wait seconds 3",
    ]);

    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    [Theory, MemberData(nameof(Shapes))]
    public void The_board_the_start_and_the_current_piece_of_a_long_circuit_show_clear_of_the_tools_hints_and_notices(int width, int height)
    {
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Width = width, Height = height });
        var driver = new Driver(game, TextWriter.Null) { Shoot = _ => game.RunFrame() };
        var failures = new List<string>();

        driver.Run(ToTheBoard);
        var notice = Covers(game.World).Single(window => window.Name == "AchievementBanner");
        Assert.Contains(Covers(game.World), window => window.Name == "TextBox");
        var field = TracksManager.Instance.getBoard();
        var board = new Bounds(BoardPoint(field, 0f, 0f), BoardPoint(field, 1f, 1f)).Corners().ToArray();
        failures.AddRange(Overlaps(game.World, [board], [notice]).Select(fault => $"placing: the board {fault}"));

        driver.Run($"click-at {InScript(game.World, BoardPoint(field, 0.1f, 0.05f))}\n{PutDownTheStart}");
        Assert.Equal(1, TracksManager.Instance.getCircuitSize());
        var ring = EditorManager.Instance.arrowsRotationSalida;
        Vector3[] arrows = [.. ring.Get<MeshVisual>().Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, ring.Matrix))];
        failures.AddRange(Overlaps(game.World, [CurrentBox(), arrows], [notice]).Select(fault => $"the start: {fault}"));

        driver.Run(BuildLong);
        Assert.True(TracksManager.Instance.getCircuitSize() == 48, $"The long circuit has {TracksManager.Instance.getCircuitSize()} entries. {string.Join("\n", failures)}");
        failures.AddRange(Framed(game.World, 47, [notice]).Select(fault => $"the long circuit's end: {fault}"));

        // Stepping back and forth through the real buttons carries the camera to each newly current piece, far down the road.
        var atTheEnd = Camera.Main!.Owner.Position;
        driver.Run($"{string.Concat(Enumerable.Repeat("click SelectPreviousPiece\n", 9))}wait seconds 3");
        failures.AddRange(Framed(game.World, 38, [notice]).Select(fault => $"nine pieces back: {fault}"));
        var moved = Vector3.Distance(atTheEnd, Camera.Main.Owner.Position);
        if (moved < 300f) failures.Add($"nine pieces back the camera moved only {moved:0} units");
        driver.Run("click SelectNextPiece\nclick SelectNextPiece\nwait seconds 3");
        failures.AddRange(Framed(game.World, 40, [notice]).Select(fault => $"two pieces on: {fault}"));

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory, MemberData(nameof(Shapes))]
    public void A_tapped_start_comes_near_with_its_ring_and_both_show_clear_of_the_tools_and_notices(int width, int height)
    {
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Width = width, Height = height });
        var driver = new Driver(game, TextWriter.Null) { Shoot = _ => game.RunFrame() };
        driver.Run(ToTheBoard);
        var notice = Covers(game.World).Single(window => window.Name == "AchievementBanner");
        var field = TracksManager.Instance.getBoard();
        driver.Run($"click-at {InScript(game.World, BoardPoint(field, 0.5f, 0.5f))}\n{PutDownTheStart}");

        // A tap turns it and brings the camera in to the distance of a picked piece, where the ring is widest on the screen.
        var yaw = TracksManager.Instance.getActualTrack().obj.Rotation;
        driver.Run($"click-at {InScript(game.World, Bounds.Around(CurrentBox()).Centre)}\nwait seconds 3");
        Assert.NotEqual(yaw, TracksManager.Instance.getActualTrack().obj.Rotation);
        var ring = EditorManager.Instance.arrowsRotationSalida;
        Vector3[] arrows = [.. ring.Get<MeshVisual>().Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, ring.Matrix))];
        var failures = Overlaps(game.World, [CurrentBox(), arrows], [notice]).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The piece that should be current is, its box shows clear of everything on the screen, and the point the camera aims
    /// at, on its end, shows in the middle of the part of the screen that the tool columns and the galleries leave.
    /// </summary>
    private static IEnumerable<string> Framed(World world, int current, List<(string Name, Rect Area)> notices)
    {
        if (TracksManager.Instance.getActualTrackID() != current)
            yield return $"the current piece is {TracksManager.Instance.getActualTrackID()}, not {current}";
        foreach (var fault in Overlaps(world, [CurrentBox()], notices)) yield return $"the current piece {fault}";

        // Across, between the tool columns; up and down, between the galleries' gauge and the notice under the height strip.
        var windows = Covers(world).Concat(notices).Select(window => window.Area).ToList();
        var left = windows.Where(area => area.Max.X < 0.25f).Max(area => area.Max.X);
        var right = windows.Where(area => area.X > 0.75f).Min(area => area.X);
        var middle = windows.Where(area => area.X < 0.5f && area.Max.X > 0.5f).ToList();
        var below = middle.Where(area => area.Max.Y < 0.5f).Max(area => area.Max.Y);
        var above = middle.Where(area => area.Y > 0.5f).Min(area => area.Y);
        var free = new Vector2((left + right) / 2f, (below + above) / 2f);
        var aim = Camera.Main!.WorldToViewport(Camera.Main.Get<EditorCamera>().updateTarget()).XY;
        if (Vector2.Distance(aim, free) > 0.01f)
            yield return $"its end shows at {aim}, far from the free part's middle {free}";
    }

    private static Vector3[] CurrentBox() =>
        [.. TracksManager.Instance.getActualTrack().obj.Get<MeshCollider>().Bounds.Corners()];

    private static IEnumerable<string> Straights(int count) => Enumerable.Repeat("click-object t_r_l2_a", count);

    /// <summary>Where a script clicks to click the point, as it gives its pixels for a window of 1280 x 720.</summary>
    private static string InScript(World world, Vector3 point)
    {
        var (size, seen) = (world.Screen.Size, Camera.Main!.WorldToViewport(point));
        var scale = size.Y / 720f;
        var (x, y) = (640f + (seen.X - 0.5f) * size.X / scale, (1f - seen.Y) * size.Y / scale);
        return FormattableString.Invariant($"{x:0} {y:0}");
    }

    /// <summary>A point of the board, by its shares across and along, on the level where the start piece is put.</summary>
    private static Vector3 BoardPoint(Board field, float across, float along) =>
        field.getPositionFromTile(new Vector3(across * field._width, 0f, along * field._height));

    /// <summary>
    /// What the screen shows over the board: every shown quad but the dimming behind the tutorial's labels, the hands that
    /// point at what they explain and the arrows that stand round the start piece while it is placed.
    /// </summary>
    private static List<(string Name, Rect Area)> Covers(World world) =>
        [.. world.Scenes.All<GUIQuad>()
            .Where(quad => quad.Owner.IsShown)
            .Select(quad => (quad.bsq.Owner.Name, Area: quad.ViewportArea()))
            .Where(window => window.Area.Width is > 0f and < 1f
                && !window.Name.StartsWith("Hand", StringComparison.Ordinal)
                && !window.Name.StartsWith("MoveArrows", StringComparison.Ordinal))];

    /// <summary>
    /// Each thing, by the points that hold it, as the camera shows it: against the screen's edges, every quad on it and the
    /// notices seen before.
    /// </summary>
    private static IEnumerable<string> Overlaps(World world, Vector3[][] things, List<(string Name, Rect Area)> notices)
    {
        var camera = Camera.Main!;
        var windows = Covers(world).Concat(notices).ToList();
        foreach (var points in things)
        {
            var seen = points.Select(camera.WorldToViewport).ToList();
            var centre = Bounds.Around(points).Centre;
            var (least, most) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
            if (least.X < 0f || least.Y < 0f || most.X > 1f || most.Y > 1f || least.Z <= 0f)
                yield return $"at {centre} runs off the screen, to {least} - {most}";
            foreach (var (name, area) in windows)
                if (least.X < area.Max.X && most.X > area.X && least.Y < area.Max.Y && most.Y > area.Y)
                    yield return $"at {centre} runs under {name} ({least.X:0.000}, {least.Y:0.000} - {most.X:0.000}, {most.Y:0.000} against {area})";
        }
    }
}
