namespace Nebrix.Game;

/// <summary>Reads the slot files when its scene starts.</summary>
public sealed class ParserXMLTrack : Component
{
    protected override void Started()
    {
        for (var slot = 1; slot <= CircuitSlotManager.numSlots; slot++)
        {
            var path = Utilities.SlotFilePath(slot);
            if (File.Exists(path)) LoadOrSetAside(slot, path);
            else CircuitSlotManager.Instance.setSlot(slot, null);
        }
    }

    private static void LoadOrSetAside(int slot, string path)
    {
        try
        {
            var circuit = Utilities.ParseTrackXML(Utilities.ReadSaveFile(path, CircuitXml.Limits));

            // A record is saved under its own number, so a stray one would overwrite another slot's circuit.
            if (TextForms.ParseInt(circuit.name) != slot) throw new FormatException($"It claims to be slot {circuit.name}.");
            CircuitSlotManager.Instance.setSlot(slot, circuit);
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"{path} cannot be read: {exception.Message}");
            SetAside(path);
        }
    }

    // The slot now shows as free, and a new circuit in it must not overwrite what may still be rescued.
    private static void SetAside(string path)
    {
        try
        {
            Log.Error($"It is kept as {AtomicFile.MoveAside(path)}.");
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"It cannot be moved either: {exception.Message}");
        }
    }
}
