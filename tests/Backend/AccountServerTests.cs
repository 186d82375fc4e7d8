/*
 * Tests accounts through the server's own requests: refused credentials, the move of a second
 * installation to an existing account, and promo codes. Each test starts a server of its own and
 * registers the players it needs, so none depends on another's data. Refusal gives the error
 * message, or null when the request was accepted, and Data gives the reply's content.
 */
using System.Text;

namespace Nebrix.Tests;

public sealed class AccountServerTests
{
    [Fact]
    public async Task A_wrong_hash_token_or_password_changes_nothing()
    {
        await using var server = await TestServer.Start();
        var (id, password, identity) = await server.Register();
        string[] device = ["device_type=pc", "device=d", "ram=1", "version=1", "version_os=o"];

        Assert.Equal("hash error", await server.Refusal("/api/update_info2", [.. identity, "username=Mallory", "!hash=0"]));
        Assert.Equal("Wrong token",
            await server.Refusal("/api/update_info2", $"user_id={id}", "token=guess", "username=Mallory"));
        Assert.Equal("Wrong password", await server.Refusal("/api/login2", [$"user_id={id}", "password=guess", .. device]));
        Assert.Equal("User not found",
            await server.Refusal("/api/login2", ["user_id=' OR 1=1 --", $"password={password}", .. device]));

        // A login with the right password shows the account after all four refusals: the name is
        // still the registered one, not the one that two of them tried to set.
        var user = (await server.Data("/api/login2", [$"user_id={id}", $"password={password}", .. device]))["user"]!;
        Assert.Equal("Username", (string?)user["username"]);
        var stored = string.Concat(Directory.GetFiles(server.Folder, "nebrix.db*").Select(ReadShared));
        // Finding the username first proves that the text read is the stored data; without it the
        // two checks for absent secrets would pass on an empty read.
        Assert.Contains("Username", stored);
        Assert.DoesNotContain(password, stored);
        Assert.DoesNotContain((string)user["token"]!, stored);
    }

    [Fact]
    public async Task A_second_installation_of_a_game_services_player_moves_to_the_first_account_and_its_progress()
    {
        await using var server = await TestServer.Start();
        var (first, second) = (await server.Register(), await server.Register());
        await server.Data("/api/set_progress2", [.. first.Identity, "data_version=4", "xml=<playerInfo>\r\n</playerInfo>"]);
        // Ties the first account to the Google identity g. The second installation then registers
        // with the same identity and is handed the first account's id.
        await server.Data("/api/register2", first.Identity[0], "google_id=g", first.Identity[1], "device_type=android");

        var moved = (await server.Data(
            "/api/register2", second.Identity[0], "google_id=g", second.Identity[1], "device_type=android"))["user"]!;

        // Asks with the id and token from the reply, as the second installation would from then
        // on.
        var progress = (await server.Data("/api/get_progress2", $"user_id={moved["id"]}", $"token={moved["token"]}"))["user"]!;
        // The key of data_version ends in a space in the reply, and the lookup must keep it. The
        // line break inside the XML must come back unchanged as well.
        Assert.Equal((first.Id, 4, "<playerInfo>\r\n</playerInfo>"),
            ((string?)moved["id"], (int)progress["data_version "]!, (string?)progress["progress"]));
    }

    [Fact]
    public async Task A_promo_code_works_once_for_each_account()
    {
        await using var server = await TestServer.Start();
        var (first, second) = (await server.Register(), await server.Register());

        Assert.Null(await server.Refusal("/api/validate_promocode", [.. first.Identity, "code=NEBULA"]));
        // The same code is refused the second time, and an empty one too, yet the first account's
        // use leaves it open to the second.
        Assert.NotNull(await server.Refusal("/api/validate_promocode", [.. first.Identity, "code=NEBULA"]));
        Assert.NotNull(await server.Refusal("/api/validate_promocode", [.. first.Identity, "code="]));
        Assert.Null(await server.Refusal("/api/validate_promocode", [.. second.Identity, "code=NEBULA"]));
    }

    private static string ReadShared(string file)
    {
        // The server still has its database open, so the reader must allow others to write.
        // Latin-1 turns each byte into one character, which keeps plain text searchable among
        // binary data.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
            Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
