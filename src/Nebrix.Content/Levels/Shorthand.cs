/*
 * Turns a circuit's layout text into track data, word by word. Read cuts each word at its colon,
 * looks the first part up in Pieces and the second in Traps, and yields one TrackData per word in
 * the order written. Pieces is filled once, from the words listed singly and from one pattern
 * applied to the left and to the right.
 */
namespace Nebrix.Content;

/// <summary>
/// The words that our circuits are written in. R and L are quarter turns and RR and LL half turns, with the radius or the
/// slope after the dot; a trap follows its piece after a colon, as in "2:mines".
/// </summary>
public static class Shorthand
{
    /// <summary>
    /// Matched exactly, case included; a trap word that is not a key here makes Read throw.
    /// </summary>
    private static readonly Dictionary<string, int> Traps = new()
    {
        ["walls"] = TrapType.Walls,
        ["columns"] = TrapType.Columns,
        ["mines"] = TrapType.Mines,
        ["rings"] = TrapType.Rings,
        ["hole"] = TrapType.MissingFloor,
    };

    /// <summary>
    /// ToDictionary throws on a repeated key, so a word may appear just once across the three
    /// lists, or the class fails to initialise.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Pieces { get; } =
        Unsided().Concat(Sided("L", "l", "lr")).Concat(Sided("R", "r", "rl")).ToDictionary();

    /// <summary>
    /// Only spaces and line feeds part the words, and runs of them count as one. The words are
    /// looked up as the result is enumerated, so an unknown one throws there and not at the call.
    /// "2:mines" gives t_r_l2_a with the mines trap, and a plain "2" gives the same piece with
    /// TrapType.None.
    /// </summary>
    public static IEnumerable<TrackData> Read(string layout) =>
        from word in layout.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
        let parts = word.Split(':')
        select new TrackData(Pieces[parts[0]], trap: (parts.Length > 1 ? Traps[parts[1]] : TrapType.None).ToText());

    /// <summary>
    /// Loops, screws and docks have a left and a right too, but their piece names don't follow the
    /// letter pattern of Sided, so they are spelled out here.
    /// </summary>
    private static (string, string)[] Unsided() =>
    [
        ("1", "t_r_l1_a"), ("2", "t_r_l2_a"), ("turbo", "t_e_cturbo_a"), ("finish", TracksManager.META_NAME),
        ("up1", "t_r_l3_u1_a"), ("up2", "t_r_l5_u2_a"), ("up3", "t_r_l6_u3_a"), ("rise1", "t_r_l2_u1_a"),
        ("rise2", "t_r_l4_u2_a"),
        ("down1", "t_r_l3_d1_a"), ("down2", "t_r_l5_d2_a"), ("down3", "t_r_l6_d3_a"), ("drop1", "t_r_l2_d1_a"),
        ("drop2", "t_r_l4_d2_a"),
        ("hop", "t_r_jump_2"), ("jump", "t_e_jump"), ("ice1", "t_e_l1_a"), ("ice3", "t_e_l3_a"),
        ("split", "t_e_double"), ("knot", "t_e_x"), ("quarterpipe", "t_e_quarter"),
        ("loop.L", "t_e_loop_a"), ("loop.R", "t_e_loop_b"), ("loops", "t_e_loop2"),
        ("screw.L", "t_e_corkscrew"), ("screw.R", "t_e_corkscrew_b"),
        ("hose", "t_e_hose_ug"), ("tunnel", "t_e_Tunnel"), ("wide", "t_e_x2"),
        ("pipe.in", "t_e_O_IN"), ("pipe", "t_e_O_l4"), ("pipe.ice", "t_e_O_l4_i"), ("pipe.out", "t_e_O_OUT"),
        ("trough.in", "t_e_O2_IN"), ("trough", "t_e_O2_l4"), ("trough.out", "t_e_O2_OUT"),
        ("station", "t_e_base_espacial_1_1"), ("underpass", "t_e_base_espacial_1_2"),
        ("R.docks", "t_e_base_espacial_2"), ("L.docks", "t_e_base_espacial_2_2"),
        ("monoliths", "t_e_mystic_track"), ("runes", "t_e_mystic_track_2"), ("plunge", "t_e_mystic_track_3"),
        ("crystals", "t_e_nebula_3_1_ug"),
    ];

    /// <summary>
    /// The side goes into the word, the letter and the swerve into the piece's name: with "R", "r"
    /// and "rl", "R.m" stands for t_c_r90_m_a and "jink.R" for t_c_s_rl_m_a.
    /// </summary>
    private static (string, string)[] Sided(string side, string letter, string swerve) =>
    [
        ($"{side}.s", $"t_c_{letter}90_s_a"), ($"{side}.m", $"t_c_{letter}90_m_a"), ($"{side}.l", $"t_c_{letter}90_l_a"),
        ($"{side}.bank", $"t_c_{letter}90_l_b"), ($"{side}.up", $"t_c_{letter}90_l_u1"), ($"{side}.down", $"t_c_{letter}90_l_d1"),
        ($"{side}45.l", $"t_c_{letter}45_l_a"), ($"{side}45.xl", $"t_c_{letter}45_xxl_a"),
        ($"{side}{side}.m", $"t_c_{letter}180_m_b"), ($"{side}{side}.l", $"t_c_{letter}180_l_b"),
        ($"{side}{side}.up", $"t_c_{letter}180_m_u1_b"), ($"{side}{side}.down", $"t_c_{letter}180_m_d1_b"),
        ($"{side}.wall", $"t_e_{letter}90_l_c90{letter}"), ($"{side}.climb", $"t_e_u90_l_c90{letter}"),
        ($"{side}.hose", $"t_e_hose_{letter}_ug"), ($"{side}.tunnel", $"t_e_Tunnel_{letter}"),
        ($"{side}.wide", $"t_e_x2_{letter}"),
        ($"{side}.pipe", $"t_e_O_{letter}"), ($"{side}.trough", $"t_e_O2_{letter}"),
        ($"jink.{side}", $"t_c_s_{swerve}_m_a"), ($"sweep.{side}", $"t_c_s_{swerve}_l_a"),
        ($"turbo.{side}", $"t_e_{letter}turbo_a"), ($"wall.{side}", $"t_e_{letter}wall_m"),
        ($"twist.{side}", $"t_e_l12_c90{letter}"),
        ($"spiral.up.{side}", $"t_e_{letter}360_u2_b"), ($"spiral.down.{side}", $"t_e_{letter}360_d2_b"),
    ];
}
