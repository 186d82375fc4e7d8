/*
 * Picks, from a piece's name, the trigger template and the gate that TriggersManager spawns for
 * it. Of and GateOf run the same hose and wide tests first, then differ on tubes, and Of also
 * knows shapes that have no gate of their own. A name that passes no test gets the road version.
 */
namespace Nebrix.Game;

/// <summary>The trigger and the gate that suit the cross-section where a piece begins.</summary>
public sealed record TriggerStyle(string TriggerTemplate, bool IsFitted, bool RespawnsOnLane = false)
{
    public const string RoadGate = "Checkpoints/Checkpoint";
    public const string HoseGate = RoadGate + "_hose";
    public const string WideGate = RoadGate + "_x2";
    public const string TubeGate = RoadGate + "_O";

    public static readonly TriggerStyle Road = new("genericTrigger", IsFitted: true);
    public static readonly TriggerStyle Hose = new("genericTrigger_hose", IsFitted: false);
    public static readonly TriggerStyle Wide = new("genericTrigger_x2", IsFitted: true, RespawnsOnLane: true);
    public static readonly TriggerStyle Tube = new("genericTrigger_O", IsFitted: false);
    public static readonly TriggerStyle Nebula = new("genericTrigger_nebula_3_1", IsFitted: false);
    public static readonly TriggerStyle Mystic = new("genericTrigger_MT_3", IsFitted: false);
    public static readonly TriggerStyle Corkscrew = new("genericTrigger_corkscrew", IsFitted: false);

    public static TriggerStyle Of(string piece)
    {
        if (BeginsOnHose(piece)) return Hose;
        if (TracksManager.x2NameSpecialTrigger(piece)) return Wide;
        // Has to come before the last test: the exact name t_e_corkscrew takes the tube trigger,
        // while a longer name containing it can fall through to Corkscrew.
        if (BeginsInTube(piece, "t_e_O") || piece is "t_e_mystic_track_2" or "t_e_corkscrew") return Tube;
        if (piece.Contains("t_e_nebula_3_1_ug")) return Nebula;
        if (piece.Contains("t_e_mystic_track_3")) return Mystic;
        return piece.Contains("t_e_corkscrew") ? Corkscrew : Road;
    }

    public static string GateOf(string piece)
    {
        if (BeginsOnHose(piece)) return HoseGate;
        if (TracksManager.x2NameSpecialTrigger(piece)) return WideGate;
        return BeginsInTube(piece, "t_e_O_") ? TubeGate : RoadGate;
    }

    /// <summary>
    /// The piece that begins a hose run fails this test and goes on to the later ones, since its
    /// own beginning is not yet hose.
    /// </summary>
    private static bool BeginsOnHose(string piece) =>
        PieceVariant.Of(piece) is { Family: TrackSpecialTag.variable_hose, BeginsRun: false };

    private static bool BeginsInTube(string piece, string pipeStem) =>
        TracksManager.tunnelNameSpecialTrigger(piece) || (piece.Contains(pipeStem) && piece != "t_e_O_IN");
}
