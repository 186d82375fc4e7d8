/*
 * Fills one history row from a match, leaving the rival's name blank until the profile request
 * supplies it.
 */
namespace Nebrix.Game;

/// <summary>A row of the match history. It leads back to the circuit.</summary>
public sealed class HistoryMatchButton : Component
{
    public MatchLeague? mymatch;
    public SceneObject facebookicon = null!, playButton = null!, infoButton = null!, winner = null!, loser = null!;
    public TextMesh winnerPoints = null!, rivalName = null!, circuitName = null!;
    public FacebookPic photo = null!;

    public void UpdateInfo(MatchLeague match)
    {
        // Must be set before the photo is asked: for a studio circuit, FacebookPic finds this row
        // and reads mymatch to get the name.
        mymatch = match;
        winner.IsActive = infoButton.IsActive = match.win;
        loser.IsActive = playButton.IsActive = !match.win;
        (winnerPoints.Text, circuitName.Text, rivalName.Text) = (match.score.ToText(), match.idCircuit, "");
        photo.SetFacebookPicFromDB(match.idRival, rivalName, true, facebookicon);
    }
}
