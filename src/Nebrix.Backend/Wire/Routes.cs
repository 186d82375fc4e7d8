using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Nebrix.Backend;

/// <summary>What every request shares: the form, its hash, one transaction, and the reply's envelope.</summary>
internal sealed class Routes(WebApplication application, Database database, ServerOptions options, LongBodies longBodies)
{
    private static readonly JsonSerializerOptions Json = new();

    /// <summary>The longest document, as the game sends it: each of its marks and blanks takes up to three characters.</summary>
    public const int LongestField = 3 * Documents.LongestDocument;

    public const int LongestRequest = LongestField + (1 << 16);

    /// <summary>
    /// Ends the read of a sender who trickles its body in; one who stops sending is let go by <see cref="LongBodies.Deadline"/>.
    /// </summary>
    private static readonly TimeSpan LongestBodyRead = LongBodies.LongestArrival;

    /// <param name="hashed">
    /// The fields that the hash covers, in order, with blanks between; an absent one counts as empty.
    /// </param>
    /// <param name="answer">Gives the reply's data.</param>
    public void Post(string path, string hashed, Func<Form, object?> answer) =>
        Post(path, hashed, _ => true, (form, _) => answer(form));

    public void Post(string path, string hashed, Action<Form> act) => Post(path, hashed, form =>
    {
        act(form);
        return null;
    });

    /// <summary>For a request that carries a document: it is read and checked before the database is taken.</summary>
    /// <param name="read">Runs beside other requests, so it may not touch the database.</param>
    /// <param name="answer">Gets what was read, in the request's transaction.</param>
    public void Post<T>(string path, string hashed, Func<Form, T> read, Func<Form, T, object?> answer) => Serve(path, form =>
    {
        CheckHash(form, hashed);
        var document = read(form);
        return () => answer(form, document);
    });

    public void Post<T>(string path, string hashed, Func<Form, T> read, Action<Form, T> act) => Post(path, hashed, read,
        (form, document) =>
        {
            act(form, document);
            return null;
        });

    /// <summary>For the one path whose requests do not all carry a hash.</summary>
    public void PostUnhashed(string path, Func<Form, object?> answer) => Serve(path, form => () => answer(form));

    /// <param name="prepare">Works on the form outside the transaction, and gives what is to be done inside it.</param>
    private void Serve(string path, Func<Form, Func<object?>> prepare) => application.MapPost(path, async context =>
    {
        using var arrival = LongBodies.Deadline(context);
        using var turn = await longBodies.Turn(context);
        if (turn is null) return;

        object reply;
        try
        {
            if (context.Request.ContentLength > LongestRequest)
            {
                // Refused unread, and without waiting: the server's own limit would refuse it too, but only as it is read.
                context.Response.Headers.Connection = "close";
                throw new Refusal("bad form");
            }
            var form = await ReadForm(context.Request);
            arrival.Dispose();
            var work = prepare(form);
            reply = new { success = "1", error = "0", data = database.Transact(work) ?? new { } };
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
        var expected = Convert.ToHexStringLower(HashOf([.. hashed.Split(' ').Select(form.Document), options.HashSalt]));
        var given = Encoding.UTF8.GetBytes(form.Document("hash"));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), given)) throw new Refusal("hash error");
    }

    /// <summary>The MD5 of the texts one after another in UTF-8, taken a piece at a time: a document may be megabytes long.</summary>
    private static byte[] HashOf(IEnumerable<string> texts)
    {
        const int Piece = 1 << 14;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var (encoder, bytes) = (Encoding.UTF8.GetEncoder(), new byte[Encoding.UTF8.GetMaxByteCount(Piece)]);
        foreach (var text in texts)
        {
            for (var at = 0; at < text.Length; at += Piece)
                hash.AppendData(bytes, 0, encoder.GetBytes(text.AsSpan(at, Math.Min(Piece, text.Length - at)), bytes, flush: false));
        }
        hash.AppendData(bytes, 0, encoder.GetBytes([], bytes, flush: true));
        return hash.GetHashAndReset();
    }

    private static string OriginOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    private static async Task<Form> ReadForm(HttpRequest request)
    {
        var abandoned = request.HttpContext.RequestAborted;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abandoned);
        deadline.CancelAfter(LongestBodyRead);
        try
        {
            if (!request.HasFormContentType) throw new InvalidDataException();

            // Read as text a little at a time, where a pipe would hold the whole body and a pooled copy that outlives it. A
            // request has a few short fields and at most one document, so anything larger is refused as it arrives.
            using var reader = new FormReader(request.Body, Encoding.UTF8)
            {
                KeyLengthLimit = 64,
                ValueCountLimit = 32,
                ValueLengthLimit = LongestField,
            };
            var fields = new FormCollection(await reader.ReadFormAsync(deadline.Token));
            return new Form(fields, OriginOf(request), request.HttpContext.Connection.RemoteIpAddress);
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or IOException
                                          || (exception is OperationCanceledException && !abandoned.IsCancellationRequested))
        {
            throw new Refusal("bad form");
        }
    }
}
