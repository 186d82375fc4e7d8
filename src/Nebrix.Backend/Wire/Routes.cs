using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Nebrix.Backend;

/// <summary>What every request shares: the form, its hash, one transaction, and the reply's envelope.</summary>
internal sealed class Routes(WebApplication application, Database database, ServerOptions options)
{
    private static readonly JsonSerializerOptions Json = new();

    /// <param name="hashed">
    /// The fields that the hash covers, in order, with blanks between; an absent one counts as empty.
    /// </param>
    /// <param name="answer">Gives the reply's data.</param>
    public void Post(string path, string hashed, Func<Form, object?> answer) => PostUnhashed(path, form =>
    {
        CheckHash(form, hashed);
        return answer(form);
    });

    public void Post(string path, string hashed, Action<Form> act) => Post(path, hashed, form =>
    {
        act(form);
        return null;
    });

    /// <summary>For the one path whose requests do not all carry a hash.</summary>
    public void PostUnhashed(string path, Func<Form, object?> answer) => application.MapPost(path, async context =>
    {
        object reply;
        try
        {
            var form = await ReadForm(context.Request);
            reply = new { success = "1", error = "0", data = database.Transact(() => answer(form)) ?? new { } };
        }
        catch (Refusal refusal)
        {
            // With status 200, or the game would never read the reason.
            reply = new { success = "0", error = "1", error_msg = refusal.Message };
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            options.LogFault($"The server failed at {path}: {exception}");
            reply = new { success = "0", error = "1", error_msg = "server error" };
        }
        await context.Response.WriteAsJsonAsync(reply, Json);
    });

    /// <summary>A reply with no envelope, to a request whose fields do not matter.</summary>
    public void Plain(string method, string path, Func<string, object> answer) =>
        application.MapMethods(path, [method], context =>
        context.Response.WriteAsJsonAsync(database.Transact(() => answer(OriginOf(context.Request))), Json));

    public void CheckHash(Form form, string hashed)
    {
        var text = string.Concat(hashed.Split(' ').Select(form.Document)) + options.HashSalt;
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
        var given = Encoding.UTF8.GetBytes(form.Document("hash"));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), given)) throw new Refusal("hash error");
    }

    private static string OriginOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    private static async Task<Form> ReadForm(HttpRequest request)
    {
        try
        {
            return new Form(await request.ReadFormAsync(), OriginOf(request));
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or IOException)
        {
            throw new Refusal("bad form");
        }
    }
}
