/*
 * Plays a social network whose whole state is the name of the logged-in member, where an empty
 * name means nobody. Initialize restores that name from the session file, LogIn and LogOut replace
 * it, and Ask makes up its answers from it. Initialize and Ask call back a frame later; LogIn
 * calls back when its dialog closes.
 */
using System.Text;
using System.Text.Json;

namespace Nebrix.Services;

/// <summary>
/// A social network that lives in a file. Whoever types a name into its dialog is logged in under that name, with a painted
/// picture and two of the computer pilots for friends.
/// </summary>
internal sealed class LocalSocialNetwork : Component, ISocialNetwork
{
    private static readonly string[] Friends = ["social-1", "social-2"];

    private string member = "";

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => member != "";

    private string SessionFile => Path.Combine(DeviceServices.FolderOf(World), "social-session.txt");
    /// <summary>
    /// Hex digits of the name's UTF-8 bytes, so the same name gives the same identifier: "Ann"
    /// becomes "member-416e6e".
    /// </summary>
    private string MemberId => "member-" + Convert.ToHexStringLower(Encoding.UTF8.GetBytes(member));

    public void Initialize(Action done, Action<bool> setGameShown) => Later(() =>
    {
        // If the file cannot be read, the member stays as it was and initialization still
        // completes.
        UseSessionFile(() => member = File.Exists(SessionFile) ? File.ReadAllText(SessionFile) : "");
        IsInitialized = true;
        done();
    });

    /// <summary>There is nobody here to count the launches.</summary>
    public void ActivateApp() { }

    /// <summary>
    /// Cancelling also ends here, with an empty name: it logs out whoever was logged in, and done
    /// still runs. Callers learn the outcome from IsLoggedIn.
    /// </summary>
    public void LogIn(IReadOnlyList<string> permissions, Action done) => SocialSignInDialog.Show(name =>
    {
        Remember(name);
        done();
    });

    public void LogOut() => Remember("");

    public void Ask(string path, Action<Json> answer) =>
        Later(() => answer(IsLoggedIn ? Json.Parse(JsonSerializer.Serialize(AnswerTo(path))) : default));

    /// <summary>
    /// The query and leading slashes do not count: "/me/friends?limit=5" is answered as
    /// "me/friends". Any other path gets the member's profile.
    /// </summary>
    private object AnswerTo(string path) => path.Split('?')[0].TrimStart('/') switch
    {
        "me/picture" => new { data = new { url = BuildSettings.Current.PictureOf(MemberId) } },
        "me/friends" => new { data = Friends.Select(id => new { id }) },
        _ => (object)new { id = MemberId, name = member, first_name = member },
    };

    private void Remember(string name)
    {
        member = name;
        UseSessionFile(() => AtomicFile.WriteText(SessionFile, name));
    }

    private void UseSessionFile(Action use)
    {
        try
        {
            use();
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            World.Log.Warning($"The social session will not outlast this run: {exception.Message}");
        }
    }

    private void Later(Action act)
    {
        Run(NextFrame());

        Steps NextFrame()
        {
            yield return Wait.Frame;
            act();
        }
    }
}
