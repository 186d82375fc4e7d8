namespace Nebrix.Game;

/// <summary>The kinds of music. Those from <see cref="GhostVS"/> to <see cref="Event"/> belong to races.</summary>
public enum MusicType { None, Menu, GhostVS, GhostInfinite, SurvivalTime, SurvivalRace, SingleRace, Event, Editor, EndRace }
