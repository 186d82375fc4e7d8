/*
 * Turns a stored letter or the player's pick into one of four profiles and applies it. Created
 * reads the screen's size and the letter, then calls a SetGraphicProfile method. These go through
 * Apply, which saves the letter, sets shadows and the height cap at once, and leaves the quality
 * level to a delayed run. AfterFrame keeps the lights and the cap in step with selectedProfile and
 * the window. The four profiles must be filled before Created, which already copies one.
 */
namespace Nebrix.Game;

/// <summary>Chooses and applies the graphics profile. It caps the 3D picture's size and leaves the window alone.</summary>
public sealed class GraphicProfilesManager : Component
{
    private const string ProfileKey = "GraphicProfile";
    private const string ShadowsKey = "shadows";
    private const float QualityDelay = 0.5f;
    /// <summary>
    /// Counted from the moment the indicator shows, so the second wait lasts 2 - 0.5 = 1.5 seconds.
    /// </summary>
    private const float IndicatorSeconds = 2f;

    public GraphicProfile LOW, MEDIUM, HIGHT, ULTRA;
    public GraphicProfile selectedProfile;

    /// <summary>"L", "M", "H" or "U".</summary>
    public string selectedProfileID = "";

    /// <summary>The screen's own size, before any cap.</summary>
    public Vector2 originalRes;

    public static GraphicProfilesManager Instance => World.Current.Single<GraphicProfilesManager>()!;

    private GraphicsQuality Quality => World.Stage.Quality;

    public void SetGraphicProfileLow(SceneObject? loading = null) => Apply("L", LOW, loading);

    public void SetGraphicProfileMedium(SceneObject? loading = null) => Apply("M", MEDIUM, loading);

    public void SetGraphicProfileHight(SceneObject? loading = null) => Apply("H", HIGHT, loading);

    public void SetGraphicProfileUltra(SceneObject? loading = null) => Apply("U", ULTRA, loading);

    /// <summary>The player's own choice of shadows, which then holds over the profile's.</summary>
    public void SetShadowsIOS(bool b)
    {
        Settings.SetInt(ShadowsKey, b ? 1 : 0);
        Quality.Shadows = selectedProfile.withShadows = b;
    }

    public bool GetShadowProfile() => selectedProfile.withShadows;

    public int GetCameraFarValueProfile() => selectedProfile.farClipping;

    /// <summary>
    /// 511 gives L and 1000 gives H; anything between, or no device to ask, gives M, since null
    /// matches neither comparison.
    /// </summary>
    public string GetAndroidDeviceProfile() =>
        World.Single<IDevice>()?.MemoryMegabytes switch { < 512 => "L", >= 1000 => "H", _ => "M" };

    public void SetResolution()
    {
        const int Uncapped = 0;
        var keepsFullSize = World.Platform == DevicePlatform.Ios && selectedProfile.quality >= ProfileG.Hight;
        // The first arm that fits wins, so the limits must fall: 1920 by 1080 is 1.78 and takes
        // the 16:9 cap. From 1.9 up, or below 1.3, the size is its own cap and stays whole.
        var cap = (originalRes.X / originalRes.Y) switch
        {
            >= 1.9f => originalRes,
            >= 1.7f => selectedProfile.maxResolution_16_9,
            >= 1.6f => selectedProfile.maxResolution_16_10,
            >= 1.5f => selectedProfile.maxResolution_3_2,
            >= 1.3f => selectedProfile.maxResolution_4_3,
            _ => originalRes,
        };
        // Only heights count: with a cap of 720, a screen 1080 high gets 720 and one 720 high gets
        // no cap.
        Quality.MaxSceneHeight = originalRes.Y > cap.Y && !keepsFullSize ? (int)cap.Y : Uncapped;
    }

    protected override void Created()
    {
        World.SetSingle(this);
        // Must come before a profile is applied, because SetResolution divides by it.
        originalRes = Screen.Size;
        var letter = World.Platform switch
        {
            DevicePlatform.Ios => "L",
            DevicePlatform.Android => Settings.GetString(ProfileKey, GetAndroidDeviceProfile()),
            _ => Settings.GetString(ProfileKey),
        };
        switch (letter)
        {
            case "L": SetGraphicProfileLow(); break;
            case "H": SetGraphicProfileHight(); break;
            case "U": SetGraphicProfileUltra(); break;
            default: SetGraphicProfileMedium(); break;
        }
    }

    /// <summary>Follows the window's size, and the lights that come with each scene.</summary>
    protected override void AfterFrame()
    {
        foreach (var light in World.Stage.Lights) light.CastsShadows = selectedProfile.withShadows;
        if (originalRes == Screen.Size) return;

        originalRes = Screen.Size;
        SetResolution();
    }

    private void Apply(string letter, GraphicProfile profile, SceneObject? loading)
    {
        Settings.SetString(ProfileKey, letter);
        // The profile is a copy, so LOW to ULTRA keep their own shadows; -1 stands for no stored
        // choice.
        if (Settings.GetInt(ShadowsKey, -1) is var choice and (0 or 1)) profile.withShadows = choice == 1;
        (selectedProfile, selectedProfileID) = (profile, letter);
        Quality.Shadows = profile.withShadows;
        SetResolution();
        Run(SwitchQuality(loading));
    }

    /// <summary>The indicator gets on screen before the switch, which may stall a frame.</summary>
    private Steps SwitchQuality(SceneObject? indicator)
    {
        indicator?.IsActive = true;
        yield return Wait.Seconds(QualityDelay);
        // Read after the wait, so of two quick picks the later one counts. The level is the enum's
        // number, 0 for Low to 3 for Ultra.
        Quality.Level = (int)selectedProfile.quality;
        yield return Wait.Seconds(IndicatorSeconds - QualityDelay);
        if (indicator.Exists()) indicator.IsActive = false;
    }
}
