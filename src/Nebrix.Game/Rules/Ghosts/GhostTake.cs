namespace Nebrix.Game;

/// <summary>One recording: a ship's pose at rising times, and the times at which it passed the gates.</summary>
public sealed class GhostTake(List<float>? checkpoints = null)
{
    private const float Thousand = 1000f;

    public readonly List<float> timeVector = [];
    public readonly List<Vector3> position = [];
    public readonly List<Quaternion> rotation = [];
    public readonly List<float> timerCheckPoint = checkpoints ?? [];

    public int Count => timeVector.Count;

    public void Add(float time, Vector3 place, Quaternion turn)
    {
        timeVector.Add(time);
        position.Add(place);
        rotation.Add(turn);
    }

    /// <summary>To three decimals, which keeps the text short.</summary>
    public void AddRounded(float time, Vector3 place, Quaternion turn) =>
        Add(time, Vector3.Round(place * Thousand) / Thousand,
            (Vector4.Round(turn.AsVector4() * Thousand) / Thousand).AsQuaternion());

    /// <summary>The pose at a time between a sample and the one before it.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float time, int sample)
    {
        var share = Maths.InverseLerp(timeVector[sample - 1], timeVector[sample], time);
        return (Maths.Slerp(position[sample - 1], position[sample], share),
            Maths.Slerp(rotation[sample - 1], rotation[sample], share));
    }
}

/// <summary>The ship that a ghost flies.</summary>
public sealed record GhostLook(string Ship, int Skin, int Colour)
{
    public static GhostLook Of(Racer racer)
    {
        var choices = NaveSelectionManager.Instance;
        return new(Template.NameOf(racer.vehicle), racer.vehicle.Get<SkinSelector>().skinSelected,
            choices.naveSelectedRGB[choices.naveSelectedInt]);
    }
}
