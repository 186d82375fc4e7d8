/*
 * Holds a fixed list of track piece ids that other code can test a piece against. There is no
 * logic here, so changing what is kept out of the draws means editing the list itself.
 */
namespace Nebrix.Game;

/// <summary>The pieces kept for the game's own circuits, which chests leave out of every draw.</summary>
public static class DeveloperPieces
{
    /// <summary>
    /// Nothing here checks the entries against the real pieces, so a misspelt one goes unnoticed.
    /// Casing varies between similar names, as in "t_e_O2_IN" and "t_e_hose_In_ug", and some differ
    /// by a single character, as "t_e_O_l4" and "t_e_O2_l4" do.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "t_r_l6_salida", "t_r_l4_meta", "t_c_l45_l_a", "t_c_l45_xxl_a", "t_c_l90_s_a", "t_c_r45_l_a", "t_c_r45_xxl_a",
        "t_c_r90_s_a", "t_e_l1_a", "t_e_l3_a", "t_e_l12_c90l", "t_e_l12_c90r", "t_e_l90_l_c90l", "t_e_quarter",
        "t_e_r90_l_c90r", "t_e_x", "t_r_l05_a", "t_e_base_espacial_1_1", "t_e_base_espacial_1_2", "t_e_mystic_track",
        "t_e_O2_IN", "t_e_O2_l", "t_e_O2_l4", "t_e_O2_OUT", "t_e_O2_r", "t_r_l1_cturbo_a", "t_r_l1_lturbo_a", "t_r_l1_rturbo_a",
        "t_r_l2_d1_a", "t_r_l2_u1_a", "t_r_l4_d2_a", "t_r_l4_u2_a", "t_e_nebula_3_1_ug", "t_e_mystic_track_2",
        "t_e_base_espacial_2", "t_e_base_espacial_2_2", "t_e_O_IN", "t_e_O_l", "t_e_O_l4", "t_e_O_OUT", "t_e_O_r", "t_e_O_l4_i",
        "t_e_u90_l_c90l", "t_e_u90_l_c90r", "t_e_mystic_track_3", "t_e_hose_In_ug", "t_e_hose_InOut_ug", "t_e_hose_l_In_ug",
        "t_e_hose_l_InOut_ug", "t_e_hose_l_Out_ug", "t_e_hose_Out_ug", "t_e_hose_r_In_ug", "t_e_hose_r_InOut_ug",
        "t_e_hose_r_Out_ug", "t_e_nebula_3_1", "t_e_Tunnel_In", "t_e_Tunnel_InOut", "t_e_Tunnel_l_In", "t_e_Tunnel_l_InOut",
        "t_e_Tunnel_l_Out", "t_e_Tunnel_Out", "t_e_Tunnel_r_In", "t_e_Tunnel_r_InOut", "t_e_Tunnel_r_Out", "t_e_x2_In",
        "t_e_x2_InOut", "t_e_x2_l_In", "t_e_x2_l_InOut", "t_e_x2_l_Out", "t_e_x2_Out", "t_e_x2_r_In", "t_e_x2_r_InOut",
        "t_e_x2_r_Out", "t_e_DC_1", "t_e_DC_2", "t_e_DC_2_b",
    ];
}
