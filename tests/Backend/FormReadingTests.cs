using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Nebrix.Tests;

/// <summary>A form is read as the game writes it, and a field that runs past its bound is refused while it arrives.</summary>
public sealed class FormReadingTests : IAsyncLifetime
{
    private const string Profile = "/gm/update_user_profile";

    /// <summary>Short of the longest request, which is refused unread, and far longer than any document but a ghost.</summary>
    private const int Declared = 12_000_000;

    private TestServer server = null!;
    private string user = "", token = "";

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        var identity = (await server.Register()).Identity;
        (user, token) = (identity[0]["user_id=".Length..], identity[1]["token=".Length..]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>A nickname as it is sent, and as the server is to read it: the framework's reader read them so.</summary>
    public static TheoryData<string, string> Nicknames => new()
    {
        { "%C3%A9t%C3%A9+%E2%9C%93", "été ✓" },
        { "%c3%a9%F0%9F%98%80", "é😀" },
        { "été", "été" },
        { "100%25+sure", "100% sure" },
        { "50%", "50%" },
        { "%zz%4", "%zz%4" },
        { "%2B%26%3D", "+&=" },

        // An escape that makes no character is kept as it came.
        { "%FF%C3x", "%FF%C3x" },
    };

    [Theory]
    [MemberData(nameof(Nicknames))]
    public async Task A_nickname_is_decoded_as_the_game_encodes_it(string sent, string meant)
    {
        var reply = await Send(Profile, Hashed(["", "", "", "", meant], $"facebookid=&pictureurl=&facebookname=&facebookfirstname=&nickname={sent}"));

        Assert.Equal("1", (string?)reply["success"]);
        Assert.Equal(meant, (string?)(await server.Data("/gm/get_user_profile", $"user_id={user}"))["profile"]!["nickname"]);
    }

    /// <summary>Bodies of the right fields in unusual shapes, the values that the hash covers, and the server's reply.</summary>
    public static TheoryData<string, string[], string?> Shapes => new()
    {
        // Names are read whatever the case of their letters, and a field that is not sent is hashed as an empty one.
        { "FacebookID=&pictureurl=&NICKNAME=Ann&facebookname=", ["", "", "", "", "Ann"], null },

        // A name at the end with no "=" is no field; one before the end runs on into the next field's name.
        { "pictureurl=&nickname=Ann&facebookid", ["", "", "", "", "Ann"], "bad facebookid" },
        { "pictureurl=&facebookid&nickname=Ann", ["", "", "", "", ""], "bad nickname" },

        // A repeated field is hashed as its values with commas between, and is no name.
        { "pictureurl=&nickname=Ann&nickname=Bo", ["", "", "", "", "Ann,Bo"], "bad nickname" },
        { "pictureurl=&nickname=" + new string('W', 70_000), ["", "", "", "", new string('W', 70_000)], "bad nickname" },
        { string.Join('&', Enumerable.Repeat("x=1", 40)), ["", "", "", "", ""], "bad form" },
        { new string('k', 100) + "=1&nickname=Ann", ["", "", "", "", "Ann"], "bad form" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public async Task A_form_of_unusual_shape_is_read_as_it_always_was(string fields, string[] hashed, string? refusal)
    {
        var reply = await Send(Profile, Hashed(hashed, fields));

        Assert.Equal(refusal, (string?)reply["error_msg"]);
    }

    [Fact]
    public async Task A_body_without_the_form_s_content_type_is_a_bad_form()
    {
        var body = Hashed(["", "", "", "", "Ann"], "nickname=Ann");

        Assert.Equal("bad form", (string?)(await Send(Profile, body, contentType: null))["error_msg"]);
        Assert.Equal("bad form", (string?)(await Send(Profile, body, "text/plain"))["error_msg"]);
    }

    /// <summary>Documents, and a name, far longer than they may be, and how the server refuses each.</summary>
    public static TheoryData<string, string, string> Overlong => new()
    {
        { "/gm/create_league_circuit", "user_id=1&token=x&circuit_id=Mine&circuit_xml=", "bad circuit" },
        { "/api/set_progress2", "user_id=1&token=x&data_version=1&xml=", "bad progress" },
        { Profile, "user_id=1&token=x&nickname=", "bad nickname" },
    };

    [Theory]
    [MemberData(nameof(Overlong))]
    public async Task A_field_far_longer_than_it_may_be_is_refused_while_most_of_it_is_still_unsent(
        string path, string start, string refusal)
    {
        using var sender = new TcpClient { SendBufferSize = 1 << 16 };
        await sender.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = sender.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: {server.Address.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {Declared}\r\n\r\n{start}"));

        var sent = (long)start.Length;
        var answer = Task.Run(async () =>
        {
            var buffer = new byte[1 << 12];
            var count = await stream.ReadAsync(buffer);
            return (Reply: Encoding.ASCII.GetString(buffer, 0, count), SentBefore: Interlocked.Read(ref sent));
        });
        var piece = Encoding.ASCII.GetBytes(new string('a', 1 << 14));
        try
        {
            while (!answer.IsCompleted && sent + piece.Length <= Declared)
            {
                await stream.WriteAsync(piece);
                Interlocked.Add(ref sent, piece.Length);
            }
        }
        catch (IOException)
        {
            // The server closed the connection on its refusal.
        }
        var (reply, sentBefore) = await answer.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Contains($"\"error_msg\":\"{refusal}\"", reply);
        Assert.InRange(sentBefore, 0, Declared / 2);
    }

    /// <summary>The player's own fields, the hash of the values that it covers, then these.</summary>
    private string Hashed(string[] values, string fields) =>
        $"user_id={user}&token={token}&hash={TestServer.Hash(user + token + string.Concat(values))}&{fields}";

    private async Task<JsonNode> Send(string path, string body, string? contentType = "application/x-www-form-urlencoded")
    {
        using var client = new HttpClient { BaseAddress = server.Address };
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (contentType is not null) content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        using var response = await client.PostAsync(path, content);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
