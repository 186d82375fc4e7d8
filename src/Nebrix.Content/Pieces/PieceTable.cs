/*
 * Builds the fixed list of track pieces and finds them by name. The private methods each return a
 * family of designs; All joins them and wraps each in a Piece, and ByName indexes the result.
 * Static fields are set in the order they are written, so Sides must stay above All, and All above
 * ByName. Making a Piece works out no geometry yet, and that matters: a variant's tiles call back
 * into Named, which needs ByName to be set.
 */
using static Nebrix.Content.Stretch;
using static Nebrix.Game.TrackType;

namespace Nebrix.Content;

/// <summary>All the track pieces. A circuit's file names only its pieces, so where a piece ends must never change.</summary>
public static class PieceTable
{
    /// <summary>
    /// Minus is left wherever a sign is multiplied in: degrees of a bend, a swerve, or an offset
    /// across the road.
    /// </summary>
    private const float Left = -1f;
    private const float Right = 1f;
    private const float Barrel = 24f;

    /// <summary>
    /// The letter goes into a piece's name and the sign into its shape, so the two must stay
    /// matched. SelectMany runs a sided family once for each entry, left first.
    /// </summary>
    private static readonly (string Letter, float Sign)[] Sides = [("l", Left), ("r", Right)];

    /// <summary>
    /// A design exists for Named and for the catalogue only once it is joined in here, and the
    /// catalogue writes the pieces in this order.
    /// </summary>
    public static IReadOnlyList<Piece> All { get; } =
    [
        .. Straights().Concat(Sides.SelectMany(Curves)).Concat(SBends()).Concat(Stunts()).Concat(Sides.SelectMany(SidedStunts))
            .Concat(Pipes("t_e_O", Section.Pipe)).Concat(Pipes("t_e_O2", Section.HalfPipe)).Concat(SetPieces())
            .Concat(PieceVariant.All.Select(Variant))
            .Select(design => new Piece(design)),
    ];

    /// <summary>
    /// Two designs with the same name make ToDictionary throw, which fails the type's initialiser
    /// and with it every use of the table.
    /// </summary>
    private static readonly Dictionary<string, Piece> ByName = All.ToDictionary(piece => piece.Name);

    /// <summary>
    /// The match is exact, case included: "t_e_O_l4" is found, "t_e_o_l4" throws.
    /// </summary>
    public static Piece Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no piece \"{name}\".");

    /// <summary>
    /// The half tile is shorter than Road.Tile, so it does not end on the lattice and leaves its
    /// exit cell to the piece that follows. The jump of 6 tiles is made of 1 + 2.25 + 2.75, with
    /// its gap from 2.5 / 6 = 0.42 to 3.25 / 6 = 0.54 of the way; Jump needs more than 3.25 tiles
    /// to have any landing.
    /// </summary>
    private static PieceDesign[] Straights() =>
    [
        new(TracksManager.SALIDA_NAME, fuel, Straight(6)),
        new(TracksManager.META_NAME, fuel, Straight(4)),
        new("t_r_l05_a", fuel, Straight(0.5f)),
        new("t_r_l1_a", fuel, Straight(1)),
        new("t_r_l2_a", fuel, Straight(2)),
        .. Slopes(tiles: 2, levels: 1),
        .. Slopes(tiles: 3, levels: 1),
        .. Slopes(tiles: 4, levels: 2),
        .. Slopes(tiles: 5, levels: 2),
        .. Slopes(tiles: 6, levels: 3),
        Jump("t_r_jump_2", tiles: 6, lip: 6f),
    ];

    /// <summary>
    /// Slopes(4, 2) gives "t_r_l4_u2_a" and "t_r_l4_d2_a", equally long and climbing +2 and -2
    /// levels.
    /// </summary>
    private static PieceDesign[] Slopes(int tiles, int levels) =>
    [
        new($"t_r_l{tiles}_u{levels}_a", soft, Straight(tiles).Climbing(levels)),
        new($"t_r_l{tiles}_d{levels}_a", soft, Straight(tiles).Climbing(-levels)),
    ];

    /// <summary>
    /// A turn of 45 degrees is no multiple of 90, so those bends do not end on the lattice and give
    /// up their exit cell, as the half tile does.
    /// </summary>
    private static PieceDesign[] Curves((string Letter, float Sign) side) =>
    [
        new($"t_c_{side.Letter}45_l_a", soft, Bend(45 * side.Sign, Radius.Large)),
        new($"t_c_{side.Letter}45_xxl_a", fuel, Bend(45 * side.Sign, Radius.Huge)),
        new($"t_c_{side.Letter}90_s_a", brake, Bend(90 * side.Sign, Radius.Small)),
        new($"t_c_{side.Letter}90_m_a", curve, Bend(90 * side.Sign, Radius.Medium)),
        new($"t_c_{side.Letter}90_l_a", soft, Bend(90 * side.Sign, Radius.Large)),
        new($"t_c_{side.Letter}90_l_b", soft, Bend(90 * side.Sign, Radius.Large).Banked(20)),
        new($"t_c_{side.Letter}90_l_u1", soft, Bend(90 * side.Sign, Radius.Large).Climbing(1)),
        new($"t_c_{side.Letter}90_l_d1", soft, Bend(90 * side.Sign, Radius.Large).Climbing(-1)),
        new($"t_c_{side.Letter}180_m_b", soft, Bend(180 * side.Sign, Radius.Medium).Banked(32)),
        new($"t_c_{side.Letter}180_l_b", soft, Bend(180 * side.Sign, Radius.Large).Banked(26)),
        new($"t_c_{side.Letter}180_m_u1_b", soft, Bend(180 * side.Sign, Radius.Medium).Banked(32).Climbing(1)),
        new($"t_c_{side.Letter}180_m_d1_b", soft, Bend(180 * side.Sign, Radius.Medium).Banked(32).Climbing(-1)),
    ];

    private static PieceDesign[] SBends() =>
    [
        new("t_c_s_lr_m_a", soft, Straight(4).Swerving(Left)),
        new("t_c_s_rl_m_a", soft, Straight(4).Swerving(Right)),
        new("t_c_s_lr_l_a", soft, Straight(6).Swerving(2 * Left)),
        new("t_c_s_rl_l_a", soft, Straight(6).Swerving(2 * Right)),
    ];

    /// <summary>
    /// The corkscrews differ only in sign: Rise takes the roll from 0 through 180 degrees halfway
    /// to 360, which is level again. Course sets the last station of each stretch upright whatever
    /// its roll, so a winding that did not end level would leave a jerk there.
    /// </summary>
    private static PieceDesign[] Stunts() =>
    [
        Turbo("t_e_cturbo_a", 0f),
        Turbo("t_e_lturbo_a", 12f * Left),
        Turbo("t_e_rturbo_a", 12f * Right),
        new("t_e_l1_a", fuel, Straight(1)) { Ice = Reach.Whole },
        new("t_e_l3_a", fuel, Straight(3)) { Ice = Reach.Whole },
        Jump("t_e_jump", tiles: 10, lip: 17f),
        new PieceDesign("t_e_double", fuel, Straight(8))
        {
            Hole = new Reach(0.42f, 0.58f),
            Turbos = [new(-28f, new Reach(0.42f, 0.58f)), new(28f, new Reach(0.42f, 0.58f))],
        }.Shaped(Section.Wide, fromRoad: true, toRoad: true),
        new("t_e_x", soft, Straight(4), Bend(270, Radius.Medium).Banked(30).Climbing(1), Straight(4)),
        new("t_e_loop_a", fuel, Straight(1), Loop(Left), Straight(1)),
        new("t_e_loop_b", fuel, Straight(1), Loop(Right), Straight(1)),
        new("t_e_loop2", fuel, Straight(1), Loop(Right), Straight(1), Loop(Left), Straight(1)),
        new("t_e_corkscrew", fuel, Straight(14).Winding(Barrel, t => 360f * Easing.Rise(t))),
        new("t_e_corkscrew_b", fuel, Straight(14).Winding(Barrel, t => -360f * Easing.Rise(t))),
        new PieceDesign("t_e_quarter", soft, Bend(180, Radius.Large).Leaning(60, ramp: 0.42f))
            .Shaped(Section.HalfPipe, fromRoad: true, toRoad: true),
        new PieceDesign("t_e_O_l4_i", fuel, Straight(4)) { Ice = Reach.Whole, SectionAt = _ => Section.Pipe },
    ];

    /// <summary>
    /// With a ramp of 0.42 the wall's roll reaches 85 degrees at 0.42 of the way, holds until 0.58
    /// and is back to 0 at the exit. A Plateau ramp above 0.5 would never reach the full angle.
    /// </summary>
    private static PieceDesign[] SidedStunts((string Letter, float Sign) side) =>
    [
        new($"t_e_{side.Letter}wall_m", fuel, Straight(10).Winding(32f, t => -85f * side.Sign * Easing.Plateau(t, 0.42f))),
        new($"t_e_{side.Letter}360_u2_b", soft, Bend(360 * side.Sign, Radius.Medium).Banked(32).Climbing(2)),
        new($"t_e_{side.Letter}360_d2_b", soft, Bend(360 * side.Sign, Radius.Medium).Banked(32).Climbing(-2)),
        new($"t_e_l12_c90{side.Letter}", fuel, Straight(12).Leaning(90 * side.Sign, ramp: 0.45f)),
        new($"t_e_{side.Letter}90_l_c90{side.Letter}", soft, Bend(90 * side.Sign, Radius.Huge)
            .Leaning(70 * side.Sign, ramp: 0.5f)),
        new($"t_e_u90_l_c90{side.Letter}", soft, Bend(90 * side.Sign, Radius.Huge).Leaning(55 * side.Sign, ramp: 0.5f)
            .Climbing(3)),
    ];

    /// <summary>
    /// IN and OUT change between the road and the section; the other three ignore the share and
    /// keep the section from end to end, so their open ends match each other but not a plain road.
    /// </summary>
    private static PieceDesign[] Pipes(string stem, Section section) =>
    [
        new PieceDesign($"{stem}_IN", fuel, Straight(4)).Shaped(section, fromRoad: true, toRoad: false),
        new PieceDesign($"{stem}_OUT", fuel, Straight(4)).Shaped(section, fromRoad: false, toRoad: true),
        new($"{stem}_l4", fuel, Straight(4)) { SectionAt = _ => section },
        new($"{stem}_l", soft, Bend(90 * Left, Radius.Large)) { SectionAt = _ => section },
        new($"{stem}_r", soft, Bend(90 * Right, Radius.Large)) { SectionAt = _ => section },
    ];

    private static PieceDesign[] SetPieces() =>
    [
        new("t_e_base_espacial_1_1", fuel, Straight(8))
        {
            // Any dressing but None makes the piece also claim the cells at five corners, up to 36
            // to either side and from 20 below the road to 42 above it, so adding or removing one
            // changes Tiles.
            Dressing = Dressing.Station,
            Turbos = [new(-10f, new Reach(0.2f, 0.4f)), new(10f, new Reach(0.55f, 0.75f))],
        },
        new("t_e_base_espacial_1_2", soft, Straight(10).Bulging(60f, -20f)) { Dressing = Dressing.Station },
        new("t_e_base_espacial_2", soft, Bend(90 * Right, Radius.Huge).Banked(24)) { Dressing = Dressing.Docks },
        new("t_e_base_espacial_2_2", soft, Bend(90 * Left, Radius.Huge).Banked(24)) { Dressing = Dressing.Docks },
        new("t_e_mystic_track", soft, Straight(6).Bulging(-22f, 0f), Straight(6)
            .Bulging(22f, 0f)) { Dressing = Dressing.Monoliths },
        new PieceDesign("t_e_mystic_track_2", soft, Straight(10).Bulging(-45f, 0f)) { Dressing = Dressing.Runes }
            .Shaped(Section.HalfPipe, fromRoad: true, toRoad: true),
        new("t_e_mystic_track_3", soft, Straight(12).Bulging(0f, -45f))
        {
            Dressing = Dressing.Monoliths,
            Turbos = [new(0f, new Reach(0.45f, 0.55f))],
        },
        new("t_e_nebula_3_1_ug", soft, Straight(14).Bulging(0f, 55f).Leaning(35, ramp: 0.5f)) { Dressing = Dressing.Crystals },
    ];

    /// <summary>
    /// The design must keep the variant's own name, because Piece looks up all variants of a form
    /// through Named to merge their cells.
    /// </summary>
    private static PieceDesign Variant(PieceVariant variant)
    {
        // The last two characters of the form choose the shape, and anything but "_l" or "_r" is
        // straight. A form of fewer than two characters throws here.
        var design = variant.Form[^2..] switch
        {
            "_l" => new PieceDesign(variant.Name, soft, Bend(90 * Left, Radius.Large)),
            "_r" => new PieceDesign(variant.Name, soft, Bend(90 * Right, Radius.Large)),
            _ => new PieceDesign(variant.Name, fuel, Straight(5)),
        };
        // Every family not named here gets the wide road with a hole. The hole runs from 0.4 to
        // 0.6 when the piece ends a run, whether or not it begins one, from 0.55 to 0.9 when it
        // only begins one, and from 0.4 to 0.9 in the middle of a run. Its end also matters to
        // Checkpoints, which keeps respawns at least 0.1 beyond it.
        return variant.Family switch
        {
            TrackSpecialTag.variable_hose => design.Shaped(Section.Hose, variant.BeginsRun, variant.EndsRun),
            TrackSpecialTag.variable_Tunnel => design.Shaped(Section.Tunnel, variant.BeginsRun, variant.EndsRun),
            _ => design.Shaped(Section.Wide, variant.BeginsRun, variant.EndsRun) with
            {
                Hole = new Reach(variant is { BeginsRun: true, EndsRun: false } ? 0.55f : 0.4f, variant.EndsRun ? 0.6f : 0.9f),
            },
        };
    }

    /// <summary>
    /// The strip leaves 0.05 of the way free at each end; an offset of 0 lies on the centre line.
    /// </summary>
    private static PieceDesign Turbo(string name, float across) =>
        new(name, fuel, Straight(2)) { Turbos = [new(across, new Reach(0.05f, 0.95f))] };

    // The run-up is long enough to clear the gap from a respawn at the entry; the rest of the piece is for landing on.
    private static PieceDesign Jump(string name, int tiles, float lip) =>
        new(name, jump, Straight(1), Straight(2.25f).Kicking(lip, rampShare: 2f / 3f), Straight(tiles - 3.25f))
        {
            Gap = new Reach(2.5f / tiles, 3.25f / tiles),
        };
}
