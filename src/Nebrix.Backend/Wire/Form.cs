using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Nebrix.Backend;

/// <summary>The server says no. Nothing that the request had changed so far is kept.</summary>
/// <param name="reason">What the caller is told.</param>
/// <param name="detail">What the server's own log may say of a stored record that fails in the same way.</param>
internal sealed class Refusal(string reason, string? detail = null) : Exception(reason)
{
    public string Detail => detail ?? Message;
}

/// <summary>The fields of one request. Asking for one that is missing or malformed refuses the request.</summary>
internal sealed class Form(IFormCollection fields, string origin, IPAddress? sender)
{
    /// <summary>Numbers are written as the game writes them: invariant, with a full stop and no thousands separator.</summary>
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign;

    private const NumberStyles Decimal = Whole | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>The scheme and host by which the caller reached us.</summary>
    public string Origin { get; } = origin;

    /// <summary>The address that the request came from, as this server's connection sees it.</summary>
    public IPAddress? Sender { get; } = sender;

    public bool Has(string name) => fields.ContainsKey(name);

    /// <summary>A field of any length; empty when it is absent.</summary>
    public string Document(string name) => fields[name].ToString();

    public string Text(string name) => fields[name] is [{ Length: <= Names.Longest } text] ? text : throw Bad(name);

    /// <summary>A name that other players are shown, refused as a field that is too long is when it cannot be drawn.</summary>
    public string Name(string name) => Names.IsFit(Text(name)) ? Text(name) : throw Bad(name);

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), Whole, CultureInfo.InvariantCulture,
            out var value) && value >= min && value <= max ? value : throw Bad(name);

    public double Seconds(string name) =>
        double.TryParse(Text(name), Decimal, CultureInfo.InvariantCulture,
            out var value) && value is > 0 and < 1e7 ? value : throw Bad(name);

    /// <summary>A list such as '17','5',8. It looks like SQL, but it is only ever read as data.</summary>
    public (List<string> Quoted, List<long> Plain) Ids(string name)
    {
        var (quoted, plain) = (new List<string>(), new List<long>());
        foreach (var element in Document(name).Split(','))
        {
            if (element is ['\'', .. var inner, '\''] && !inner.Contains('\'')) quoted.Add(inner);
            else if (long.TryParse(element, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) plain.Add(number);
            else throw Bad(name);
        }
        return quoted.Count > 0 ? (quoted, plain) : throw Bad(name);
    }

    private static Refusal Bad(string name) => new($"bad {name}");
}
