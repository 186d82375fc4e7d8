using System.Text;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>Every way a hostile or broken server might answer in place of a true reply.</summary>
public static class SpoiltReplies
{
    private static readonly string[] Oddities =
    [
        "null", "\"\"", "0", "-1", "2147483647", "-2147483648", "99999999999", "1e39", "0.5", "\"NaN\"", "\"日本語\"", "true",
        "[]", "{}", "[null]", "[{}]", "\"<a/>\"", """{"success": 1}""", $"\"{new string('W', 5000)}\"",
    ];

    private static readonly string[] Bodies =
    [
        "", " ", "null", "[]", "{}", "<html><body>502 Bad Gateway</body></html>", """{"success": 1}""",
        """{"success": "1", "error": "0", "data": null}""", """{"success": "1", "error": "0", "data": []}""",
        """{"success": "1", "error": "0", "data": "x"}""", """{"success": "0", "error": "1", "error_msg": "server error"}""",
        """{"success": "0", "error": "1"}""", """{"success": "1", "error": "1", "error_msg": "Wrong password"}""",
    ];

    /// <summary>Some of them, picked by the seed; the same seed picks the same.</summary>
    public static List<string> Of(string reply, int count, int seed)
    {
        var random = new Random(seed);
        var vandal = new Vandal(random);
        var everyValue = Structural(reply).Distinct().ToList();
        var spoilt = new List<string>();
        for (var index = 0; index < count; index++)
        {
            spoilt.Add((index % 8) switch
            {
                0 when index / 8 < Bodies.Length => Bodies[index / 8],
                1 => vandal.Spoil(reply),
                2 => Encoding.UTF8.GetString(vandal.Spoil(Encoding.UTF8.GetBytes(reply))),
                3 when InnerDocument(reply, vandal) is { } inner => inner,
                _ when everyValue.Count > 0 => everyValue[random.Next(everyValue.Count)],
                _ => vandal.Spoil(reply),
            });
        }
        return spoilt;
    }

    /// <summary>The reply with each value in turn replaced by an oddity, or taken out; of a list, only one item's.</summary>
    private static IEnumerable<string> Structural(string reply)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(reply);
        }
        catch (System.Text.Json.JsonException)
        {
            yield break;
        }
        foreach (var spoilt in Under(root)) yield return spoilt;

        IEnumerable<string> Under(JsonNode? node)
        {
            if (node is JsonArray { Count: > 0 } list)
            {
                var first = list[0];
                list.RemoveAt(0);
                yield return root!.ToJsonString();
                list.Insert(0, first);
                foreach (var spoilt in Under(first)) yield return spoilt;
                yield break;
            }
            if (node is not JsonObject record) yield break;

            foreach (var (key, value) in record.ToList())
            {
                record.Remove(key);
                yield return root!.ToJsonString();
                foreach (var oddity in Oddities)
                {
                    record[key] = JsonNode.Parse(oddity);
                    yield return root!.ToJsonString();
                }
                record[key] = value?.DeepClone();
                foreach (var spoilt in Under(record[key])) yield return spoilt;
            }
        }
    }

    /// <summary>A reply whose circuit, ghost or price list, carried as a text, is spoilt inside.</summary>
    private static string? InnerDocument(string reply, Vandal vandal)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(reply);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        var documents = new List<JsonValue>();
        Collect(root);
        if (documents.Count == 0) return null;

        var chosen = documents[vandal.Next(documents.Count)];
        var parent = chosen.Parent!;
        var spoilt = JsonValue.Create(vandal.Spoil(chosen.GetValue<string>()));
        if (parent is JsonObject record) record[chosen.GetPropertyName()] = spoilt;
        else if (parent is JsonArray list) list[chosen.GetElementIndex()] = spoilt;
        return root!.ToJsonString();

        void Collect(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject record:
                    foreach (var (_, value) in record) Collect(value);
                    break;
                case JsonArray list:
                    foreach (var item in list) Collect(item);
                    break;
                case JsonValue value when value.TryGetValue(out string? text) && text.TrimStart() is ['<' or '{' or '[', ..]:
                    documents.Add(value);
                    break;
            }
        }
    }
}
