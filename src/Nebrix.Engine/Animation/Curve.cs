namespace Nebrix.Engine;

/// <summary>A value over time, through its keys; flat before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool eased;

    private Curve((float, float)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    public float Length => keys[^1].Time;

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>Slows down at each key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var share = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Maths.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Maths.Smooth(share) : share);
        }
        return keys[^1].Value;
    }
}
