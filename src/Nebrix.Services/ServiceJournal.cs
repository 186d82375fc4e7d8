using System.Text.Json;

namespace Nebrix.Services;

/// <summary>A stand-in's record of what it was asked to do: one JSON line each, in the data folder's "services".</summary>
internal sealed class ServiceJournal(World world, string name)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { IgnoreReadOnlyProperties = true };

    public void Add(object entry)
    {
        try
        {
            var folder = Directory.CreateDirectory(DeviceServices.FolderOf(world));
            File.AppendAllText(Path.Combine(folder.FullName, name + ".jsonl"), JsonSerializer.Serialize(entry, Format) + "\n");
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            world.Log.Warning($"The {name} could not be recorded: {exception.Message}");
        }
    }
}
