/*
 * Cleans and stores the display name, then sends it to the account service;
 * changePlayerNameFromServer only stores, so a name received from the server is not sent back.
 */
namespace Nebrix.Game;

// The player's display name.
public sealed partial class UserInfoManager
{
    private const int LongestName = 11;
    private const string BannedInNames = "\" <>\\/#*+'";

    public string GetPlayerName() => playerInfo.name;

    public void changePlayerName(string newName)
    {
        changePlayerNameFromServer(newName);
        UpdateNameOnServer();
    }

    public void changePlayerNameFromServer(string newName)
    {
        // Control characters below the space and banned ones are dropped, so the result can be
        // empty.
        var name = string.Concat(ProgressWriter.Storable(newName)
            .Where(letter => letter >= ' ' && !BannedInNames.Contains(letter)));
        // Cuts to 11 UTF-16 units, or to 10 when the eleventh would be the first half of a
        // surrogate pair.
        if (name.Length > LongestName)
            name = name[..(char.IsHighSurrogate(name[LongestName - 1]) ? LongestName - 1 : LongestName)];
        playerInfo.name = name;
        MarkChanged();
    }

    public void UpdateNameOnServer()
    {
        Run(Account.ChangeUserName(playerInfo.name));
        if (World.Scenes.Active.Is(SceneName.Tournament)) Get<WeekendTournamentManager>().WTS?.UpdateUserNameInLeaderboard();
    }

    public void RegisterGameCenterOrGooglePlay()
    {
        var id = SocialPlay.Services.UserId;
        Run(World.Platform == DevicePlatform.Android ? Account.RegisterUserGooglePlay(id) : Account.RegisterUserGameCenter(id));
    }
}
