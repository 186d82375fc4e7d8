namespace Nebrix.Game;

/// <summary>One row of a table of requests.</summary>
/// <param name="Fields">The form's field names in order, with blanks between. The hash follows them.</param>
public sealed record Endpoint(string Path, string Fields)
{
    /// <summary>The fields that the hash covers, in its order: all of them unless set. With none, no hash is sent.</summary>
    public string? HashOver { get; init; } = Fields;

    /// <summary>Logged when the server answers, whatever it says.</summary>
    public string? ReplyLog { get; init; }

    public string? SuccessLog { get; init; }
    public float? TimeoutSeconds { get; init; }

    /// <summary>A refusal that is an answer like any other, and so is not logged.</summary>
    public string? ExpectedRefusal { get; init; }

    /// <summary>The same request, for a step that logs its success in its own words.</summary>
    public Endpoint Logging(string? line) => this with { SuccessLog = line };

    /// <summary>Takes one value for each field.</summary>
    public Request With(params string[] values)
    {
        var names = Split(Fields);
        if (names.Length != values.Length) throw new ArgumentException($"{Path} takes {names.Length} values.", nameof(values));

        var form = names.Zip(values).ToList();
        if (HashOver is not null)
            form.Add(("hash", Utilities.Md5Sum(string.Concat(Split(HashOver).Select(name => values[names.IndexOf(name)])))));
        return new Request(this, form);
    }

    private static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
