using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nebrix.Backend;

/// <summary>What the operator announces, read from notices.json beside the database whenever it is asked for.</summary>
internal sealed record Notices
{
    /// <summary>The newest version of the game; an older game shows the update notice.</summary>
    public float Version { get; init; } = 1f;

    /// <summary>The oldest version that may still be played, or -1.</summary>
    public float ObligatoryVersion { get; init; } = -1f;

    /// <summary>The promotions feed as it goes out; with none, the server has one entry of its own.</summary>
    public JsonArray? Promotions { get; init; }

    public JsonArray CrossPromotions { get; init; } = [];

    public static Notices Read(ServerOptions options)
    {
        var file = Path.Combine(options.DataFolder, "notices.json");
        try
        {
            if (!File.Exists(file)) return new();
            return JsonSerializer.Deserialize<Notices>(File.ReadAllText(file), JsonSerializerOptions.Web) ?? new();
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            options.LogFault($"{file} is left out: {exception.Message}");
            return new Notices();
        }
    }
}
