/*
 * Fills the share view once, when it starts: the creator is handed the quad's own material, its
 * newQR then decides between the pop-up and the apology, and the selected slot supplies the names
 * and times.
 */
namespace Nebrix.Game;

/// <summary>Shows the selected circuit's code beside its names and times.</summary>
public sealed class QRView : Component
{
    public const string ObjectName = "QR View";

    public SceneObject guiQr = null!;

    /// <summary>What is shown only with a code, and what only without one.</summary>
    public SceneObject sharePopUp = null!, apology = null!;

    protected override void Started()
    {
        var creator = World.Scenes.Get(QRCreator.ObjectName).Get<QRCreator>();
        creator.execute(guiQr.Child("QR/QRQuad").Get<MeshVisual>().OwnMaterial);
        (sharePopUp.IsActive, apology.IsActive) = (creator.newQR is not null, creator.newQR is null);
        if (CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected) is not { } slot) return;

        var texts = guiQr.Child("Rigth/InfoWindow/InfoWindowQuad");
        texts.Write("CircuitName", slot.circuit_name);
        texts.Write("CreatorName", slot.creator_name);
        // The blank times set how many rows are written: with two best times stored, Time1 and
        // Time2 show them and any later row shows its blank.
        foreach (var (index, none) in CircuitSlot.BlankTimes().Index())
            texts.Write($"Time{index + 1}",
                Utilities.transformTime(index < slot.bestTimes.Count ? slot.bestTimes[index] : none, true));
        if (EnvironmentsManager.Instance.getEnvironment() is { } environment)
            texts.Write("EnvName", LanguageManager.Instance.translateEnvironment(environment.getName().ToUpperInvariant()));
    }
}
