/*
 * Takes two sets of pictures, each in a game launched for it. Shoot clears the stage and spawns
 * one piece at a time before a camera fitted to its size. ShootFittings builds the showcase as a
 * single circuit and moves a camera from piece to piece along it.
 */
namespace Nebrix.Tools;

/// <summary>Pictures each piece by itself, and the fittings of a circuit as a pilot sees them.</summary>
internal static class PiecePictures
{
    private const float FieldOfView = 30f;
    private const float WipeSeconds = 0.5f;
    /// <summary>
    /// Measured along the piece's own axes: 7 up and 28 behind its origin.
    /// </summary>
    private static readonly Vector3 ChaseOffset = new(0f, 7f, -28f);

    /// <summary>
    /// The rows are laid as one circuit in this order, so each piece must be able to follow the one
    /// before it. Pictures are matched to pieces by position, not by name.
    /// </summary>
    private static readonly (string Picture, TrackData Piece)[] Showcase =
    [
        ("walls", new("t_r_l2_a", trap: "1")),
        ("columns-barrier", new("t_c_s_lr_l_a", material: 1, trap: "2", fence: FenceType.Barrier)),
        ("mines-canopy", new("t_c_r90_l_b", material: 2, trap: "3", fence: FenceType.Canopy)),
        ("rings", new("t_r_l3_u1_a", trap: "4")),
        ("banked", new("t_c_r180_m_u1_b")),
        ("turbo", new("t_e_cturbo_a")),
        ("gate-ice", new("t_e_l3_a")),
        ("tunnel-mouth", new("t_e_Tunnel")),
        ("tunnel", new("t_e_Tunnel_r")),
        ("tunnel-end", new("t_e_Tunnel")),
        ("hose-mouth", new("t_e_hose_ug")),
        ("hose", new("t_e_hose_l_ug")),
        ("hose-end", new("t_e_hose_ug")),
        ("wide", new("t_e_x2")),
        ("missing-floor", new("t_e_x2", trap: "5")),
        ("helix", new("t_e_l360_u2_b")),
        ("wall-bend", new("t_e_u90_l_c90l")),
        ("half-pipe", new("t_e_quarter")),
        ("loop", new("t_e_loop_a")),
        ("jump", new("t_e_jump")),
        ("docks", new("t_e_base_espacial_2")),
        ("station", new("t_e_base_espacial_1_1")),
        ("crystals", new("t_e_nebula_3_1_ug")),
        ("runes", new("t_e_mystic_track_2")),
        ("monoliths", new("t_e_mystic_track")),
        ("corkscrew", new("t_e_corkscrew")),
        ("finish", new(TracksManager.META_NAME)),
    ];

    public static void Shoot(Studio studio)
    {
        var game = studio.Launch();
        CircuitStage.Clear(game);
        game.RunSeconds(WipeSeconds);
        EnvironmentsManager.Instance.selectEnvironment((int)Environments.Nebula);
        EnvironmentsManager.Instance.LoadEnvironmentSelected();
        EnvironmentsManager.Instance.setLights();
        var camera = AddCamera(FieldOfView);
        camera.Clear = ClearMode.Color;
        camera.Background = Color.Hex(0x070B1A);

        foreach (var piece in PieceTable.All.Where(piece => studio.Wants(piece.Name)))
        {
            var copy = Template.Spawn(piece.Name);
            // The box takes in all the meshes of the piece; Aggregate throws if there are none.
            var bounds = copy.AllInTree<MeshVisual>().Select(visual => visual.Bounds).Aggregate((a, b) => a.Including(b));
            // The distance grows with the box's diagonal. With a 30 degree view the tangent of 15
            // degrees is about 0.268, so a diagonal of 100 puts the camera about 157 away.
            var distance = bounds.Size.Length() * 0.42f / MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f);
            camera.Owner.Position = bounds.Centre + new Vector3(0.72f, 0.5f, -0.62f).Normalized * distance;
            camera.Owner.LookAt(bounds.Centre);
            studio.Shoot(piece.Name);
            // The copy goes before the next piece is spawned, as they all share one scene.
            copy.Destroy();
        }
    }

    public static void ShootFittings(Studio studio)
    {
        var circuit = new CircuitPlan(Showcase.Select(row => row.Piece)).ToSlot("Showcase");

        // It is longer than the board, so it runs above the landmarks that stand round it.
        circuit.posMeta.Y = 24f;
        var game = studio.Launch();
        CircuitStage.Show(game, circuit, isRestricted: false);
        game.RunSeconds(WipeSeconds);
        var camera = AddCamera(60f).Owner;
        // The circuit's list begins with the start piece, which has no row in the showcase; the
        // prepended name keeps the other names level with their pieces.
        foreach (var (picture, piece) in Showcase.Select(row => row.Picture).Prepend("start")
            .Zip(TracksManager.Instance.circuit_tracks))
        {
            // Skipping comes after the pairing, so a filter cannot shift names onto the wrong
            // pieces.
            if (!studio.Wants(picture)) continue;
            // On the start piece the camera stands 40 ahead of the origin instead of 28 behind, at
            // the same height and facing the same way.
            var offset = piece.name == TracksManager.SALIDA_NAME ? ChaseOffset with { Z = 40f } : ChaseOffset;
            camera.SetPose(piece.obj.PointToWorld(offset), piece.obj.Rotation);
            studio.Shoot(picture);
        }
    }

    /// <summary>
    /// The mask has each bit set but that of GUIQuad's layer, which keeps that layer out of the
    /// pictures.
    /// </summary>
    private static Camera AddCamera(float fieldOfView) => new SceneObject("Camera") { Tag = Camera.MainTag }
        .Add(new Camera { FieldOfView = fieldOfView, Near = 3f, Far = 5000f, LayerMask = ~(1 << GUIQuad.Layer) });
}
