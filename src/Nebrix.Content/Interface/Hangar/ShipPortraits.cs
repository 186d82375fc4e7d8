namespace Nebrix.Content;

/// <summary>Photographs every ship once a run, onto one sheet: a band for each ship, a column for each skin.</summary>
internal sealed class ShipPortraits : Component
{
    private const int Width = 108, Height = 72;

    /// <summary>Texels for each unit of the interface; the picture has no other smoothing.</summary>
    private const int Sharpness = 2;

    /// <summary>The units of the world from one band to the next.</summary>
    private const float BandHeight = 4.8f;

    private static readonly Naves[] Ships = Enum.GetValues<Naves>();
    private static readonly Vector3 FarFromTheHangar = new(0f, -9000f, 0f);
    private static readonly Quaternion Pose = Rotations.Euler(-30f, 0f, 0f) * Rotations.Euler(0f, 130f, 0f);

    /// <summary>Public, so that a template's copies have them too.</summary>
    public List<Material> faces = [];

    /// <summary>An element that will show that picture.</summary>
    public Element Of(Naves ship, int skin)
    {
        var portrait = Kit.Photo("Portrait", Pictures.Flat(4, 4, Color.Clear).Texture, Width, Height);
        var (across, down) = (1f / ShipChoice.Skins, 1f / Ships.Length);
        portrait.Script.setNormalTexture(skin * across, 1f - ((int)ship + 1) * down, (skin + 1) * across, 1f - (int)ship * down);
        faces.Add(portrait.Quad!.Get<MeshVisual>().SharedMaterial!);
        return portrait;
    }

    protected override void Started()
    {
        if (!World.Stage.IsDrawn) return;

        var sheet = World.Resources.Shared(nameof(ShipPortraits), Photograph);
        foreach (var face in faces) face.Texture = sheet;
    }

    private Texture Photograph()
    {
        var studio = new SceneObject("Studio") { LocalPosition = FarFromTheHangar };
        foreach (var ship in Ships)
        {
            for (var skin = 0; skin < ShipChoice.Skins; skin++)
            {
                var cell = new Vector2(skin - (ShipChoice.Skins - 1) / 2f, (Ships.Length - 1) / 2f - (int)ship);
                var model = studio.AddChild("Model", new Vector3(cell * new Vector2((float)Width / Height, 1f) * BandHeight, 0f));
                model.LocalRotation = Pose;
                ShipModel.AddHull(model, new ShipChoice((int)ship, skin), Environments.Ships_Selector);
            }
        }
        var camera = studio.AddChild("Camera", -Vector3.Forward * 200f).Add(new Camera
        {
            IsOrthographic = true,
            ViewHeight = Ships.Length * BandHeight,
            Far = 400f,
            Clear = ClearMode.Color,
            Background = Color.Clear,
        });
        var sheet = World.Stage.Photograph(ShipChoice.Skins * Width * Sharpness, Ships.Length * Height * Sharpness, camera);
        studio.Destroy();
        return sheet;
    }
}
