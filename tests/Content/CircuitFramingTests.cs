namespace Nebrix.Tests;

public sealed class CircuitFramingTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private int games;

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void Dispose() => folder.Dispose();

    public static TheoryData<int, int> Shapes => new() { { 800, 600 }, { 1280, 720 }, { 2560, 1080 } };

    [Theory, MemberData(nameof(Shapes))]
    public void Every_packaged_rival_circuit_and_the_editors_whole_field_show_whole_and_clear_of_the_views_windows(int width,
        int height)
    {
        var failures = new List<string>();
        foreach (var file in PackagedCircuits)
        {
            // A game of its own for each, as a player who opens one rival's circuit.
            using var game = OpenRivalView(file, width, height);
            failures.AddRange(Overlaps(game.World, PieceBoxes()).Select(fault => $"{Path.GetFileName(Path.GetDirectoryName(file))}: {fault}"));
            if (file == PackagedCircuits[^1])
                failures.AddRange(Overlaps(game.World, FramedField(game.World)).Select(fault => $"the field: {fault}"));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void A_window_given_a_new_shape_fits_the_circuit_to_it_again()
    {
        using var game = OpenRivalView(PackagedCircuits[4], 2560, 1080);

        game.World.Screen.Resize(800, 600);
        game.RunSeconds(0.5f);

        Assert.Empty(Overlaps(game.World, PieceBoxes()));
    }

    /// <summary>
    /// The camera sways by itself, across and up at rates whose swings line up again after a minute and a bit. The long
    /// circuit with the hairpin at its far left was brought to the edge by it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)] [InlineData(1280, 720)] [InlineData(2560, 1080)]
    public void The_circuit_stays_whole_and_clear_of_the_windows_in_every_frame_of_the_cameras_sway(int width, int height)
    {
        const float WholeSway = 2f * MathF.PI / 0.1f;
        var moonHopper = PackagedCircuits.Single(file => Path.GetFileName(Path.GetDirectoryName(file)) == "06");
        using var game = OpenRivalView(moonHopper, width, height);
        Assert.Equal("MoonHopper", League.onlineCircuit.circuitname);
        // With no account the view is told so; it stays, as it does for a player whose requests the server answers.
        League.OnlineMessages.withSceneChangeError = false;

        var (failures, frames) = (new List<string>(), (int)(WholeSway * 60f));
        for (var frame = 0; frame < frames && failures.Count == 0; frame++)
        {
            game.RunFrame();
            failures.AddRange(Overlaps(game.World, PieceBoxes(), Theme.Margin).Select(fault => $"frame {frame}: {fault}"));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static List<string> PackagedCircuits => field ??= [.. Directory.GetFiles(
        Path.Combine(AppContext.BaseDirectory, "data", "backend", "league"), "circuit.xml", SearchOption.AllDirectories).Order()];

    private SimulatedGame OpenRivalView(string file, int width, int height)
    {
        var data = Path.Combine(folder.Path, $"{++games}");
        var game = new SimulatedGame(new LaunchOptions(data) { Width = width, Height = height });
        game.RunUntilScene(SceneName.Menu);
        var slot = CircuitXml.ReadSlot(File.ReadAllText(file));
        (League.b, League.viewMode, League.onlineCircuit) =
            (true, OnlineModeSlotView.matchCircuit, new OnlineCircuitSlot { circuitSlot = slot, circuitname = slot.circuit_name });
        game.World.Scenes.Load(SceneName.LeagueSlotView);
        game.RunUntilScene(SceneName.LeagueSlotView);
        game.RunSeconds(1f);
        return game;
    }

    /// <summary>
    /// The editor's whole field, from the lowest level to the highest, framed as a circuit is: no circuit that the editor
    /// builds reaches beyond it.
    /// </summary>
    private static Bounds[] FramedField(World world)
    {
        var field = TracksManager.Instance.getBoard();
        var (lowest, highest) = (new Vector3(0, -field.getUpMin(limit: true), 0),
            new Vector3(field._width, field.getUpMin(limit: true) + 1, field._height));
        Bounds[] whole = [new(field.getPositionFromTile(lowest), field.getPositionFromTile(highest))];
        CircuitFraming.Aim(Camera.Main!.Get<CameraSlots>(), [.. whole.SelectMany(Corners)], world.Screen, world.Clock.Time);
        return whole;
    }

    private static Bounds[] PieceBoxes() =>
        [.. TracksManager.Instance.circuit_tracks.Select(piece => piece.obj.Get<MeshCollider>().Bounds)];

    /// <summary>
    /// Each box as the camera shows it, against the screen's edges (or a margin of interface units inside them) and every
    /// window on it.
    /// </summary>
    private static IEnumerable<string> Overlaps(World world, Bounds[] boxes, float margin = 0f)
    {
        var camera = Camera.Main!;
        var inset = margin * GUIQuad.Shrink(world.Screen) / GUIQuad.ViewHeight;
        var (aside, below) = (inset / world.Screen.Aspect, inset);
        var windows = world.Scenes.All<GUIQuad>()
            // A player who is not signed in is told so over everything, which is no window of the view.
            .Where(quad => quad.Owner.IsShown && quad.bsq.Owner.Name != "Shade" && quad.Owner.FindUpwards<OnlineLoadingAndError>() is null)
            .Select(quad => (quad.bsq.Owner.Name, Area: quad.ViewportArea())).ToList();
        Assert.Contains(windows, window => window.Name == "OnlineCircuitInfoWindow");

        foreach (var box in boxes)
        {
            var seen = Corners(box).Select(corner => camera.WorldToViewport(corner)).ToList();
            var (least, most) = (seen.Aggregate((a, b) => Vector3.Min(a, b)), seen.Aggregate((a, b) => Vector3.Max(a, b)));
            if (least.X < aside || least.Y < below || most.X > 1f - aside || most.Y > 1f - below || least.Z <= 0f)
                yield return $"a piece at {box.Centre} runs off the screen, to {least} - {most}";
            foreach (var (name, area) in windows)
                if (least.X < area.Max.X && most.X > area.X && least.Y < area.Max.Y && most.Y > area.Y)
                    yield return $"a piece at {box.Centre} runs under {name}";
        }
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        Enumerable.Range(0, 8).Select(corner => new Vector3(
            (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z));
}
