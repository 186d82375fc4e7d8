/*
 * Lists the names of track pieces as plain strings, with no prices and no logic. Beyond the shared
 * t_ start, the parts of a name carry meaning for code that matches on substrings, as PriceList
 * does when it prices a piece. A changed spelling can therefore move a piece to another price as
 * well as break a lookup by name.
 */
namespace Nebrix.Content;

/// <summary>The pieces that have a price.</summary>
internal static class PieceNames
{
    /// <summary>
    /// Capitals count, because string comparison in C# is case-sensitive by default: t_e_hose_In_ug
    /// and t_e_Tunnel are not their lower-case forms. By PriceList's rows, t_e_l360_d2_b takes the
    /// first for its "360" although it also contains "t_e_", while t_c_l90_l_b reaches the third
    /// only through "_b". The field is readonly but its elements are not, so readers must leave the
    /// shared array as it is.
    /// </summary>
    public static readonly string[] All =
    [
        "t_r_l05_a", "t_r_l1_a", "t_r_l2_a", "t_r_l2_d1_a", "t_r_l2_u1_a", "t_r_l3_d1_a", "t_r_l3_u1_a", "t_r_l4_d2_a",
        "t_r_l4_u2_a", "t_r_l4_meta", "t_r_l5_d2_a", "t_r_l5_u2_a", "t_r_l6_d3_a", "t_r_l6_u3_a", "t_r_l6_salida", "t_r_jump_2",
        "t_c_l45_l_a", "t_c_l45_xxl_a", "t_c_l90_s_a", "t_c_l90_m_a", "t_c_l90_l_a", "t_c_l90_l_b", "t_c_l90_l_u1",
        "t_c_l90_l_d1", "t_c_l180_m_b", "t_c_l180_l_b", "t_c_l180_m_d1_b", "t_c_l180_m_u1_b", "t_c_s_lr_l_a", "t_c_s_lr_m_a",
        "t_c_s_rl_l_a", "t_c_s_rl_m_a", "t_e_cturbo_a", "t_e_lturbo_a", "t_e_rturbo_a", "t_e_double", "t_e_jump", "t_e_x",
        "t_e_l1_a", "t_e_l3_a", "t_e_l12_c90l", "t_e_l12_c90r", "t_e_l90_l_c90l", "t_e_r90_l_c90r", "t_e_u90_l_c90l",
        "t_e_u90_l_c90r", "t_e_l360_d2_b", "t_e_l360_u2_b", "t_e_r360_d2_b", "t_e_r360_u2_b", "t_e_loop_a", "t_e_loop_b",
        "t_e_loop2", "t_e_quarter", "t_e_corkscrew", "t_e_corkscrew_b", "t_e_lwall_m", "t_e_rwall_m", "t_e_O_IN", "t_e_O_OUT",
        "t_e_O_l", "t_e_O_r", "t_e_O_l4", "t_e_O_l4_i", "t_e_O2_IN", "t_e_O2_OUT", "t_e_O2_l", "t_e_O2_r", "t_e_O2_l4",
        "t_e_base_espacial_1_1", "t_e_base_espacial_1_2", "t_e_base_espacial_2", "t_e_base_espacial_2_2", "t_e_mystic_track",
        "t_e_mystic_track_2", "t_e_mystic_track_3", "t_e_nebula_3_1_ug", "t_c_r45_l_a", "t_c_r45_xxl_a", "t_c_r90_s_a",
        "t_c_r90_m_a", "t_c_r90_l_a", "t_c_r90_l_b", "t_c_r90_l_u1", "t_c_r90_l_d1", "t_c_r180_m_b", "t_c_r180_l_b",
        "t_c_r180_m_d1_b", "t_c_r180_m_u1_b", "t_e_hose_ug", "t_e_hose_In_ug", "t_e_hose_Out_ug", "t_e_hose_InOut_ug",
        "t_e_hose_l_ug", "t_e_hose_l_In_ug", "t_e_hose_l_Out_ug", "t_e_hose_l_InOut_ug", "t_e_hose_r_ug", "t_e_hose_r_In_ug",
        "t_e_hose_r_Out_ug", "t_e_hose_r_InOut_ug", "t_e_x2", "t_e_x2_In", "t_e_x2_Out", "t_e_x2_InOut", "t_e_x2_l",
        "t_e_x2_l_In", "t_e_x2_l_Out", "t_e_x2_l_InOut", "t_e_x2_r", "t_e_x2_r_In", "t_e_x2_r_Out", "t_e_x2_r_InOut",
        "t_e_Tunnel", "t_e_Tunnel_In", "t_e_Tunnel_Out", "t_e_Tunnel_InOut", "t_e_Tunnel_l", "t_e_Tunnel_l_In",
        "t_e_Tunnel_l_Out", "t_e_Tunnel_l_InOut", "t_e_Tunnel_r", "t_e_Tunnel_r_In", "t_e_Tunnel_r_Out", "t_e_Tunnel_r_InOut",
    ];
}
