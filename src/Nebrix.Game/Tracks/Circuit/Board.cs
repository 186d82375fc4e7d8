namespace Nebrix.Game;

/// <summary>The occupancy grid that circuits are laid out on. A cell is (column, level, row), in whole numbers.</summary>
public sealed class Board(int width, int height, int up, int tileSize)
{
    /// <summary>The world height of level 0.</summary>
    public const int BaseHeight = 50;

    private const int HeldLevels = 25;

    private readonly bool[] board_matrix = new bool[width * height * HeldLevels];
    public readonly int _width = width;
    public readonly int _height = height;
    public readonly int _up = up;
    public readonly int _maxUp = HeldLevels;
    public readonly int tile_size = tileSize;
    public readonly int tile_up = 25;

    /// <summary>The cell that lies at an offset in tiles from another, along the axes of an object.</summary>
    public static Vector3 Offset(Vector3 cell, SceneObject frame, Vector3 tiles) =>
        Vector3.Round(cell + frame.DirectionToWorld(tiles));

    // Columns truncate toward zero while rows and levels floor; saved circuits were written that way.
    public Vector3 getTilexyz(Vector3 position) => new(
        Maths.FloorToInt(position.X) / tile_size,
        MathF.Floor((position.Y - BaseHeight) / tile_up),
        MathF.Floor(position.Z / tile_size));

    /// <summary>The cell's lower corner.</summary>
    public Vector3 getPositionFromTile(Vector3 cell) =>
        new(cell.X * tile_size, cell.Y * tile_up + BaseHeight, cell.Z * tile_size);

    /// <summary>Whether the cell's column and row are on the field, at whatever level.</summary>
    public bool Contains(Vector3 cell) => cell.X >= 0 && cell.X < _width && cell.Z >= 0 && cell.Z < _height;

    public bool IsFree(Vector3 cell) => Contains(cell) && !getUsed(cell);

    public bool getUsed(Vector3 cell) => HoldsLevelOf(cell) && board_matrix[IndexOf(cell)];

    public void setUsed(Vector3 cell, bool used)
    {
        if (HoldsLevelOf(cell)) board_matrix[IndexOf(cell)] = used;
    }

    public bool HoldsLevelOf(Vector3 cell) => MathF.Abs(cell.Y) <= getUpMax(limit: true);

    public void ClearBoard() => Array.Clear(board_matrix);

    public Vector3 getCenterPosition() => new(tile_size * (_width / 2) + tile_size / 2, BaseHeight, tile_size * (_height / 2));

    /// <summary>
    /// The levels that a circuit may use: the largest magnitude with <paramref name="limit"/>, else their number.
    /// </summary>
    public int getUpMin(bool limit) => limit ? (_up - 1) / 2 : _up;

    /// <summary>The same for the levels that the grid holds.</summary>
    public int getUpMax(bool limit) => limit ? (_maxUp - 1) / 2 : _maxUp;

    public int ConvertHeightToZeroRange(int level) => level + getUpMax(limit: true);

    public int UnconvertHeightToZeroRange(int gridLevel) => gridLevel - getUpMax(limit: true);

    public int getWidth() => _width;

    public int getHeight() => _height;

    public int getTileSize() => tile_size;

    public int getTileUpSize() => tile_up;

    private int IndexOf(Vector3 cell) => (int)cell.X + _width * ((int)cell.Z + _height * ConvertHeightToZeroRange((int)cell.Y));
}
