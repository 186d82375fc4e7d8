namespace Nebrix.Game;

/// <summary>The register of the racers.</summary>
public sealed class RacerManager : Component
{
    public static RacerManager Instance => World.Current.SingleOrCreate<RacerManager>();

    public Racer? getRacer(int id) => null;

    public void deleteRacers() { }
}
