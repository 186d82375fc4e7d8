/*
 * Draws one tip at random, spawns its template under the screen's upper bar and switches it on.
 */
namespace Nebrix.Game;

/// <summary>Puts one of the racing tips on a loading screen.</summary>
public sealed class RandomActivation : Component
{
    /// <summary>
    /// Each name completes a template path: "Turbo" becomes "LoadingScreens/Tips/Turbo".
    /// </summary>
    private static readonly string[] Tips = ["360", "Balance", "Checkpoints", "PerfectStart", "Shortcut", "Turbo"];

    public SceneObject? pantalla;
    public int rand;

    public void startRandomActivation()
    {
        rand = Random.Range(0, Tips.Length);
        pantalla = Template.Spawn("LoadingScreens/Tips/" + Tips[rand], Owner.Child("UpBar"));
        pantalla.Get<ButtonScriptQuad>().IsEnabled = true;
        pantalla.IsActive = true;
    }
}
