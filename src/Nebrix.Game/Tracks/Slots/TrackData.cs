namespace Nebrix.Game;

/// <summary>One piece of a stored circuit.</summary>
/// <param name="trap">The trap code as text; "0" or empty for none.</param>
public record struct TrackData(string trackName, int material = 0, string? trap = "0", int fence = FenceType.Rail);
