namespace Nebrix.Game;

/// <summary>Saves the circuit on the editor's board into the selected slot.</summary>
public sealed class TrackXMLCreator : Component
{
    public const string ObjectName = "XMLCreator";

    /// <summary>False, with the slot as it was, when the file could not be written.</summary>
    /// <param name="update">Takes the pieces from the board; without it only the scenery changes.</param>
    public bool CreateXML(bool update)
    {
        var slots = CircuitSlotManager.Instance;
        var slot = new CircuitSlot(slots.getCircuitSlot(CircuitSlotManager.Selected)!);
        slot.enviromentID = EnvironmentsManager.Instance.selectedEnvironmentID;
        slot.environmentAssetID = EnvironmentsManager.Instance.selectedEnvironmentAsset;
        if (update) TakeFromBoard(slot, TracksManager.Instance);
        if (!slots.CreateXMLCircuitSlot(slot)) return false;

        slots.setSlot(CircuitSlotManager.Selected, slot);
        return true;
    }

    private static void TakeFromBoard(CircuitSlot slot, TracksManager circuit)
    {
        var start = circuit.getCircuitTrack(0).obj;
        var pieces = circuit.circuit_tracks.Skip(1)
            .Select(piece => new TrackData(piece.name, piece.materialID, piece.trapID.ToText(), piece.fenceID));

        // The origin lies on a tile's edge, where 949.9999 would reload a whole tile away.
        var tile = circuit.tablero.getTilexyz(Vector3.Round(start.Position));
        slot.updateEditionCircuitSlot([.. pieces], tile, Maths.RoundToInt(start.Angles.Y) % 360, CircuitSlot.Today,
            circuit.getCircuitState());
    }
}
