namespace Nebrix.Game;

/// <summary>One decoration of a level; its rotation is in Euler angles.</summary>
public record struct AssetData(string name, Vector3 position, Vector3 rotation, Vector3 scale);
