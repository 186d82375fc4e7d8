using Microsoft.Data.Sqlite;

namespace Nebrix.Backend;

/// <summary>The SQLite file. Every value in a statement's braces becomes a parameter, never a part of its text.</summary>
internal sealed partial class Database : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    private Database(string file, Action<string> logNotice)
    {
        Stored = new StoredDocuments(logNotice);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var setUp = new SqliteCommand(Schema.Statements, connection);
            setUp.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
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

    /// <summary>One request at a time; an exception undoes all of it.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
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
        lock (gate) connection.Dispose();
    }

    private object? Scalar(FormattableString query)
    {
        using var command = Prepare(query);
        return command.ExecuteScalar() is var value and not DBNull ? value : null;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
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
