/*
 * Keeps shader parameters by name in two dictionaries, one for numbers and one for textures.
 * Floats, colours and vectors all end up as a Vector4 in the first, so setting a name again
 * through another type replaces its value. Setters return the material for chaining.
 */
namespace Nebrix.Engine;

/// <summary>
/// A shader and the values of its named parameters. Unset numbers are 0; "_Color" and unset textures are white.
/// </summary>
public sealed class Material(Shader shader)
{
    public const string ColorParameter = "_Color";
    public const string TextureParameter = "_MainTex";

    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, Texture?> textures = [];

    public Shader Shader { get; set; } = shader;

    public Color Color
    {
        get => numbers.TryGetValue(ColorParameter, out var value) ? Color.From(value) : Color.White;
        set => Set(ColorParameter, value);
    }

    public Texture? Texture
    {
        get => GetTexture(TextureParameter);
        set => Set(TextureParameter, value);
    }

    /// <summary>
    /// Fills all four components; GetFloat reads back X.
    /// </summary>
    public Material Set(string name, float value) => Set(name, new Vector4(value));

    public Material Set(string name, Color value) => Set(name, value.Vector);

    public Material Set(string name, Vector4 value)
    {
        numbers[name] = value;
        return this;
    }

    public Material Set(string name, Texture? value)
    {
        // A stored null reads back just like an unset name.
        textures[name] = value;
        return this;
    }

    public float GetFloat(string name) => numbers.GetValueOrDefault(name).X;

    public Vector4 GetVector(string name) => GetColor(name).Vector;

    /// <summary>
    /// Goes through the Color property because this name defaults to white, not zero.
    /// </summary>
    public Color GetColor(string name) => name == ColorParameter ? Color : Color.From(numbers.GetValueOrDefault(name));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>
    /// The copy has its own dictionaries, so later Set calls don't cross over, but shares the
    /// shader and textures.
    /// </summary>
    public Material Copy()
    {
        var copy = new Material(Shader);
        foreach (var (name, value) in numbers) copy.numbers[name] = value;
        foreach (var (name, value) in textures) copy.textures[name] = value;
        return copy;
    }
}
