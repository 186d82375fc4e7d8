/*
 * Keeps the editor's two status lines up to date: the name is read once at the start, and the
 * state is checked each frame but written only when it or the number of pieces has changed.
 */
namespace Nebrix.Content;

/// <summary>Writes the name of the circuit on the board, and whether it can be raced yet.</summary>
internal sealed class CircuitStatus : Component
{
    /// <summary>
    /// Null at first, which equals no real state, so the first frame writes the text even for an
    /// empty board.
    /// </summary>
    private (sbyte State, int Size)? shown;

    public TextMesh Name { get; init; } = null!;
    public TextMesh State { get; init; } = null!;

    /// <summary>
    /// A selected slot without a circuit gives an empty name.
    /// </summary>
    protected override void Started() =>
        Name.Text = CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected)?.circuit_name ?? "";

    protected override void Frame()
    {
        var (state, size) = (TracksManager.Instance.getCircuitState(), TracksManager.Instance.getCircuitSize());
        if (shown == (state, size)) return;

        shown = (state, size);
        // The empty board is tested first, so its sentence wins whatever state the circuit
        // reports.
        var (sentence, color) = state switch
        {
            _ when size == 0 => (Sentence.PlaceTheStart, Theme.Main),
            CircuitState.Closed => (Sentence.ClosedCircuit, Theme.Good),
            CircuitState.Open => (Sentence.OpenCourse, Theme.Good),
            _ => (Sentence.Unfinished, Theme.Main),
        };
        // The limit shown is never below the count: 12 pieces with a limit of 10 read "12 / 12".
        var count = size == 0 ? "" : $"  ·  {size} / {Math.Max(size, EditorManager.Instance.maxTracks)}";
        (State.Text, State.Color) = (LanguageManager.Instance.getText(sentence) + count, color);
    }
}
