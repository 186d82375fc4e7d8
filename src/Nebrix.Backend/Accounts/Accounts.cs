/*
 * Keeps one row in users for each account and one in devices for each installation, so several
 * installations can share an account. Map ties the request paths to their handlers, and those that
 * act for an existing user first pass Authenticate, which throws a Refusal unless the id and the
 * token's digest match a devices row. Register and LogIn hand out the secrets, and Describe builds
 * most of the replies. Only digests of secrets are stored, so a lost token can be replaced but not
 * read back.
 */
using System.Security.Cryptography;
using System.Text;

namespace Nebrix.Backend;

/// <summary>Anonymous accounts, one for each installation, with their progress and usage.</summary>
internal sealed class Accounts(Database database, SignUps signUps)
{
    private const string DefaultName = "Username";
    private const int FirstId = 1001;

    public void Map(Routes routes)
    {
        routes.Post("/api/register2", "device_id user_id google_id gamecenter_id facebook_id token device_type", Register);
        // Unbinding only blanks the social id: the account, its devices and its token stay valid.
        // The handler does not read network.
        routes.Post("/api/unregister2", "user_id token network", form => BindSocialId(Authenticate(form), ""));
        routes.Post("/api/login2", "user_id password device_type device ram version version_os", LogIn);
        routes.Post("/api/update_info2", "user_id token username", Rename);
        routes.Query("/api/get_progress2", "user_id token", GetProgress);
        routes.Post("/api/set_progress2", "user_id token data_version xml", new Document("xml", "progress"),
            form => database.Stored.CheckProgress(form.Document("xml")), (form, progress) =>
            {
                database.Execute($"""
                    UPDATE users SET progress = {progress}, data_version = {form.Int("data_version")}
                    WHERE id = {Authenticate(form)}
                    """);
            });
        routes.Post("/api/watched_video", "user_id token add", form =>
        {
            database.Execute($"UPDATE users SET videos = videos + {form.Int("add")} WHERE id = {Authenticate(form)}");
        });
        routes.Post("/api/game_time", "user_id token add", form =>
        {
            database.Execute(
                $"UPDATE users SET seconds_played = seconds_played + {form.Seconds("add")} WHERE id = {Authenticate(form)}");
        });
    }

    /// <param name="field">Names the user; the token follows it.</param>
    /// <returns>The id of the user whose token the request carries.</returns>
    public string Authenticate(Form form, string field = "user_id") => database.Text(
        $"SELECT user_id FROM devices WHERE user_id = {form.Text(field)} AND token_hash = {Digest(form.Text("token"))}")
        ?? throw new Refusal("Wrong token");

    // Passwords and tokens are ours and random, 128 bits each, so a plain digest is as good as a slow one.
    private static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// 32 hex digits of four bits each give the 128 bits that Digest's plain hash depends on.
    /// </summary>
    private static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private object Register(Form form)
    {
        // A request that carries one of these ids comes from an existing account, so each of the
        // three branches demands a token. Only a request with none of them goes on to create an
        // account.
        if (form.Has("facebook_id")) return BindSocialId(Authenticate(form), form.Text("facebook_id"));
        if (form.Has("google_id")) return BindGameServices(form, "google_id");
        if (form.Has("gamecenter_id")) return BindGameServices(form, "gamecenter_id");
        // Checked before Admit, so that a request with an empty device_id does not use up one of
        // its address's sign-ups.
        if (form.Text("device_id") == "") throw new Refusal("bad device_id");
        signUps.Admit(form.Sender);

        // Gives 1001 for an empty table and 1004 once there are three users. This relies on rows
        // never being deleted from users, or a number would come round again.
        var id = $"{FirstId + database.Number($"SELECT count(*) FROM users")}";
        database.Execute($"INSERT INTO users (id, name) VALUES ({id}, {DefaultName})");
        return AddDevice(id);
    }

    private object LogIn(Form form)
    {
        var (id, token) = (form.Text("user_id"), NewSecret());
        if (database.Text($"SELECT id FROM users WHERE id = {id}") is null) throw new Refusal("User not found");

        // The password picks the installation's row and the new digest overwrites the old one, so
        // its earlier token stops working while the account's other installations keep theirs.
        var devices = database.Execute($"""
            UPDATE devices SET token_hash = {Digest(token)}
            WHERE user_id = {id} AND password_hash = {Digest(form.Text("password"))}
            """);
        return devices > 0 ? Describe(id, token) : throw new Refusal("Wrong password");
    }

    /// <summary>A player who is known from another installation moves to that account.</summary>
    private object BindGameServices(Form form, string field)
    {
        // The field's name goes in front, as in "google_id:abc", so that equal ids from the two
        // services stay apart.
        var (id, servicesId) = (Authenticate(form), $"{field}:{form.Text(field)}");
        // Must come before the lookup, or all players with an empty id would share the value
        // "google_id:" and end up in one account.
        if (form.Text(field) == "") return Describe(id, form.Text("token"));
        // Leaving out the caller's own account lets a repeated binding fall through to the update
        // and keep its token, instead of adding another device.
        if (database.Text($"SELECT id FROM users WHERE services_id = {servicesId} AND id <> {id}") is { } known)
            return AddDevice(known);

        database.Execute($"UPDATE users SET services_id = {servicesId} WHERE id = {id}");
        return Describe(id, form.Text("token"));
    }

    private object BindSocialId(string id, string socialId)
    {
        database.Execute($"UPDATE users SET social_id = {socialId} WHERE id = {id}");
        return Describe(id);
    }

    private object Rename(Form form)
    {
        var id = Authenticate(form);
        // A name that is blank after trimming changes nothing, and the reply then shows the stored
        // one.
        if (form.Name("username").Trim() is { Length: > 0 } name)
            database.Execute($"UPDATE users SET name = {name} WHERE id = {id}");
        return Describe(id);
    }

    private object? GetProgress(Form form) => database.First($"SELECT * FROM users WHERE id = {Authenticate(form)}", row => new
    {
        // The game looks for this key with its trailing blank.
        user = new Dictionary<string, object>
        {
            ["data_version "] = row.Number("data_version"),
            ["progress"] = row.Text("progress") is { Length: > 0 } progress
                && database.Stored.IsReadableProgress(progress, $"The progress of user {row.Text("id")}") ? progress : "",
        },
    });

    /// <summary>
    /// The insert names no columns, so its values must follow the table's order: password digest,
    /// user id, token digest. This reply is the one time the password goes out.
    /// </summary>
    private object AddDevice(string id)
    {
        var (password, token) = (NewSecret(), NewSecret());
        database.Execute($"INSERT INTO devices VALUES ({Digest(password)}, {id}, {Digest(token)})");
        return Describe(id, token, password);
    }

    private object Describe(string id, string token = "", string password = "") =>
        database.First($"SELECT name, data_version FROM users WHERE id = {id}", row => new
        {
            user = new { id, token, password, username = row.Text("name"), data_version = row.Number("data_version") },
        })!;
}
