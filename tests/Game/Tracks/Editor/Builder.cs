namespace Nebrix.Tests;

/// <summary>A game whose player has opened the editor, worked by the mouse.</summary>
internal sealed class Builder : IDisposable
{
    private Builder(string opening) => Game.Drive($"given won 0_1\n{opening}");

    public TestGame Game { get; } = new();

    public static TracksManager Circuit => TracksManager.Instance;
    public static CircuitSlot? FirstSlot => CircuitSlotManager.Instance.getCircuitSlot(1);

    /// <summary>With the start put down near the board's lower edge, and the hints out of the way.</summary>
    public static Builder AtStart() =>
        new("run Common/new-circuit.drive\nclick-at 539 512\nclick NextEditorTutorialStep\nwait seconds 3");

    /// <summary>In the slot view of a saved oval in the first slot.</summary>
    public static Builder WithOval() => new("run Common/build-oval.drive");

    public static bool IsDim(string piece) =>
        World.Current.Scenes.All<ButtonScript>().Single(button => button.Owner.Name == piece).IsDimmed;

    public void Do(params string[] steps) => Game.Drive(string.Join('\n', steps));

    public void Add(string gallery, params IEnumerable<string> pieces)
    {
        if (!EditorManager.Instance.Tab(gallery).isSelected) Do($"click TogglePieceGallery {gallery}");
        Do([.. pieces.Select(piece => $"click-object {piece}")]);
    }

    public void ClickOn(Vector3 point)
    {
        var pixel = Camera.Main!.WorldToScreen(point);
        Do($"click-at {(int)pixel.X} {(int)(Game.World.Screen.Height - pixel.Y)}");
    }

    /// <summary>The names of everything that a click could reach now, and of what holds it.</summary>
    public IEnumerable<string> InReach()
    {
        var screen = new ScreenReader(Game.World);
        return screen.Widgets().Where(screen.IsReachable).SelectMany(widget => widget.Area.Owner.Path.Split('/'));
    }

    public void Dispose() => Game.Dispose();
}
