using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Nebrix.Backend;

/// <summary>What every request shares: the form, its hash, one transaction, and the reply's envelope.</summary>
internal sealed class Routes(
    WebApplication application, Database database, ServerOptions options, LongBodies longBodies, Connections connections)
{
    private static readonly JsonSerializerOptions Json = new();

    /// <summary>The longest document, as the game sends it: each of its marks and blanks takes up to three characters.</summary>
    public const int LongestField = 3 * Documents.LongestDocument;

    public const int LongestRequest = LongestField + (1 << 16);

    /// <summary>
    /// A field that holds no document: a name, a number, a hash or a list of ids. Far longer than a name may be, so that a long
    /// name is refused as a bad name, as it always was.
    /// </summary>
    private const int LongestPlainField = 1 << 16;

    /// <param name="hashed">
    /// The fields that the hash covers, in order, with blanks between; an absent one counts as empty.
    /// </param>
    /// <param name="answer">Gives the reply's data, in a transaction that may write.</param>
    public void Post(string path, string hashed, Func<Form, object?> answer) => Serve(path, document: null, Access.Write, form =>
    {
        CheckHash(form, hashed);
        return () => answer(form);
    });

    public void Post(string path, string hashed, Action<Form> act) => Post(path, hashed, form =>
    {
        act(form);
        return null;
    });

    /// <summary>For a request that only reads: it never waits for one that writes, nor holds one up.</summary>
    /// <param name="before">
    /// What must be written before the reply is read, if anything, in a transaction of its own; it should seldom have to be.
    /// </param>
    /// <param name="answer">Gives the reply's data, from the records as the last write before it left them.</param>
    public void Query(string path, string hashed, Func<Form, object?> answer, Action? before = null) =>
        Serve(path, document: null, Access.Read, form =>
        {
            CheckHash(form, hashed);
            before?.Invoke();
            return () => answer(form);
        });

    /// <summary>For a request that carries a document: it is read and checked before the database is taken.</summary>
    /// <param name="document">The field that holds it, and its kind, which bounds how long it may be.</param>
    /// <param name="read">
    /// Runs beside other requests, on as many cores as there are, so it may touch the database only to read, in a
    /// transaction of its own (<see cref="Database.Read"/>).
    /// </param>
    /// <param name="answer">Gets what was read, in the request's transaction.</param>
    public void Post<T>(string path, string hashed, Document document, Func<Form, T> read, Func<Form, T, object?> answer) =>
        Serve(path, document, Access.Write, form =>
    {
        CheckHash(form, hashed);
        var checkedDocument = read(form);
        return () => answer(form, checkedDocument);
    });

    public void Post<T>(string path, string hashed, Document document, Func<Form, T> read, Action<Form, T> act) =>
        Post(path, hashed, document, read, (form, read) =>
        {
            act(form, read);
            return null;
        });

    /// <summary>For the one path whose requests do not all carry a hash, which only reads.</summary>
    public void PostUnhashed(string path, Func<Form, object?> answer) =>
        Serve(path, document: null, Access.Read, form => () => answer(form));

    /// <param name="document">The one field that may hold more than a short text, if any.</param>
    /// <param name="prepare">Works on the form outside the transaction, and gives what is to be done inside it.</param>
    private void Serve(string path, Document? document, Access access, Func<Form, Func<object?>> prepare) =>
        application.MapPost(path, async context =>
    {
        var arrived = Stopwatch.GetTimestamp();
        using var arrival = LongBodies.Deadline(context);
        using var turn = await longBodies.Turn(context);
        if (turn is null) return;
        using var reading = connections.Reading();
        if (!LongBodies.HasPlace(context, reading)) return;

        object reply;
        try
        {
            if (context.Request.ContentLength > LongestRequest)
            {
                // Refused unread, and without waiting: the server's own limit would refuse it too, but only as it is read.
                context.Response.Headers.Connection = "close";
                throw new Refusal("bad form");
            }
            var form = await ReadForm(context.Request, document);
            arrival.Dispose();
            // Read whole, the body holds no turn and no place: only its document's check is still to wait for.
            turn.Dispose();
            reading.Dispose();
            Func<object?> work;
            var length = document is { } held ? form.Document(held.Field).Length : 0;
            using (var check = await longBodies.Check(context, turn, length, arrived))
            {
                if (check is null) return;
                // A long document's check takes a core for many milliseconds: on a thread of its own, so that a dozen at once
                // leave the thread pool's threads to the short requests, which would otherwise wait for the pool to grow.
                work = LongBodies.IsShort(turn) ? prepare(form) : await Task.Factory.StartNew(() => prepare(form),
                    CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
            var data = access == Access.Read ? database.Read(work) : await database.WriteAsync(work);
            if (data is ReadAfterwards afterwards) data = database.Read(afterwards.Reply);
            reply = new { success = "1", error = "0", data = data ?? new { } };
        }
        catch (Refusal refusal)
        {
            // With status 200, or the game would never read the reason.
            reply = new { success = "0", error = "1", error_msg = refusal.Message };
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A full disk or any other failure of our own is no judgment of the request: the game takes a reply as a refusal
            // only when "error" is "1", and forgets the run that it sent, so this one reads as neither a refusal nor a success,
            // and the game keeps the run and sends it again, as after a 503. Nothing of the request was kept. It is answered
            // rather than turned away, so that a server that cannot write is told apart from one that is merely busy.
            options.LogFault($"The server failed at {path}: {exception}");
            reply = new { success = "0", error = "0", error_msg = "server error" };
        }
        await context.Response.WriteAsJsonAsync(reply, Json);
    });

    /// <summary>A reply with no envelope, to a request whose fields do not matter.</summary>
    public void Plain(string method, string path, Func<string, object> answer) =>
        application.MapMethods(path, [method], async context =>
        await context.Response.WriteAsJsonAsync(await database.WriteAsync(() => answer(OriginOf(context.Request))), Json));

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

    private static async Task<Form> ReadForm(HttpRequest request, Document? document)
    {
        var abandoned = request.HttpContext.RequestAborted;
        try
        {
            if (!request.HasFormContentType) throw new InvalidDataException();

            // Each field's bound is known before it arrives, so that none is held longer than that. A sender too slow for
            // the body's deadline is let go unanswered, when LongBodies.Deadline aborts the connection and so this read.
            var fields = await FormBody.Read(request.Body, name => document is { } held && held.Holds(name)
                ? Documents.Longest(held.Kind)
                : LongestPlainField, abandoned);
            return new Form(new FormCollection(fields), OriginOf(request), request.HttpContext.Connection.RemoteIpAddress);
        }
        catch (FormBody.TooLong tooLong)
        {
            // The rest of the body is not wanted, and the server would otherwise read it to its end.
            request.HttpContext.Response.Headers.Connection = "close";

            // As they were refused when the form was read whole: a field longer than any is a bad form, and a shorter
            // document that is still longer than its kind can be is a bad one of its kind. Any other field is a bad one of
            // its name, as a name too long to be drawn always was.
            if (document is not { } held || !held.Holds(tooLong.Field)) throw new Refusal($"bad {tooLong.Field}");
            throw new Refusal(request.ContentLength > LongestField ? "bad form" : $"bad {held.Kind}");
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException
                                          || (exception is BadHttpRequestException bad && bad.StatusCode != Status408RequestTimeout))
        {
            throw new Refusal("bad form");
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            // A body that stopped arriving, because its sender went away, sent too slowly, or ran out of time, is no bad form:
            // nobody is left to be told so. The framework tells a request that it has been abandoned from another thread, and
            // on a busy server only after the read has failed, so that the read's own failure is all there is to go by.
            throw new OperationCanceledException("The body did not arrive whole.", exception, abandoned);
        }
    }
}

/// <summary>
/// What a request that writes gives as its data when its reply only reads, and takes longer than the write: the reply is read
/// once the write has been committed, beside other requests, rather than in the writer's turn.
/// </summary>
internal sealed record ReadAfterwards(Func<object?> Reply);

/// <summary>The field of a request that holds a document, and the document's kind.</summary>
internal readonly record struct Document(string Field, string Kind)
{
    /// <summary>Fields are named whatever the case of their letters, as the form names them.</summary>
    public bool Holds(string field) => string.Equals(field, Field, StringComparison.OrdinalIgnoreCase);
}

/// <summary>Whether a request's transaction only reads, or may write.</summary>
internal enum Access { Read, Write }

