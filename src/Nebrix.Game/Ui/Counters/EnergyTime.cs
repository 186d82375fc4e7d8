/*
 * Counts down from 1800 seconds using the profile's elapsed time, and rewrites the text only when
 * the whole second changes.
 */
namespace Nebrix.Game;

/// <summary>Shows the time until the next unit of energy.</summary>
public sealed class EnergyTime : Component
{
    private const int SecondsPerUnit = 1800;
    private const int FullAbove = 4;

    private TextMesh text = null!;
    /// <summary>
    /// Starts at a value unlike null, so that full energy also writes its blank text on the first
    /// frame.
    /// </summary>
    private int? shown = int.MinValue;

    protected override void Created() => text = Get<TextMesh>();

    protected override void Frame()
    {
        var profile = UserInfoManager.Instance;
        var elapsed = (int)Math.Round(profile.elapsedEnergyTime.TotalSeconds);
        // Null means five or more units, with nothing to wait for; otherwise 600 elapsed seconds
        // leave 1200.
        int? left = profile.playerInfo.energy > FullAbove ? null : SecondsPerUnit - elapsed;
        if (left != shown) (shown, text.Text) = (left, left is { } seconds ? Utilities.transformTime(seconds, false) : "");
    }
}
