namespace Nebrix.Game;

/// <summary>The four features. Every player holds them all.</summary>
public sealed class StatsInfoClass
{
    public bool infiniteEditor, packNaves, infiniteEnergy, packNaves2;
}
