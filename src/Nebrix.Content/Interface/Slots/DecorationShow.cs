/*
 * Keeps the decoration picker's arrows and caption in step with the chosen decoration. Started
 * dresses the places once, and Frame then compares the picker's index with the last one shown,
 * writing only on a change.
 */
namespace Nebrix.Content;

/// <summary>Lays road round the decoration picker's places, and says which of them is in view.</summary>
[RunOrder(10)]
internal sealed class DecorationShow : Component
{
    /// <summary>
    /// Null until the first Frame, so even the starting index counts as a change.
    /// </summary>
    private int? shown;

    public CameraSlots Camera { get; init; } = null!;
    public ButtonScriptQuad Previous { get; init; } = null!;
    public ButtonScriptQuad Next { get; init; } = null!;
    public TextMesh Caption { get; init; } = null!;

    private static EnvironmentAssetSelection Picker => EnvironmentAssetSelection.Instance;

    protected override void Started()
    {
        foreach (var place in Picker.targets) BuilderStage.RingOfRoad(place.Position);
        Camera.Cut();
    }

    protected override void Frame()
    {
        if (shown == Picker.num_actualAsset) return;

        // Index -1 means no decoration and becomes 0. With three decorations, index 2 gives "3 /
        // 3" and disables Next, while 0 disables Previous.
        var (number, texts) = (Picker.num_actualAsset + 1, LanguageManager.Instance);
        shown = Picker.num_actualAsset;
        (Previous.isInactive, Next.isInactive) = (number == 0, number == Picker.totalAssets);
        Caption.Text = number == 0
            ? texts.getText(Sentence.NoDecoration)
            : $"{texts.getText(Sentence.DecorationTitle)} {number} / {Picker.totalAssets}";
    }
}
