/*
 * Acts on the answers to permission requests, which arrive as text. A grant goes on to the scanner
 * or the league session, a final refusal opens the explaining pop-up, and any other answer only
 * leaves a line in the log.
 */
namespace Nebrix.Game;

// What the phone's own side of the game reports.
public sealed partial class SceneManager
{
    public void ReciveCameraPermission(string message)
    {
        Log.Info("Recive Camera Permission");
        if (message == PermissionAnswer.Granted) changeScene(SceneName.QRScanner);
        else if (message == PermissionAnswer.RefusedForGood) Template.Spawn("Permissions/PermissionPopUpCam").IsActive = true;
    }

    public void ReciveReadPhoneState(string message)
    {
        Log.Info("Recive Read Phone State");
        if (message == PermissionAnswer.Granted) LeagueFunctionsManager.StartLeagueSession();
        else if (message == PermissionAnswer.RefusedForGood) Template.Spawn("Permissions/PermissionPopUpPhone").IsActive = true;
    }
}
