/*
 * Translates between the names that a circuit's pieces and attributes have in the game and the
 * short codes that stand for them in a QR text. One list of rows is turned into two frozen
 * dictionaries when the type is initialised, one for each direction, so the two cannot disagree.
 * QRUtilitiesManager reaches them through its two translate methods, which give null for a string
 * without a row. On import such a null lands in the piece lists, and PieceAt then refuses the
 * circuit with a FormatException.
 */
using System.Collections.Frozen;

namespace Nebrix.Game;

/// <summary>The short forms of piece names and attribute digits. Codes that players have shared rely on every row.</summary>
internal static class QrCodeTable
{
    /// <summary>
    /// Codes and meanings must each be unique, since both serve as keys and a repeat makes
    /// ToFrozenDictionary throw while the type initialises. The record $$001$mb$ta$fc reads as
    /// piece t_c_l180_l_b, material 1, trap 0 and fence 2. Piece codes have three characters and
    /// digit codes one, which gives the 14 characters of ShortestRecord; with a shorter piece code,
    /// ReadPieces could stop before the last record.
    /// </summary>
    private static readonly (string Code, string Meaning)[] Rows =
    [
        ("a", "0"), ("b", "1"), ("c", "2"), ("d", "3"), ("e", "4"), ("f", "5"),
        ("001", "t_c_l180_l_b"), ("002", "t_c_l180_m_b"), ("003", "t_c_l180_m_d1_b"), ("004", "t_c_l180_m_u1_b"),
        ("005", "t_c_l90_l_a"), ("006", "t_c_l90_l_b"), ("007", "t_c_l90_m_a"), ("008", "t_c_r180_l_b"),
        ("009", "t_c_r180_m_b"), ("010", "t_c_r180_m_d1_b"), ("011", "t_c_r180_m_u1_b"), ("012", "t_c_r90_l_a"),
        ("013", "t_c_r90_l_b"), ("014", "t_c_r90_m_a"), ("015", "t_c_s_lr_l_a"), ("016", "t_c_s_lr_m_a"),
        ("017", "t_c_s_rl_l_a"), ("018", "t_c_s_rl_m_a"), ("019", "t_e_cturbo_a"), ("020", "t_e_double"),
        ("021", "t_e_l360_d2_b"), ("022", "t_e_l360_u2_b"), ("023", "t_e_loop_a"), ("024", "t_e_lturbo_a"),
        ("025", "t_e_lwall_m"), ("026", "t_e_r360_d2_b"), ("027", "t_e_r360_u2_b"), ("028", "t_e_rturbo_a"),
        ("029", "t_e_rwall_m"), ("030", "t_r_l1_a"), ("031", "t_r_l2_a"), ("032", "t_r_l2_d1_a"), ("033", "t_r_l2_u1_a"),
        ("034", "t_r_l4_d2_a"), ("035", "t_r_l4_meta"), ("036", "t_r_l4_u2_a"), ("037", "t_r_l6_d3_a"),
        ("038", "t_r_l6_salida"), ("039", "t_r_l6_u3_a"), ("040", "t_e_jump"), ("041", "t_e_corkscrew"), ("042", "t_r_l5_d2_a"),
        ("043", "t_r_l5_u2_a"), ("044", "t_r_l3_d1_a"), ("045", "t_r_l3_u1_a"), ("046", "t_e_O_IN"), ("047", "t_e_O_OUT"),
        ("048", "t_e_O_l"), ("049", "t_e_O_r"), ("050", "t_e_O_l4"), ("051", "t_e_O2_IN"), ("052", "t_e_O2_OUT"),
        ("053", "t_e_O2_l"), ("054", "t_e_O2_r"), ("055", "t_e_O2_l4"), ("056", "t_e_loop_b"), ("057", "t_e_corkscrew_b"),
        ("058", "t_r_jump_2"), ("059", "t_e_hose_ug"), ("060", "t_e_hose_In_ug"), ("061", "t_e_hose_Out_ug"),
        ("062", "t_e_hose_InOut_ug"), ("063", "t_e_hose_r_ug"), ("064", "t_e_hose_r_In_ug"), ("065", "t_e_hose_r_Out_ug"),
        ("066", "t_e_hose_r_InOut_ug"), ("067", "t_e_hose_l_ug"), ("068", "t_e_hose_l_In_ug"), ("069", "t_e_hose_l_Out_ug"),
        ("070", "t_e_hose_l_InOut_ug"), ("071", "t_e_x2"), ("072", "t_e_x2_In"), ("073", "t_e_x2_Out"), ("074", "t_e_x2_InOut"),
        ("075", "t_e_x2_l"), ("076", "t_e_x2_l_In"), ("077", "t_e_x2_l_Out"), ("078", "t_e_x2_l_InOut"), ("079", "t_e_x2_r"),
        ("080", "t_e_x2_r_In"), ("081", "t_e_x2_r_Out"), ("082", "t_e_x2_r_InOut"), ("083", "t_c_r90_l_u1"),
        ("084", "t_c_l90_l_u1"), ("085", "t_c_r90_l_d1"), ("086", "t_c_l90_l_d1"), ("087", "t_e_Tunnel"),
        ("088", "t_e_Tunnel_In"), ("089", "t_e_Tunnel_Out"), ("090", "t_e_Tunnel_InOut"), ("091", "t_e_Tunnel_l"),
        ("092", "t_e_Tunnel_l_In"), ("093", "t_e_Tunnel_l_Out"), ("094", "t_e_Tunnel_l_InOut"), ("095", "t_e_Tunnel_r"),
        ("096", "t_e_Tunnel_r_In"), ("097", "t_e_Tunnel_r_Out"), ("098", "t_e_Tunnel_r_InOut"), ("500", "t_c_l45_l_a"),
        ("501", "t_c_l45_xxl_a"), ("502", "t_c_l90_s_a"), ("503", "t_c_r45_l_a"), ("504", "t_c_r45_xxl_a"),
        ("505", "t_c_r90_s_a"), ("506", "t_e_l1_a"), ("507", "t_e_l3_a"), ("508", "t_e_l12_c90l"), ("509", "t_e_l12_c90r"),
        ("510", "t_e_l90_l_c90l"), ("511", "t_e_loop2"), ("512", "t_e_quarter"), ("513", "t_e_r90_l_c90r"), ("514", "t_e_x"),
        ("515", "t_r_l05_a"), ("516", "t_e_base_espacial_1_1"), ("517", "t_e_base_espacial_1_2"), ("518", "t_e_mystic_track"),
        ("519", "t_e_nebula_3_1_ug"), ("520", "t_e_base_espacial_2"), ("521", "t_e_base_espacial_2_2"),
        ("522", "t_e_mystic_track_2"), ("523", "t_e_O_l4_i"), ("524", "t_e_u90_l_c90l"), ("525", "t_e_u90_l_c90r"),
        ("526", "t_e_mystic_track_3"),
    ];

    /// <summary>
    /// Stands below Rows because static initialisers run in textual order; above it, Rows would
    /// still be null.
    /// </summary>
    public static FrozenDictionary<string, string> Codes { get; } = Rows.ToFrozenDictionary(row => row.Meaning, row => row.Code);

    /// <summary>
    /// Keys are compared by exact case, so "a" gives "0" but "A" finds nothing.
    /// </summary>
    public static FrozenDictionary<string, string> Meanings { get; } =
        Rows.ToFrozenDictionary(row => row.Code, row => row.Meaning);
}
