using System.Text;
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>The text that lists a level's decorations, and the developers' loose files of that form.</summary>
public static class DecorationFiles
{
    private const string SlotSuffix = "_Assets";

    public static List<AssetData> Read(string text) =>
    [
        .. SafeXml.Parse(text).Descendants("Level").Elements("Asset")
            .Select(asset => new AssetData(asset.Text("name"), asset.Vector(), asset.Vector("r"), asset.Vector("s"))),
    ];

    public static string Write(string name, IEnumerable<AssetData> decorations)
    {
        var text = new StringBuilder($"<Level name = {CircuitXml.Quoted(name)} >\n");
        foreach (var decoration in decorations)
        {
            text.Append($"<Asset name = {CircuitXml.Quoted(decoration.name)}");
            text.Append($"{Axes("", decoration.position)}{Axes("s", decoration.scale)}{Axes("r", decoration.rotation)} /> \n");
        }
        return text.Append("</Level>").ToString();

        static string Axes(string prefix, Vector3 value) =>
            $" {prefix}x = \"{value.X.ToText()}\" {prefix}y = \"{value.Y.ToText()}\" {prefix}z = \"{value.Z.ToText()}\"";
    }

    /// <summary>Writes the decorations that were placed by hand, under the name of the selected slot or level.</summary>
    public static void Export()
    {
        var slots = CircuitSlotManager.Instance;
        var name = slots.b
            ? slots.getCircuitSlot(CircuitSlotManager.Selected)?.circuit_name + SlotSuffix
            : LevelsManager.Instance.levelSelected?.uniqueId + "_A";
        if (PathOf("LevelsExport", name) is not { } path) return;

        var placed = AssetsManager.Instance.Owner.Children.Where(child => child.Exists()).ToList();
        foreach (var decoration in placed) Log.Info("NA: " + decoration.Name);
        try
        {
            AtomicFile.WriteText(path, Write(name, placed.Select(decoration =>
                new AssetData(Template.NameOf(decoration), decoration.Position, decoration.Angles, decoration.LocalScale))));
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"{path} cannot be written: {exception.Message}");
        }
    }

    /// <summary>Places the decorations that a developer keeps in a file beside a slot's circuit.</summary>
    public static void PlaceExtrasOf(CircuitSlot slot)
    {
        if (PathOf("Levels", slot.circuit_name + SlotSuffix) is not { } path || !File.Exists(path)) return;
        try
        {
            foreach (var decoration in Read(File.ReadAllText(path)))
            {
                if (AssetsManager.Instance.HasDecoration(decoration.name)) AssetsManager.Instance.addEnvironmentAsset(decoration);
                else Log.Error($"There is no decoration \"{decoration.name}\".");
            }
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"{path} cannot be read: {exception.Message}");
        }
    }

    // Circuit names come from QR codes and the league, so one must never lead out of the folder.
    private static string? PathOf(string folder, string name)
    {
        if (!name.Contains("..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0)
            return Path.Combine(World.Current.DataFolder, "XML", folder, name + ".xml");

        Log.Warning($"\"{name}\" cannot be the name of a decoration file.");
        return null;
    }
}
