namespace Nebrix.Game;

// The account's pop-ups and the social network.
public static partial class Sentence
{
    public const int ConnectionError = 800;
    public const int Redeem = 801;
    public const int InvalidCode = 802;
    public const int FollowUs = 803;
    public const int RateQuestion = 804;
    public const int RateNow = 805;
    public const int UpdateToGoOnline = 806;
    public const int UpdateForQr = 807;
    public const int UpdateNow = 808;
    public const int News = 809;
    public const int SocialNetwork = 810;
    public const int SocialStandIn = 811;
    public const int SocialInvite = 812;
    public const int SocialSignOut = 813;

    // The server answered, and would not take what the player sent.
    public const int RunRefused = 790;
    public const int GhostRefused = 791;
    public const int CircuitRefused = 792;

    public const int NoAccountYet = 798;
    public const int TooManyAccounts = 799;
}
