namespace Nebrix.Game;

/// <summary>The ships. Each is named like its template, and numbered as in the profile.</summary>
public enum Naves { Saturn, LynX, Stoner, Draco, Volans, Pegasus, Harpoon, Corvus, Mars, TurboSled, VcnT2 }
