using System.Globalization;
using System.Numerics;

namespace Nebrix.Backend;

/// <summary>One kind of track piece: the cells that it covers and where its exit lies, both as seen from its entry.</summary>
internal sealed record PieceShape(string Name, Vector3 ExitPosition, Quaternion ExitRotation, Vector3[] Tiles);

/// <summary>
/// What the game knows of circuits, from Catalogue.txt, which "tool catalogue" writes from the game's own tables.
/// Environments map to the number of main decorations that each offers.
/// </summary>
internal sealed record Catalogue(
    int Width, int Rows, int HighestLevel, int MostPieces, int Materials, (int First, int Last) Traps,
    (int First, int Last) Fences, IReadOnlyDictionary<int, int> Environments, IReadOnlyDictionary<string, PieceShape> Pieces)
{
    public const string StartPiece = "t_r_l6_salida";

    public static Catalogue Game { get; } = Read();

    private static Catalogue Read()
    {
        using var stream = typeof(Catalogue).Assembly.GetManifestResourceStream("Catalogue.txt")!;
        var lines = new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#')).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        int[] Numbers(string key) => [.. lines.Single(words => words[0] == key).Skip(1).Select(int.Parse)];

        var (board, traps, fences) = (Numbers("board"), Numbers("traps"), Numbers("fences"));
        return new Catalogue(board[0], board[1], board[2], Numbers("pieces")[0], Numbers("materials")[0],
            (traps[0], traps[1]), (fences[0], fences[1]),
            lines.Where(words => words[0] == "environment").ToDictionary(words => int.Parse(words[1]), words => int.Parse(words[2])),
            lines.Where(words => words[0] == "piece").Select(Piece).ToDictionary(piece => piece.Name));
    }

    private static PieceShape Piece(string[] words)
    {
        var n = words[2..9].Select(Float).ToArray();
        var tiles = words[9..].Select(tile => tile.Split(',').Select(Float).ToArray()).Select(t => new Vector3(t[0], t[1], t[2]));
        return new PieceShape(words[1], new Vector3(n[0], n[1], n[2]), new Quaternion(n[3], n[4], n[5], n[6]), [.. tiles]);
    }

    private static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
