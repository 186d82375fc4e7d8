namespace Nebrix.Game;

/// <summary>The register of the racers.</summary>
public sealed class RacerManager : Component
{
    private const float instantiateParrillaOffsetY = -0.5f;

    public readonly OrderedDictionary<int, Racer> racers = [];

    public static RacerManager Instance => World.Current.SingleOrCreate<RacerManager>();

    public Racer? getRacer(int id) => racers.GetValueOrDefault(id);

    /// <summary>Puts a copy of a ship on a grid point, counted from 1, and registers it.</summary>
    public Racer PlaceRacer(int id, SceneObject template, int gridNumber, bool ia)
    {
        var point = TracksManager.Instance.getCircuitTrack(0).obj.Child($"salida_{gridNumber}");
        var ship = template.Copy(point.Position + point.Up * instantiateParrillaOffsetY, point.Rotation);
        var racer = new Racer(id, ia ? ship.Name : template.Name, ship, ia, point);
        racers.TryAdd(id, racer);

        ship.Get<CarSimpleController>().ia = ia;
        ship.Get<CameraController>().IsEnabled = !ia;
        ship.Add(new IAController { IsEnabled = ia });
        ship.Get<CollisionTriggerControl>().SetRacer(id, racer);
        ship.Get<CollisionTriggerControl>().UpdateDistanceToCheckpoint();
        return racer;
    }

    public void enableRacers(bool b)
    {
        foreach (var racer in racers.Values)
        {
            if (b) racer.vehicle.Get<CarSimpleController>().bCarSimpleControllerActivated = true;
            racer.active = b;
        }
    }

    public void deleteRacers()
    {
        foreach (var racer in racers.Values) racer.vehicle.Destroy();
        racers.Clear();
    }

    protected override void Frame()
    {
        foreach (var racer in racers.Values)
            if (racer.active) (racer.time, racer.timeLap) = (racer.time + Clock.Delta, racer.timeLap + Clock.Delta);
    }
}
