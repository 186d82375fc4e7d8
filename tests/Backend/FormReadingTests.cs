using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.WebUtilities;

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

        // A name is bounded by its characters, however many bytes each takes.
        { string.Concat(Enumerable.Repeat("€", 64)) + "=1&facebookid=&pictureurl=&nickname=Ann", ["", "", "", "", "Ann"], null },
        { string.Concat(Enumerable.Repeat("%F0%9F%98%80", 32)) + "=1&facebookid=&pictureurl=&nickname=Ann", ["", "", "", "", "Ann"], null },
        { string.Concat(Enumerable.Repeat("€", 65)) + "=1&nickname=Ann", ["", "", "", "", "Ann"], "bad form" },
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

    /// <summary>
    /// Half the body is sent at most, and then the server's answer awaited: a server that read a field to its end before it
    /// judged it would still be waiting for the rest, however fast or slow this machine is, where one that refuses a field as
    /// it runs past its bound has answered long before.
    /// </summary>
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

        // Read from the first, so that the answer is in hand before the server lets the connection go.
        var answer = Task.Run(() => Answer(stream));
        var (piece, sent) = (Encoding.ASCII.GetBytes(new string('a', 1 << 14)), (long)start.Length);
        try
        {
            while (!answer.IsCompleted && sent + piece.Length <= Declared / 2)
            {
                await stream.WriteAsync(piece);
                sent += piece.Length;
            }
        }
        catch (IOException)
        {
            // The server closed the connection on its refusal.
        }
        var reply = await answer.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Contains($"\"error_msg\":\"{refusal}\"", reply);
    }

    /// <summary>The server's reply, read until its object has come whole or the server has let the connection go.</summary>
    private static async Task<string> Answer(NetworkStream stream)
    {
        var (reply, buffer) = (new StringBuilder(), new byte[1 << 12]);
        try
        {
            while (!IsWhole(reply.ToString()) && await stream.ReadAsync(buffer) is var count and > 0)
                reply.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }
        catch (IOException)
        {
            // Let go after the reply, with what was sent still unread.
        }
        return reply.ToString();

        // A refusal is one flat object, however the body is framed.
        static bool IsWhole(string reply) => reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var head and >= 0
            && reply.LastIndexOf('}') > head;
    }

    /// <summary>Characters of one to four bytes of UTF-8, the last a pair in a string, sent as they are or escaped.</summary>
    public static TheoryData<string, bool> Characters => new()
    {
        { "a", false }, { "é", false }, { "€", false }, { "€", true }, { "😀", false }, { "😀", true },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public async Task A_field_holds_as_many_characters_as_its_bound_whatever_bytes_they_take(string character, bool isEscaped)
    {
        foreach (var (length, refusal) in ((int, string?)[])[(PlainBound, null), (PlainBound + 1, "bad facebookname")])
        {
            var value = Repeated(character, length);
            var reply = await Send(Profile, Hashed(["", "", value, "", "Ann"],
                $"facebookid=&pictureurl=&facebookname={Encoded(value, isEscaped)}&facebookfirstname=&nickname=Ann"));
            Assert.Equal(refusal, (string?)reply["error_msg"]);
        }

        // A circuit as the game sends it, padded by a comment that is not kept.
        var circuit = TestServer.Circuit("Mine").Replace('<', '#');
        foreach (var (length, refusal) in ((int, string?)[])[(CircuitBound, null), (CircuitBound + 1, "bad circuit")])
        {
            var xml = $"{circuit}#!--{Repeated(character, length - circuit.Length - 7)}-->";
            var reply = await Send("/gm/create_league_circuit", $"user_id={user}&token={token}&circuit_id=Mine"
                + $"&circuit_xml={Encoded(xml, isEscaped)}&record=40&facebook_id=&nickname=B"
                + $"&hash={TestServer.Hash(user + token + "Mine" + xml + "40B")}");
            Assert.Equal(refusal, (string?)reply["error_msg"]);
            await server.Data("/gm/delete_my_circuit", $"user_id={user}", $"token={token}");
        }
    }

    /// <summary>
    /// Bodies of many fields, which the server reads in whatever pieces they arrive and the framework's reader reads whole: a
    /// hash of the values as that reader has them is taken only if the server has them too. Long runs of characters sent as
    /// they are, escaped, or wrong, cross the server's buffers of 4,096 bytes at every place; and a character of each length
    /// is split by those buffers' edges after each of its bytes.
    /// </summary>
    [Fact]
    public async Task The_form_is_read_as_the_frameworks_reader_reads_it_in_whatever_pieces_it_arrives()
    {
        var random = new Random(37);
        var bodies = Split().Concat(Enumerable.Range(0, 30).Select(_ => Drawn(random))).ToList();
        foreach (var (index, fields) in bodies.Index())
        {
            var body = await Signed(fields);
            using var client = new HttpClient { BaseAddress = server.Address };
            using var content = new InPieces(body, new Random(index));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
            using var response = await client.PostAsync(Profile, content);
            var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            Assert.True((string?)reply["success"] == "1", $"body {index} of {body.Length} bytes: {reply["error_msg"]}");
        }
    }

    /// <summary>The bound of a field that holds no document.</summary>
    private const int PlainBound = 1 << 16;

    private const int CircuitBound = 64_000;

    /// <summary>The server reads a run of bytes sent as they are, and one of escaped bytes, 4,096 at a time.</summary>
    private const int Buffer = 4096;

    private static readonly string[] Letters = ["é", "€", "😀", "✓", "ü"];

    /// <summary>As many characters as the length, of the one given and then letters.</summary>
    private static string Repeated(string character, int length) =>
        string.Concat(Enumerable.Repeat(character, length / character.Length)) + new string('a', length % character.Length);

    /// <summary>Escaped as the game escapes, or only what the form itself would read otherwise.</summary>
    private static string Encoded(string value, bool isEscaped) => isEscaped
        ? Uri.EscapeDataString(value)
        : value.Replace("%", "%25").Replace("&", "%26").Replace("+", "%2B");

    /// <summary>A body for each of the letters, sent as they are and escaped, split after each byte by a buffer's edge.</summary>
    private static IEnumerable<byte[]> Split()
    {
        foreach (var letter in Letters.Take(3))
        {
            var bytes = Encoding.UTF8.GetByteCount(letter);
            foreach (var isEscaped in (bool[])[false, true])
            {
                var (start, pair) = isEscaped ? ("%61", Uri.EscapeDataString(letter + letter)) : ("a", letter + letter);
                var values = Enumerable.Range(1, bytes - 1)
                    .Select(split => string.Concat(Enumerable.Repeat(start, Buffer - split)) + pair + "b");
                yield return Encoding.UTF8.GetBytes(
                    "pictureurl=&facebookid=&nickname=Ann&" + string.Join('&', values.Select(value => "facebookname=" + value)));
            }
        }
    }

    /// <summary>A body of the profile's own fields and many values of the fields that the hash covers but nothing reads.</summary>
    private static byte[] Drawn(Random random)
    {
        string[] names = ["facebookname", "FACEBOOKNAME", "facebook%6Eame", "facebookfirstname", "FaceBook%46irstname"];
        string[] nicknames = ["Ann", "Zo%C3%AB", "Zoë", "%F0%9F%98%80+ok"];
        var body = new List<byte>();
        void Add(string text) => body.AddRange(Encoding.UTF8.GetBytes(text));

        Add($"pictureurl=&facebookid=&nickname={nicknames[random.Next(nicknames.Length)]}");
        for (var field = random.Next(1, 21); field > 0; field--)
        {
            Add($"&{names[random.Next(names.Length)]}=");
            for (var length = random.Next(20_000); length > 0;)
            {
                var start = body.Count;
                Piece(random, body);
                length -= body.Count - start;
            }
        }
        // Fields that no request has, of names that run on across an "&" or hold an "=", are read and left aside.
        for (var field = random.Next(5); field > 0; field--) Add(random.Next(3) switch
        {
            0 => "&&odd=1",
            1 => "&a%3Db=%3D=",
            _ => "&%E2%82%AC+n%C3=v",
        });
        return [.. body];
    }

    /// <summary>A run of one kind of character: letters, blanks, characters sent as they are or escaped, or wrong ones.</summary>
    private static void Piece(Random random, List<byte> body)
    {
        var letter = Letters[random.Next(Letters.Length)];
        var hex = random.Next(2) == 0 ? "X2" : "x2";
        string[] wrong = ["%", "%z", "%4", "%4g", "%%41", "%FF", "%C3", "%E2%82", "%F0%9F%98", "%ED%A0%80", "%C0%AF", "%2B%26%3D%25"];
        var count = random.Next(1, 3 * Buffer / 2);
        switch (random.Next(6))
        {
            case 0:
                body.AddRange(Enumerable.Range(0, count).Select(_ => (byte)random.Next('a', 'z' + 1)));
                break;
            case 1:
                body.AddRange(Enumerable.Repeat((byte)'+', random.Next(1, 4)));
                break;
            case 2:
                body.AddRange(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(letter, count / 4 + 1))));
                break;
            case 3:
                var escaped = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(letter, count / 8 + 1)));
                body.AddRange(Encoding.ASCII.GetBytes(string.Concat(escaped.Select(bytes => "%" + bytes.ToString(hex)))));
                break;
            case 4:
                body.AddRange(Encoding.ASCII.GetBytes(wrong[random.Next(wrong.Length)]));
                break;
            default:
                // Bytes that are no UTF-8: a lone continuation, a start cut short, and one that never starts a character.
                byte[][] bad = [[0x80], [0xE2, 0x82], [0xF0, 0x9F], [0xFF], [0xC3]];
                body.AddRange(bad[random.Next(bad.Length)]);
                break;
        }
    }

    /// <summary>The player's fields, these, and the hash of the values as the framework's reader reads them.</summary>
    private async Task<byte[]> Signed(byte[] fields)
    {
        var body = Encoding.ASCII.GetBytes($"user_id={user}&token={token}&").Concat(fields).ToArray();
        using var reader = new FormReader(new MemoryStream(body), Encoding.UTF8)
        {
            ValueCountLimit = int.MaxValue, KeyLengthLimit = int.MaxValue, ValueLengthLimit = int.MaxValue,
        };
        var read = await reader.ReadFormAsync();
        string[] hashed = ["user_id", "token", "facebookid", "pictureurl", "facebookname", "facebookfirstname", "nickname"];
        var values = string.Concat(hashed.Select(name => read.TryGetValue(name, out var value) ? value.ToString() : ""));
        return [.. body, .. Encoding.ASCII.GetBytes($"&hash={TestServer.Hash(values)}")];
    }

    /// <summary>A body written in pieces of random lengths, each sent on its own, some a moment after the last.</summary>
    private sealed class InPieces(byte[] body, Random random) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (var at = 0; at < body.Length;)
            {
                var count = Math.Min(body.Length - at, random.Next(1, 2 * Buffer + 3));
                await stream.WriteAsync(body.AsMemory(at, count));
                await stream.FlushAsync();
                at += count;
                if (random.Next(8) == 0) await Task.Delay(1);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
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
