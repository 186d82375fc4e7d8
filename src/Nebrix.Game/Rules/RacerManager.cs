namespace Nebrix.Game;

/// <summary>The register of the racers: it fills the grid, runs their clocks and knows who is where.</summary>
public sealed class RacerManager : Component
{
    public const int maxNumRacers = 5;

    private const float instantiateParrillaOffsetY = -0.5f;

    /// <summary>By id: the humans first, then the AI.</summary>
    public readonly OrderedDictionary<int, Racer> racers = [];

    public int numRacers;

    public static RacerManager Instance => World.Current.SingleOrCreate<RacerManager>();

    /// <summary>The first human, during a race.</summary>
    public static Racer Player => Instance.racers[0];

    public Racer? getRacer(int id) => racers.GetValueOrDefault(id);

    public Racer getFirstRacer() => Pick(static (racer, best) => racer.rank < best.rank);

    public Racer getLastRacer() => Pick(static (racer, best) => !racer.eliminated && (best.eliminated || racer.rank > best.rank));

    public Racer? getRacerByPosition(int pos)
    {
        foreach (var racer in racers.Values)
            if (racer.rank == pos) return racer;
        return null;
    }

    /// <summary>Fills the grid from the back: the humans, then one AI ship for each entry of the lists.</summary>
    public void startRacers(IReadOnlyList<string> ia_list, IReadOnlyList<int> ia_skins, IReadOnlyList<float> ia_difficulty)
    {
        var humans = NaveSelectionManager.Instance.numPlayers;
        for (var id = 0; id < humans; id++) StartHuman(id);
        for (var id = humans; id < numRacers; id++)
            StartRival(id, ia_list[id - humans], ia_skins[id - humans], ia_difficulty[id - humans]);
    }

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

    /// <summary>Switching them off only stops their clocks: the ships fly on.</summary>
    public void enableRacers(bool b)
    {
        foreach (var racer in racers.Values)
        {
            if (b) racer.vehicle.Get<CarSimpleController>().bCarSimpleControllerActivated = true;
            if (b) racer.vehicle.Get<CollisionTriggerControl>().IsEnabled = true;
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
            if (racer.active && racer.IsRacing)
                (racer.time, racer.timeLap) = (racer.time + Clock.Delta, racer.timeLap + Clock.Delta);
    }

    private void StartHuman(int id)
    {
        var choices = NaveSelectionManager.Instance;
        var (ship, skin) = choices.navesSeleccionadas[id];

        // The ghost to beat waits on the first place.
        var placesLeftFree = RaceSource.Level?.gamerulesData is GhostVsData ? 1 : 0;
        var vehicle = PlaceRacer(id, choices.GetShipObject(ship), numRacers - id + placesLeftFree, ia: false).vehicle;
        vehicle.Get<SkinSelector>().Wear(skin, UserInfoManager.Instance.rgbPlayer = choices.rgbsSeleccionados[id].Colour);

        // The scene is still coming in, so its camera may not have announced itself yet.
        var camera = World.Scenes.FindTagged(Camera.MainTag)!.Get<CameraPlayer>();
        (camera.target, camera.IsEnabled) = (vehicle, true);
    }

    private void StartRival(int id, string ship, int skin, float difficulty)
    {
        var vehicle = PlaceRacer(id, Template.Load(ShipParts.Folder + ship), numRacers - id, ia: true).vehicle;

        // No rival wears the player's colour.
        vehicle.Get<SkinSelector>().Wear(skin, UserInfoManager.Instance.rgbPlayer == 0 ? Random.Range(1, 3) : 0);
        vehicle.Add(new IADifficulty { difficulty = difficulty });
    }

    /// <summary>On a tie, the one who was registered first.</summary>
    private Racer Pick(Func<Racer, Racer, bool> isBetter)
    {
        var best = racers[0];
        foreach (var racer in racers.Values)
            if (isBetter(racer, best)) best = racer;
        return best;
    }
}
