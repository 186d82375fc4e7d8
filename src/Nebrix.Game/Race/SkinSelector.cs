/*
 * Changes how an object looks by two routes: changeSkin gives its parts a material from the skins
 * list, while the tint, glow, flash and ghost settings go to each part's own material. Created
 * first swaps in the environment's list for pieces and fences, then sets shadows and reflections,
 * and finally puts on the chosen skin. Frame runs the two effects that change with time or place:
 * the pulse of a selected piece in the editor and the fade by camera distance.
 */
namespace Nebrix.Game;

/// <summary>
/// Dresses a ship, piece, fence or decoration in one of its skins, and sets its tint, glow, flash and ghost look.
/// </summary>
public sealed class SkinSelector : Component
{
    public const string GhostShader = "Custom Shaders/GhostShaderRGB";
    public const string TintParameter = "_RGB";
    public const string SelectedParameter = "_Selected";
    public const string FlashParameter = "_Active";
    public const string GhostParameter = "_DarksValue";
    public const string ReflectionParameter = "_Cube";

    private const float FadeStart = 10f;
    private const float FadeLength = 15f;
    private const float FaintestGhost = 0.4f;
    private static readonly Color ghostAddColor = new(0.5f, 0.5f, 0.5f);

    public Types tipo = Types.asset;

    /// <summary>For pieces and fences, replaced at creation by the environment's.</summary>
    public List<Material> skins = [];

    /// <summary>The objects that wear the skin.</summary>
    public List<SceneObject> skinsToChange = [];

    /// <summary>
    /// After changeSkin, this is the index really worn, which can be lower than the one asked for.
    /// </summary>
    public int skinSelected;
    public Color rgbColorSelected = Color.White;

    /// <summary>Follows every change of skin.</summary>
    public SkinSelector? skinSelectorToAffect;

    public bool fadeWithCameraDistance;

    private bool selectedTrack;

    public enum Types { track, asset, ship, fence }

    private static Environment? Surroundings => World.Current.Single<EnvironmentsManager>()?.getEnvironment();

    private bool IsInEditor => World.Scenes.Active.Is(SceneName.Editor) || World.Scenes.Active.Is(SceneName.DeveloperEditor);

    /// <summary>
    /// Asking for 5 with three skins gives index 2, but the linked selector still gets 5 and limits
    /// it by its own list. The number must not be negative, and skins must not be empty when there
    /// are parts to dress.
    /// </summary>
    public void changeSkin(int num, bool ghost = false)
    {
        skinSelectorToAffect?.changeSkin(num, ghost);
        skinSelected = Math.Min(num, skins.Count - 1);
        selectedTrack = false;

        foreach (var part in skinsToChange) part.Get<Visual>().SharedMaterial = skins[skinSelected];
        if (ghost) LookLikeGhost(ghostAddColor);
        // Written to the skin in the list and not to a part's own material, so the parts that
        // share this skin take the tint together.
        if (DailyTint() is { } tint) skins[skinSelected].Set(TintParameter, tint);
    }

    /// <summary>Gives a ship a skin and one of that skin's colours.</summary>
    public void Wear(int skin, int colour, bool ghost = false)
    {
        // The skin goes first because it hands the parts another material; a colour set before
        // that would be on the one they no longer wear.
        changeSkin(skin, ghost);
        setRGB(Get<RGBProfiles>().getRGB(skin, colour));
    }

    public void setRGB(float r, float g, float b, float a) => setRGB(new Color(r, g, b, a));

    public void setRGB(Color colour)
    {
        SetOnParts(TintParameter, colour.Vector);
        // An object with no parts shows no colour, so the stored one is left as it was.
        if (skinsToChange.Count > 0) rgbColorSelected = colour;
    }

    public void setSelectedShaderValue(float value)
    {
        SetOnParts(SelectedParameter, new Vector4(value));
        // Starts the pulse: on a track piece in the editor, Frame then overwrites the value given
        // here, until changeSkin clears the flag.
        selectedTrack = true;
    }

    /// <summary>
    /// Writes the same parameter as the selection but leaves selectedTrack alone, so it does not
    /// start the editor's pulse.
    /// </summary>
    public void setRespawnShaderValue(float value) => SetOnParts(SelectedParameter, new Vector4(value));

    public void setCheckpointShaderValue(float value) => SetOnParts(FlashParameter, new Vector4(value));

    /// <summary>
    /// Without an environment, or if it has no such list, the present skins stay.
    /// </summary>
    public void UpdateSkinsListEnvironment() => skins = Surroundings?.tracks_materials ?? skins;

    public void UpdateSkinsListEnvironmentFence() => skins = Surroundings?.fence_materials ?? skins;

    protected override void Created()
    {
        // The lists must be swapped before UpdateReflection and changeSkin, which both work on
        // whatever skins then holds.
        if (tipo == Types.track) UpdateSkinsListEnvironment();
        if (tipo == Types.fence) UpdateSkinsListEnvironmentFence();
        SetShadowsConfiguration();
        UpdateReflection();
        changeSkin(skinSelected);
    }

    protected override void Frame()
    {
        // The cosine is brought from -1..1 to 0..1 and then raised, so the value swings between
        // 1.5 and 2.5.
        if (selectedTrack && tipo == Types.track && IsInEditor)
            SetOnParts(SelectedParameter, new Vector4((MathF.Cos(4f * Clock.Time) + 1f) * 0.5f + 1.5f));
        if (fadeWithCameraDistance) SetAlphaAditiveDistanceCamera();
    }

    private void SetShadowsConfiguration()
    {
        foreach (var part in skinsToChange)
            if (part.Find<MeshVisual>() is { } visual) (visual.ReceivesShadows, visual.CastsShadows) = (true, tipo == Types.ship);
    }

    private void UpdateReflection()
    {
        foreach (var skin in skins) skin.Set(ReflectionParameter, Surroundings?.reflection);
    }

    private void SetAlphaAditiveDistanceCamera()
    {
        if (Camera.Main is not { } camera) return;

        var distance = Vector3.Distance(Owner.Position, camera.Owner.Position);
        // The share is 0.4 up to a distance of 16, 0.5 at 17.5 and 1 from 25 on. At 17.5, red,
        // green and blue are therefore 0.25 each. The ghost shader is put on at every distance, so
        // a near object is faint but still ghostly.
        LookLikeGhost(ghostAddColor * Maths.Clamp((distance - FadeStart) / FadeLength, FaintestGhost, 1f));
    }

    private void LookLikeGhost(Color strength)
    {
        var shader = World.Resources.Load<Shader>(GhostShader);
        foreach (var part in skinsToChange) part.Get<Visual>().OwnMaterial.Set(GhostParameter, strength).Shader = shader;
    }

    private void SetOnParts(string parameter, Vector4 value)
    {
        foreach (var part in skinsToChange) part.Get<Visual>().OwnMaterial.Set(parameter, value);
    }

    /// <summary>The pieces of a daily challenge take the colour of its difficulty.</summary>
    private Color? DailyTint()
    {
        // Null means that changeSkin leaves the skin's tint alone, as it also does for a
        // difficulty letter that is not listed below.
        if (!World.Scenes.Active.Is(SceneName.Race) || Find<TrackInfo>() is null) return null;
        if (World.Single<LevelsManager>() is not { b: true, levelSelected: LevelDailyChallenge daily }) return null;

        return daily.difficulty switch
        {
            'E' => Color.Bytes(0, 255, 50, 1),
            'M' => Color.Bytes(255, 110, 0, 1),
            'H' => Color.Bytes(50, 0, 255, 1),
            _ => null,
        };
    }
}
