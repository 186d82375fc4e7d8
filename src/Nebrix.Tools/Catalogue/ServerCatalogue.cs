using System.Globalization;
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// The server's copy of what the game knows of circuits: the board, the pieces with their cells and exits, the environments
/// with their decorations, and the materials, traps and fences. The server shares no code with the game, so it checks
/// uploaded circuits against this text.
/// </summary>
public static class ServerCatalogue
{
    /// <summary>Where the server keeps it, from the repository's root.</summary>
    public const string SourcePath = "src/Nebrix.Backend/League/Catalogue.txt";

    /// <summary>Read from the running game's own catalogue, which must have been loaded.</summary>
    public static string Write(World world)
    {
        world.Enter();
        var circuit = TracksManager.Instance;
        var board = circuit.getBoard();
        var text = new StringBuilder(
            "# Written by \"scripts/tool catalogue\" from the game's own tables; the server checks uploaded circuits against it.\n");
        text.Append($"board {board.getWidth()} {board.getHeight()} {board.getUpMin(limit: true)}\n");
        text.Append($"pieces {TracksManager.maxNumTracks - 1}\n");
        text.Append($"materials {CircuitCheck.MaterialCount}\n");
        text.Append($"traps {TrapType.None} {TrapType.MissingFloor}\n");
        text.Append($"fences {FenceType.Rail} {FenceType.None}\n");
        foreach (var id in Enum.GetValues<Environments>().Cast<int>())
        {
            if (EnvironmentsManager.DefinitionOf(id) is { } environment)
                text.Append($"environment {id} {environment.main_asset.Count}\n");
        }

        var names = Enumerable.Range(0, circuit.getNumTotalTracks()).Select(index => circuit.getTrackNum(index)!);
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(Line(circuit.getTrack(name)));
        return text.ToString();
    }

    private static string Line(Track piece)
    {
        var exit = piece.Exit;
        if (exit.Parent != piece.obj || piece.obj.LocalRotation != Quaternion.Identity || piece.obj.LocalScale != Vector3.One
            || exit.LocalScale != Vector3.One)
            throw new ToolFailure($"The server lays pieces as children of the circuit, unturned; \"{piece.name}\" is not.");

        var (position, rotation) = (exit.LocalPosition, exit.LocalRotation);
        var numbers = new[] { position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W };
        var tiles = piece.tiles.Select(tile => $"{Exact(tile.X)},{Exact(tile.Y)},{Exact(tile.Z)}");
        return $"piece {string.Join(' ', [piece.name, .. numbers.Select(Exact), .. tiles])}\n";
    }

    /// <summary>Reads back as the very same float.</summary>
    private static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
