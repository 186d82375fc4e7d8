/*
 * Fills the slot view for a league circuit according to League.viewMode. A rival's circuit gets
 * its figures, a like button and either the points won or the ghost's button; an upload gets a
 * single button; any other mode is treated as the player's own circuit, with its win count and a
 * download button. ShowFigures writes what the rival's and the player's windows have in common.
 */
namespace Nebrix.Game;

// A league circuit: a rival's, the player's own, or one about to be uploaded.
public sealed partial class SlotViewManager
{
    /// <summary>By difficulty, the easiest first.</summary>
    public static readonly string[] DifficultyIcons = ["EasyIcon", "NormalIcon", "DifficultIcon", "VeryDifficultIcon"];

    private FacebookPic Portrait => Owner.Child("CircuitWindow/PhotoMark").Get<FacebookPic>();

    /// <summary>
    /// Relies on a naming rule: texts lie under a child called after the window plus Quad, so
    /// Points of PointsWindow is sought in PointsWindowQuad.
    /// </summary>
    private static void Write(SceneObject window, string name, string text) =>
        window.Child(window.Name + "Quad").Child(name).Get<TextMesh>().Text = text;

    private void ShowLeagueCircuit()
    {
        // True for an upload as well as for the player's own circuit; a rival's picture is
        // requested in ShowRivalCircuit.
        Portrait.player = League.viewMode != OnlineModeSlotView.matchCircuit;

        // From the player's own circuit a race would replay whichever ghost was fetched last.
        TimeAttackButton.IsActive = RaceSource.IsLeagueMatch && !League.onlineCircuit.win;
        switch (League.viewMode)
        {
            case OnlineModeSlotView.matchCircuit:
                ShowRivalCircuit(League.GetCircuitData());
                break;
            case OnlineModeSlotView.uploadingMyCircuit:
                // Uploading is offered only once there is a ghost; until then the button to record
                // one takes its place.
                Reveal(League.ghost != "" ? "UploadButton" : "RecGhostButton");
                break;
            default:
                var data = League.GetCircuitData();
                Write(ShowFigures("MyCircuitInfoWindow", data), "WL", $"{data.numWin}/{data.numPlayed}");
                Reveal("DownloadMyButton");
                break;
        }
    }

    private void ShowRivalCircuit(OnlineCircuitSlot data)
    {
        var window = ShowFigures("OnlineCircuitInfoWindow", data);
        League.GetLikedCircuit(window.Child("LikeButton").Get<ButtonScriptQuad>());

        var (points, ghost) = (window.Child("PointsWindow"), window.Child("GhostWindow"));
        (points.IsActive, ghost.IsActive) = (data.win, !data.win);
        // Only the window left visible is filled: points after a win, the ghost's button before
        // it.
        if (data.win) Write(points, "Points", data.winscore.ToText());
        else League.GetGhostUnlocked(ghost.Child("ActivateGhostButton").Get<ButtonScriptQuad>());
        Portrait.SetFacebookPicFromDB(data.idCreatorUser, null, false, null);
    }

    private SceneObject ShowFigures(string windowName, OnlineCircuitSlot data)
    {
        var window = Reveal(windowName);
        // The score is an index into the icons: 2 lights DifficultIcon, and a value outside 0 to 3
        // lights none.
        foreach (var (score, icon) in DifficultyIcons.Index()) window.Child(icon).IsActive = score == data.score;
        Write(window, "Record", Utilities.transformTime(data.worldRecord, true));
        Write(window, "Downloads", data.downloads.ToText());
        Write(window, "Likes", data.likes.ToText());
        Write(window, "Reward", data.RewardFactor);
        return window;
    }

    private SceneObject Reveal(string name)
    {
        var part = Owner.Child(name);
        part.IsActive = true;
        return part;
    }
}
