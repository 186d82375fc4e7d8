using Microsoft.Data.Sqlite;

namespace Nebrix.Backend;

/// <summary>
/// The SQLite file, in write-ahead mode: one connection writes, one transaction after another, in short transactions, while any number read,
/// each in a transaction of its own on a read-only connection from the driver's pool, from the last commit before it began,
/// so that a read never waits for a write. Every value in a statement's braces becomes a parameter, never a part of its text.
/// </summary>
/// <remarks>
/// Statements run on the connection of the transaction that the calling thread is in; the work of a transaction is never
/// asynchronous, so it stays on one thread.
/// </remarks>
internal sealed partial class Database : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    [ThreadStatic]
    private static SqliteConnection? current;

    private readonly SqliteConnection writer;
    private readonly string readers;
    /// <summary>
    /// The writer's turn. A request waits for it without holding a thread: a thousand players' writes waiting on a lock
    /// would hold the thread pool's threads, and every other request would wait for the pool to grow.
    /// </summary>
    private readonly SemaphoreSlim gate = new(1, 1);

    private Database(string file, Action<string> logNotice)
    {
        Stored = new StoredDocuments(logNotice);
        writer = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        readers = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = true }.ToString();
        try
        {
            writer.Open();
            using var setUp = new SqliteCommand(Schema.Statements, writer);
            setUp.ExecuteNonQuery();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    /// <summary>Which of the documents in the database are fit to be sent.</summary>
    public StoredDocuments Stored { get; }

    /// <summary>A damaged file is set aside, and the server begins anew.</summary>
    public static Database Open(string folder, Action<string> logFault, Action<string> logNotice)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "nebrix.db");
        try
        {
            return new Database(file, logNotice);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            var aside = $"{file}.damaged-{Guid.NewGuid():N}";
            File.Move(file, aside);
            logFault($"The server's database is damaged; it is kept as {aside}.");
            return new Database(file, logNotice);
        }
    }

    /// <summary>
    /// Work that changes records, one at a time; an exception undoes all of it. It takes the file's write lock as it begins,
    /// so that it never has to give up half-way for a reader, and holds it only for the work itself.
    /// </summary>
    public async Task<T> WriteAsync<T>(Func<T> work)
    {
        await gate.WaitAsync();
        try
        {
            return WriteInTurn(work);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>As <see cref="WriteAsync"/>, for the few writes that a request makes while it is being prepared.</summary>
    public T Write<T>(Func<T> work)
    {
        gate.Wait();
        try
        {
            return WriteInTurn(work);
        }
        finally
        {
            gate.Release();
        }
    }

    private T WriteInTurn<T>(Func<T> work)
    {
        using var transaction = writer.BeginTransaction(deferred: false);
        var result = On(writer, work);
        transaction.Commit();
        return result;
    }

    /// <summary>Work that only reads: it sees the records as the last write before it left them, whatever is written meanwhile.</summary>
    public T Read<T>(Func<T> work)
    {
        using var connection = new SqliteConnection(readers);
        connection.Open();
        using var transaction = connection.BeginTransaction(deferred: true);
        return On(connection, work);
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Rows<T>(FormattableString query, Func<Row, T> read)
    {
        using var command = Prepare(query);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(new Row(reader)));
        return rows;
    }

    public T? First<T>(FormattableString query, Func<Row, T> read) where T : class => Rows(query, read).FirstOrDefault();

    public long? Number(FormattableString query) => (long?)Scalar(query);

    public string? Text(FormattableString query) => (string?)Scalar(query);

    public void Dispose()
    {
        gate.Wait();
        writer.Dispose();
        gate.Dispose();
        using var pooled = new SqliteConnection(readers);
        SqliteConnection.ClearPool(pooled);
    }

    private static T On<T>(SqliteConnection connection, Func<T> work)
    {
        var outer = current;
        current = connection;
        try
        {
            return work();
        }
        finally
        {
            current = outer;
        }
    }

    private object? Scalar(FormattableString query)
    {
        using var command = Prepare(query);
        return command.ExecuteScalar() is var value and not DBNull ? value : null;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = (current ?? throw new InvalidOperationException("A statement outside any transaction.")).CreateCommand();
        var names = statement.GetArguments().Select((value, index) =>
            (object)command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(statement.Format, names.ToArray());
        return command;
    }
}

/// <summary>One row of a query, by column name.</summary>
internal readonly struct Row(SqliteDataReader reader)
{
    public string Text(string column) => reader[column] as string ?? "";

    public long Number(string column) => reader[column] as long? ?? 0;

    public double Seconds(string column) => reader[column] as double? ?? 0;

    public byte[] Bytes(string column) => reader[column] as byte[] ?? [];
}
