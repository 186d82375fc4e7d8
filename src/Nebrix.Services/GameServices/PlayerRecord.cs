using System.Text.Json;

namespace Nebrix.Services;

/// <summary>All that the local game services know of their one player.</summary>
internal sealed class PlayerRecord
{
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { WriteIndented = true, RespectNullableAnnotations = true };

    /// <summary>Not from the world's chance: two games with the same seed must still be two players to a server.</summary>
    public string Id { get; init; } = "local-" + Guid.NewGuid().ToString("N");

    public string Name { get; init; } = UserInfoManager.DefaultName;

    /// <summary>In percent.</summary>
    public Dictionary<string, double> Achievements { get; init; } = [];

    public Dictionary<string, long> Scores { get; init; } = [];
    public Dictionary<string, long> Events { get; init; } = [];

    private static string FilePath => Path.Combine(DeviceServices.FolderOf(World.Current), "game-services.json");

    /// <summary>The stored record, or a new one in place of a missing or damaged one. None when the disk refuses.</summary>
    public static PlayerRecord? Load()
    {
        try
        {
            if (File.Exists(FilePath) && ReadOrSetAside() is { } stored) return stored;

            var record = new PlayerRecord();
            return record.Save() ? record : null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The game services cannot be reached: {exception.Message}");
            return null;
        }
    }

    public bool Save()
    {
        try
        {
            AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(this, Format));
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The game services' record could not be saved: {exception.Message}");
            return false;
        }
    }

    private static PlayerRecord? ReadOrSetAside()
    {
        try
        {
            return JsonSerializer.Deserialize<PlayerRecord>(File.ReadAllText(FilePath), Format);
        }
        catch (JsonException)
        {
            Log.Error($"The game services' record is damaged. It is kept as {AtomicFile.MoveAside(FilePath)}.");
            return null;
        }
    }
}
