/*
 * Builds the row of environment buttons, the first avaliableNumSlots from the normal template and
 * the rest from the one for environments not offered, then names the former and shows them open or
 * locked. Choose records the picked environment in the manager and in the selected slot's circuit
 * before it changes scene.
 */
namespace Nebrix.Game;

/// <summary>The row of environments that a new circuit can be built in.</summary>
public sealed class EnvironmentsSelection : ButtonRow
{
    public const string ObjectName = "EnvironmentsSlots";

    /// <summary>The button of an environment that is not offered yet.</summary>
    public SceneObject avaliableSoonbaseButton = null!;

    public int numSlots = 5;
    public int avaliableNumSlots = 3;

    /// <summary>Gives the new circuit its environment and goes on to the decorations.</summary>
    public static void Choose(int environment)
    {
        EnvironmentsManager.Instance.selectEnvironment(environment);
        // The selected slot must already hold a circuit.
        CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected)!.enviromentID = environment;
        SceneManager.Instance.changeScene(SceneName.AssetSelection);
    }

    public void updateSlotsInfo()
    {
        // Needs Fill to have run, and stops before the buttons copied from the other template.
        for (var id = 0; id < avaliableNumSlots; id++) updateSlotInfo(id, TrackButtons[id]);
    }

    public void updateSlotInfo(int id, SceneObject button)
    {
        var (open, locked) = (button.Child("EnvironmentButton"), button.Child("EnvironmentLocked"));
        // With numEnvironments at 4, ids 0 to 2 are filled in, while id 3 gets a dead button and
        // no name.
        if (id >= EnvironmentsManager.Instance.numEnvironments - 1)
        {
            open.Get<ButtonScriptQuad>().isButton = false;
            return;
        }

        var english = ((Environments)id).ToString().Replace('_', ' ').ToUpperInvariant();
        var name = LanguageManager.Instance.translateEnvironment(english);
        foreach (var look in (SceneObject[])[open, locked]) look.Child(0).Child("Name").Get<TextMesh>().Text = name;
        open.IsActive = UserInfoManager.Instance.GetEnvironmentAvaliable(id.ToText());
        locked.IsActive = !open.IsActive;
    }

    protected override void Started()
    {
        Fill(Enumerable.Range(0, numSlots).Select(id => id < avaliableNumSlots ? baseButton : avaliableSoonbaseButton));
        updateSlotsInfo();
    }
}
