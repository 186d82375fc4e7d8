/*
 * Lists the piece names of each gallery in the order in which PieceGalleries hands them on, where
 * each inner array becomes one group. PiecePhotos.Card also spawns a piece by each name, or by its
 * run variant, so a name must match an existing piece.
 */
namespace Nebrix.Content;

/// <summary>The pieces that players build with: for each gallery its groups, the most used first.</summary>
public static class OfferedPieces
{
    public static IReadOnlyList<(string Gallery, string[][] Groups)> Galleries { get; } =
    [
        (EditorManager.Straights,
        [
            ["t_r_l1_a", "t_r_l2_a"],
            ["t_r_l3_u1_a", "t_r_l3_d1_a", "t_r_l5_u2_a", "t_r_l5_d2_a", "t_r_l6_u3_a", "t_r_l6_d3_a"],
            ["t_r_jump_2"],
            [TracksManager.META_NAME],
        ]),
        (EditorManager.Curves,
        [
            Sided("t_c_?90_m_a", "t_c_?90_l_a", "t_c_?90_l_b"),
            Sided("t_c_?180_m_b", "t_c_?180_l_b"),
            ["t_c_s_lr_m_a", "t_c_s_rl_m_a", "t_c_s_lr_l_a", "t_c_s_rl_l_a"],
            Sided("t_c_?90_l_u1", "t_c_?90_l_d1", "t_c_?180_m_u1_b", "t_c_?180_m_d1_b"),
        ]),
        (EditorManager.Specials,
        [
            ["t_e_lturbo_a", "t_e_cturbo_a", "t_e_rturbo_a"],
            ["t_e_loop_a", "t_e_loop_b", "t_e_loop2", "t_e_corkscrew", "t_e_corkscrew_b"],
            ["t_e_jump", "t_e_double", .. Sided("t_e_?wall_m")],
            Sided("t_e_?360_u2_b", "t_e_?360_d2_b"),
            ["t_e_Tunnel_l", "t_e_Tunnel", "t_e_Tunnel_r"],
            ["t_e_hose_l_ug", "t_e_hose_ug", "t_e_hose_r_ug"],
            ["t_e_x2_l", "t_e_x2", "t_e_x2_r"],
        ]),
    ];

    /// <summary>
    /// Gives the left and then the right piece of each pattern before the next one: t_c_?180_m_b
    /// and t_c_?180_l_b become t_c_l180_m_b, t_c_r180_m_b, t_c_l180_l_b, t_c_r180_l_b. A pattern
    /// without a question mark would be listed twice.
    /// </summary>
    private static string[] Sided(params string[] patterns) =>
        [.. patterns.SelectMany(name => "lr".Select(side => name.Replace('?', side)))];
}
