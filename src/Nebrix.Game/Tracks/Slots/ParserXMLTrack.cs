using System.Security.Cryptography;

namespace Nebrix.Game;

/// <summary>Reads the slot files when its scene starts.</summary>
public sealed class ParserXMLTrack : Component
{
    protected override void Started()
    {
        for (var slot = 1; slot <= CircuitSlotManager.numSlots; slot++)
        {
            var path = Utilities.SlotFilePath(slot);
            if (File.Exists(path)) LoadOrSetAside(path);
            else CircuitSlotManager.Instance.setSlot(slot, null);
        }
    }

    private static void LoadOrSetAside(string path)
    {
        try
        {
            var circuit = Utilities.ParseTrackXML(Utilities.Decrypt(File.ReadAllText(path)));
            var slot = TextForms.ParseInt(circuit.name);
            if (slot is < 1 or > CircuitSlotManager.numSlots) throw new FormatException($"There is no slot {slot}.");
            CircuitSlotManager.Instance.setSlot(slot, circuit);
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || exception is CryptographicException
                                              || AtomicFile.IsDiskError(exception))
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
