/*
 * Describes the account's requests as data: an address and the space-separated names of the form's
 * fields. LoginUserManager supplies the values by position through With or Identify, so a change
 * of order here needs the same change at the call. Identify puts the user's id and token first and
 * suits forms that begin with those two; Register and LogIn are filled in through With.
 */
namespace Nebrix.Game;

/// <summary>The requests of the account. Most begin with the user's id and token.</summary>
internal static class AccountRequests
{
    private const string _REGISTERURL = "/api/register2";
    private const string _UNREGISTERURL = "/api/unregister2";
    private const string _LOGINURL = "/api/login2";
    private const string _UPDATEINFO = "/api/update_info2";
    private const string _GETPROGRESS = "/api/get_progress2";
    private const string _SETPROGRESS = "/api/set_progress2";
    private const string _WATCHEDVIDEO = "/api/watched_video";
    private const string _ADDGAMETIME = "/api/game_time";
    private const string _GLOBALINFO = "/api/get_global";

    public static readonly Endpoint Register = new(_REGISTERURL, "device_id device_type");
    public static readonly Endpoint LogIn = new(_LOGINURL, "user_id password device_type device ram version version_os");
    public static readonly Endpoint BindGooglePlay = Binding("google_id");
    public static readonly Endpoint BindGameCenter = Binding("gamecenter_id");
    public static readonly Endpoint BindSocial = Binding("facebook_id");
    public static readonly Endpoint Unbind = new(_UNREGISTERURL, "user_id token network");
    public static readonly Endpoint Rename = new(_UPDATEINFO, "user_id token username");

    public static readonly Endpoint SetProgress = new(_SETPROGRESS, "user_id token data_version xml");
    public static readonly Endpoint GetProgress = new(_GETPROGRESS, "user_id token");
    public static readonly Endpoint WatchedVideo = new(_WATCHEDVIDEO, "user_id token add");
    public static readonly Endpoint AddGameTime = new(_ADDGAMETIME, "user_id token add");

    public static readonly Endpoint Value = new(_GLOBALINFO, "user_id token code") { HashOver = null };
    /// <summary>
    /// Copies the address and fields of Value and changes HashOver alone. GetGlobal asks for single
    /// values with Value, AskCatalogue for lists with this.
    /// </summary>
    public static readonly Endpoint Catalogue = Value with { HashOver = "code" };
    public static readonly Endpoint Version = new(_GLOBALINFO, "code");
    public static readonly Endpoint PromoCode = new("/api/validate_promocode", "user_id token code");

    /// <summary>
    /// The form and HashOver hold the same four fields in different orders: for google_id the form
    /// is user_id token google_id device_type, while HashOver is user_id google_id token
    /// device_type.
    /// </summary>
    private static Endpoint Binding(string id) =>
        new(_REGISTERURL, $"user_id token {id} device_type") { HashOver = $"user_id {id} token device_type" };
}
