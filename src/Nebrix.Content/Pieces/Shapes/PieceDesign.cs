namespace Nebrix.Content;

/// <summary>A strip of chevrons on a straight, so far to the right of the middle.</summary>
public readonly record struct TurboStrip(float Across, Reach Reach);

/// <summary>What stands round a set piece.</summary>
public enum Dressing { None, Station, Docks, Monoliths, Runes, Crystals }

/// <summary>One row of the piece table: everything that a piece's meshes, anchors, lanes and tiles are derived from.</summary>
public sealed record PieceDesign(string Name, TrackType Type, params Stretch[] Stretches)
{
    /// <summary>The section at each share of the way.</summary>
    public Func<float, Section> SectionAt { get; init; } = _ => Section.Flat;

    /// <summary>Where there is no road at all.</summary>
    public Reach? Gap { get; init; }

    /// <summary>Where the middle third of a wide road is missing, or can be taken out by a trap.</summary>
    public Reach? Hole { get; init; }

    public Reach? Ice { get; init; }
    public TurboStrip[] Turbos { get; init; } = [];
    public Dressing Dressing { get; init; }

    public TrackSpecialTag Family => PieceVariant.Of(Name)?.Family ?? TrackSpecialTag.none;
    public bool HasFences => !TracksManager.IsTube(Name);
    public bool HasRemovableFloor => Family == TrackSpecialTag.varible_x2;

    /// <summary>Takes another section, growing out of the plain road at the entry or back into it at the exit.</summary>
    public PieceDesign Shaped(Section section, bool fromRoad, bool toRoad)
    {
        var ramp = fromRoad && toRoad ? 0.42f : 0.55f;
        return this with
        {
            SectionAt = t => Section.Lerp(Section.Flat, section,
                Easing.Rise(MathF.Min(fromRoad ? t : 1f, toRoad ? 1f - t : 1f) / ramp)),
        };
    }
}
