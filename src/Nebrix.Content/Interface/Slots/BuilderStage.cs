namespace Nebrix.Content;

/// <summary>The 3D side of the builder's screens.</summary>
public static class BuilderStage
{
    private const float FarPlane = 20000f;

    /// <summary>Adds the main camera, the light that environments set, and the interface's camera.</summary>
    public static SceneObject AddCameras(float fieldOfView = 60f)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { LayerMask = Kit.WorldLayers, FieldOfView = fieldOfView, Near = 5f, Far = FarPlane });
        new SceneObject(EnvironmentsManager.LightName).Add<Light>().Owner.Add<DirectionalLightAutoSet>();
        Kit.GuiCamera();
        return camera;
    }

    /// <summary>Builds the selected circuit to be looked at or edited, and returns its start piece.</summary>
    public static SceneObject AddCircuit()
    {
        var start = PieceTemplate.AddStartPiece();
        new SceneObject("Circuit").Add(new SelectTrack { bOnlyVisible = true, objeto = start }).Owner.Add<ClearAir>();
        return start;
    }

    /// <summary>A sky slowly passing: the menus' own, unless another is named.</summary>
    internal static void AddMenuSky(float yaw, Environments environment = Environments.Neutro)
    {
        var camera = AddCameras();
        camera.LocalAngles = new Vector3(0f, yaw, 0f);
        camera.Add(new Tumble { DegreesPerSecond = Vector3.Up * 0.4f });
        camera.Add(new MenuSky { Shown = environment });
    }

    /// <summary>Selects an environment and puts up its sky and light.</summary>
    internal static void Wear(Environments environment)
    {
        var environments = EnvironmentsManager.Instance;
        environments.selectEnvironment((int)environment);
        environments.LoadEnvironmentSelected();
        environments.setSkybox();
        environments.setLights();
    }

    /// <summary>A circle of road round a point, which gives what stands there its scale.</summary>
    internal static SceneObject RingOfRoad(Vector3 centre)
    {
        const string Quarter = "t_c_r90_l_a";
        var ring = new SceneObject("Ring") { LocalPosition = centre };
        var radius = Template.Load(Quarter).Child(PiecePart.Exit).LocalPosition.X;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var heading = Rotations.AboutAxis(Vector3.Up, 90f * quarter);
            Template.Spawn(Quarter, centre - heading * Vector3.Right * radius, heading, ring);
        }
        return ring;
    }

    private sealed class MenuSky : Component
    {
        public Environments Shown { get; init; }

        protected override void Created() => Wear(Shown);
    }

    /// <summary>A race's haze and dusk would swallow a circuit that is seen whole.</summary>
    private sealed class ClearAir : Component
    {
        private const float HazeDistance = 6000f;
        private const float Brightness = 2f;

        protected override void Started() => World.Stage.Atmosphere = World.Stage.Atmosphere with
        {
            HazeDistance = HazeDistance,
            Ambient = World.Stage.Atmosphere.Ambient.Scaled(Brightness),
        };
    }
}
