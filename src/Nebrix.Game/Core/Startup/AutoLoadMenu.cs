/*
 * Counts time on a splash screen and then moves on once, either straight to the configured scene
 * or by way of a version check. The check asks the backend for the lowest version allowed, stores
 * any readable answer in the settings, and then decides from the stored value alone. A failed or
 * slow request therefore never blocks the player by itself, but a requirement learned earlier
 * still holds offline.
 */
using System.Text.Json;

namespace Nebrix.Game;

/// <summary>Ends a splash screen after a while, optionally making sure that this version may still be played.</summary>
public sealed class AutoLoadMenu : Component
{
    private const string VersionKey = "VERSIONOBLIGATORIA";
    private const float NoObligation = -1f;
    private const float Patience = 5f;

    public string changeScene = "";
    public float timer;
    public float timerChange = 3f;
    public bool bChangeScenePermision = true;
    public bool checkVersionApp;

    public void UpdatePlayerPrefVO(float val) => Settings.SetFloat(VersionKey, val);

    public float GetPlayerPrefVO() => Settings.GetFloat(VersionKey, NoObligation);

    public void CheckVersionObligatoria()
    {
        var (version, obligatory) = (Utilities.GetAppVersion(), GetPlayerPrefVO());
        Log.Info($"Version: {version.ToText()}, Obligatory: {obligatory.ToText()}");
        // An equal version is enough: with 2.5 stored, 2.5 may play and 2.25 is sent to the
        // NotUpdated scene.
        var mayPlay = obligatory == NoObligation || version >= obligatory;
        Log.Info(mayPlay ? "VERSION OK" : "NOT UPDATED");
        SceneManager.Instance.changeScene(mayPlay ? changeScene : SceneName.NotUpdated);
    }

    public Steps IsUpdated()
    {
        if (!checkVersionApp)
        {
            SceneManager.Instance.changeScene(changeScene);
            yield break;
        }

        var page = World.Platform == DevicePlatform.Android ? "/Nebrix/getInfoAndroid.php" : "/Nebrix/getInfoiOS.php";
        var call = World.Http.Post(BuildSettings.Current.InfoAddress + page, [("language", "en")]);
        Log.Info("CONNECTING TO BACKEND");
        // Yielding each frame keeps the splash running while the request is open. The wait adds up
        // game clock time and gives up after five seconds.
        for (var waited = 0f; !call.IsDone && waited < Patience; waited += Clock.Delta)
        {
            Log.Info("BACKEND CONNECTION WAIT: " + waited.ToText());
            yield return Wait.Frame;
        }

        if (!call.IsDone) Log.Info("BACKEND CONNECTION TIMEOUT");
        // Null stands for a timeout, an error or an unreadable reply alike, and leaves the stored
        // requirement untouched.
        var obligatory = call is { IsDone: true, Error: null } ? ReadVersion(call.Text) : null;
        Log.Info(obligatory is null ? "CHECKING VERSION" : "UPDATING OBLIGATORY VERSION");
        if (obligatory is not null) UpdatePlayerPrefVO(obligatory.Value);
        CheckVersionObligatoria();
    }

    protected override void Frame()
    {
        timer += Clock.Delta;
        // The timer keeps counting while permission is withheld, so granting it after timerChange
        // has passed moves on in the next frame.
        if (timer < timerChange || !bChangeScenePermision) return;

        // Cleared before the steps start, or each later frame would start another check.
        bChangeScenePermision = false;
        Run(IsUpdated());
    }

    /// <summary>
    /// Takes the version as a JSON number or as a string, since both are turned into text before
    /// parsing. The root's kind is tested first because asking a non-object for a property throws
    /// an exception that the catch here does not cover.
    /// </summary>
    private static float? ReadVersion(string reply)
    {
        try
        {
            using var document = JsonDocument.Parse(reply);
            return document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("versionObligatoria", out var value)
                && TextForms.TryParse(value.ToString(), out float version)
                ? version
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
