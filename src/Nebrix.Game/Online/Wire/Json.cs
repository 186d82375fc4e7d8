using System.Globalization;
using System.Text.Json;

namespace Nebrix.Game;

/// <summary>
/// A value of a reply, read through its text, so that 1 and "1" are the same. Any key can be asked for; reading one that is
/// absent, null or of the wrong form throws a <see cref="FormatException"/>.
/// </summary>
public readonly struct Json(JsonElement element, string name)
{
    /// <summary>
    /// The server's replies are at most five levels deep, and the largest carries one ghost (<see cref="GhostText.Limits"/>),
    /// escaped.
    /// </summary>
    public static readonly (int MaxDepth, int MaxCharacters) Limits = (8, 1 << 24);

    private static readonly JsonDocumentOptions Bounded = new() { MaxDepth = Limits.MaxDepth };

    public bool IsAbsent => element.ValueKind == JsonValueKind.Undefined;
    public bool IsNull => element.ValueKind == JsonValueKind.Null;
    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public bool IsList => element.ValueKind == JsonValueKind.Array;

    /// <summary>The key that it was read from; an entry of a list has the list's.</summary>
    public string Name => name;

    /// <summary>The server says "none" with null, "", {} or []; the key itself must be there.</summary>
    public bool IsEmpty => element.ValueKind switch
    {
        JsonValueKind.Undefined => throw Bad("missing"),
        JsonValueKind.Object => element.GetPropertyCount() == 0,
        JsonValueKind.Array => element.GetArrayLength() == 0,
        _ => TextOr("") == "",
    };

    public string Text => IsAbsent || IsNull ? throw Bad("missing") : element.ToString();
    public int Int => TextForms.TryParse(Text, out int value) ? value : throw Bad("no whole number");
    public float Float => TextForms.TryParse(Text, out float value) ? value : throw Bad("no number");

    public long Long => long.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Bad("no whole number");

    public List<Json> Items
    {
        get
        {
            var listName = name;
            return IsList ? [.. element.EnumerateArray().Select(item => new Json(item, listName))] : throw Bad("no list");
        }
    }

    /// <summary>The length of a list.</summary>
    public int Count => IsList ? element.GetArrayLength() : throw Bad("no list");

    /// <summary>The first entries of a list, without looking at the rest.</summary>
    public IEnumerable<Json> ItemsUpTo(int most)
    {
        var listName = name;
        return IsList ? element.EnumerateArray().Take(most).Select(item => new Json(item, listName)) : throw Bad("no list");
    }

    public Json this[string key] => new(IsObject && element.TryGetProperty(key, out var value) ? value : default, key);

    /// <summary>Absent when the text is not JSON, or is nested deeper or runs longer than any reply.</summary>
    public static Json Parse(string text)
    {
        if (text.Length > Limits.MaxCharacters) return new Json(default, "reply");
        try
        {
            return new Json(JsonElement.Parse(text, Bounded), "reply");
        }
        catch (JsonException)
        {
            return new Json(default, "reply");
        }
    }

    public string TextOr(string fallback) => IsAbsent || IsNull ? fallback : Text;

    private FormatException Bad(string fault) => new($"\"{name}\" is {fault}");
}
