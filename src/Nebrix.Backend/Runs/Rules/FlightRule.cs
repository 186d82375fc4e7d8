namespace Nebrix.Backend;

/// <summary>
/// One thing that a ship cannot do between two samples of its flight, judged from the game's own numbers: its limit, the
/// margin over it that honest flights need, and how near a flight came to it, for the tool that measures them. A rule sees
/// the flight sample by sample, in order, and keeps what it needs of the flight so far in fields of plain values, so that
/// a flight can be followed from a copy of the check part-way (see <see cref="FlightCheck.Copy"/>).
/// </summary>
internal abstract class FlightRule
{
    private float near;

    /// <summary>The column under which "tool runs" prints how near a flight came.</summary>
    public abstract string Name { get; }

    /// <summary>How near the flights that it took came to the limit, where 1 is the limit.</summary>
    public float Nearest { get; private set; }

    /// <summary>How near the last flight that it took came to the limit; none after a jump.</summary>
    public float Latest { get; private set; }

    /// <summary>
    /// Whether only a jump that the game makes (a respawn, or an open circuit's finish to its start) may explain what it
    /// refuses; a rule that says no is refused outright.
    /// </summary>
    public virtual bool JumpExplains => true;

    /// <summary>What is wrong with the flight that ends at the sample, if anything.</summary>
    public abstract string? Problem(Flight flight, int sample);

    /// <summary>The flight that ends at the sample is taken.</summary>
    public void Take(Flight flight, int sample)
    {
        (Nearest, Latest) = (MathF.Max(Nearest, near), near);
        near = 0f;
        Flown(flight, sample);
    }

    /// <summary>
    /// A jump that the game makes explains the flight that ends at the sample; after a respawn onto a trigger, what the
    /// flight had built up is gone.
    /// </summary>
    public void Jump(Flight flight, int sample, bool respawned)
    {
        near = Latest = 0f;
        if (respawned) Respawned(flight, sample);
    }

    public FlightRule Copy() => (FlightRule)MemberwiseClone();

    protected virtual void Flown(Flight flight, int sample) { }

    protected virtual void Respawned(Flight flight, int sample) { }

    /// <summary>Whether a value passes its limit; keeps how near it came, for the flight that is taken.</summary>
    protected bool Beyond(float value, float limit)
    {
        near = MathF.Max(near, limit > 0f ? value / limit : value > 0f ? float.PositiveInfinity : 0f);
        return value > limit;
    }

    /// <summary>Keeps how near a value came to its limit, where the rule judges otherwise.</summary>
    protected void Came(float share) => near = MathF.Max(near, share);
}
