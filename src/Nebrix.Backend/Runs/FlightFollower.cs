using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Follows a flight as a tool writes it, sample by sample, through the server's own check, so that the tool may ask how
/// far the check lets the ship go by the next sample: the hostile rider that times a path at the edge of every limit. The
/// verdict on the whole run is still <see cref="RunCheck.ProblemOf(string, string, int, bool)"/>'s.
/// </summary>
public sealed class FlightFollower
{
    private readonly float[] times;
    private readonly Vector3[] points;
    private readonly Quaternion[] turns;
    private FlightCheck check;

    /// <param name="capacity">The most samples that the flight will have.</param>
    /// <param name="slipstream">
    /// Follows the flight as the check follows one of the computer pilots' own ghosts, whose ship may fly in a slipstream.
    /// </param>
    public FlightFollower(string circuit, string ship, int laps, int capacity, float time, Vector3 point, Quaternion turn,
        bool slipstream = false)
    {
        (times, points, turns) = (new float[capacity], new Vector3[capacity], new Quaternion[capacity]);
        (times[0], points[0], turns[0]) = (time, point, turn);
        var take = new Take(times, points, turns, []);
        check = new FlightCheck(take, Course.Of(circuit), Catalogue.Game.Ships[ship], Catalogue.Game.Flight, atSpeed: laps == 1,
            slipstream: slipstream);
    }

    /// <summary>The samples taken so far.</summary>
    public int Count { get; private set; } = 1;

    /// <summary>Whether the ship at the last sample taken is off the road.</summary>
    public bool IsOff => check.IsOff(Count - 1);

    /// <summary>
    /// Whether the check takes the flight on to a sample, from where it has reached: as a flight, or only as a respawn
    /// when <paramref name="respawn"/> says so.
    /// </summary>
    public bool Takes(float time, Vector3 point, Quaternion turn, bool respawn = false) => Try(time, point, turn, respawn) is not null;

    /// <summary>Takes the flight on to a sample, when the check does; whether it did.</summary>
    public bool Add(float time, Vector3 point, Quaternion turn, bool respawn = false)
    {
        if (Try(time, point, turn, respawn) is not { } taken) return false;
        (check, Count) = (taken, Count + 1);
        return true;
    }

    private FlightCheck? Try(float time, Vector3 point, Quaternion turn, bool respawn)
    {
        if (Count + 1 >= times.Length) throw new InvalidOperationException("The flight has more samples than it was given room for.");
        var sample = Count;
        (times[sample], points[sample], turns[sample]) = (time, point, turn);
        // The sample after, not yet written, stands where this one does: a respawn's landing is judged as settled.
        (times[sample + 1], points[sample + 1], turns[sample + 1]) = (time, point, turn);
        var trial = check.Copy();
        // The check may read the flight to the sample before as a respawn too, once this one shows that it was.
        return trial.Step(sample) is null && trial.LandedAt == sample == respawn ? trial : null;
    }
}
