namespace Nebrix.Engine;

/// <summary>A world's random source: the same seed gives the same draws.</summary>
public class Chance(int seed)
{
    private readonly Random source = new(seed);

    /// <summary>0 up to 1.</summary>
    public virtual float Fraction() => source.NextSingle();

    /// <summary>From <paramref name="min"/> to just below <paramref name="end"/>; an empty range gives its start.</summary>
    public virtual int Range(int min, int end) => end <= min ? min : source.Next(min, end);

    public float Range(float min, float max) => min + (max - min) * Fraction();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector3 InSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f) return point;
        }
    }
}
