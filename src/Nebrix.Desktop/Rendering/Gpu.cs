using Silk.NET.OpenGL;
using Shader = Nebrix.Engine.Shader;
using Texture = Nebrix.Engine.Texture;

namespace Nebrix.Desktop;

/// <summary>Keeps the driver's copies of shaders, meshes and textures, and sets the driver up for a material.</summary>
internal sealed class Gpu : IDisposable
{
    private const int NoiseSize = 64;
    private const int SmallestSky = 512;
    private static readonly Shader Broken = new("Broken", "vec4 shade() { return vec4(1.0, 0.0, 1.0, 1.0); }");
    private static readonly Matrix4x4 QuadOverView = Matrix4x4.CreateScale(2f);

    private readonly GameLog log;
    private readonly Dictionary<Shader, Dictionary<ShaderVariant, GpuProgram>> programs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Shader, ShaderVariant), GpuProgram> compiled = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuTexture white, blackCube, noise;
    private readonly View flatView = new();
    private Surface? surface;
    private Rect surfacePixels;

    public Gpu(GL gl, GameLog log)
    {
        (Gl, this.log) = (gl, log);
        meshes = new(mesh => new GpuMesh(gl).Fill(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw));
        textures = new(NewCopy);

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        white = new GpuTexture(gl, 1, 1).Fill([255, 255, 255, 255], 0, 0, 1, 1);
        blackCube = new GpuTexture(gl, 1, 1, isCube: true).Fill([0, 0, 0, 255], 0, 0, 1, 1);

        var grain = new byte[NoiseSize * NoiseSize * 4];
        new Random(Seed: 1).NextBytes(grain);
        noise = new GpuTexture(gl, NoiseSize, NoiseSize, repeats: true).Fill(grain, 0, 0, NoiseSize, NoiseSize);
        noise.Bind(GpuProgram.NoiseUnit);
    }

    public GL Gl { get; }

    /// <summary>Off while nothing solid has been drawn in a pass, which spares an interface its depth buffer.</summary>
    public bool TestsDepth { get; set; }

    public void DrawOn(Surface target, Rect pixels)
    {
        (surface, surfacePixels) = (target, pixels);
        target.Bind(pixels);
    }

    public void DrawOn(Surface target) => DrawOn(target, new Rect(0, 0, target.Width, target.Height));

    public void Clear(Color? color, bool depth)
    {
        if (color is { } fill) Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        Gl.DepthMask(true);
        Gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? ClearBufferMask.DepthBufferBit : 0));
    }

    public bool HasUsed(Shader shader) => programs.ContainsKey(shader);

    /// <summary>The driver's copy of a texture, painted or baked first if it has to be.</summary>
    public GpuTexture CopyOf(Texture texture)
    {
        var copy = textures[texture];
        if (copy.Revision == texture.Revision) return copy;

        copy.Revision = texture.Revision;
        if (texture.Recipe is { } recipe) Bake(copy, recipe);
        else copy.Fill(texture.Bitmap);

        if (texture.IsPixelated) copy.Set(TextureParameterName.TextureMagFilter, GLEnum.Nearest);
        else if (texture is { IsCube: false, IsRenderTarget: false }) copy.BuildMipmaps();
        return copy;
    }

    public GpuProgram Use(Material material, ShaderVariant variant, View view, bool isMirrored = false)
    {
        var (shader, program) = (material.Shader, ProgramFor(material.Shader, variant));

        // Baking draws, so it has to be over before anything is bound.
        foreach (var (name, _) in program.Samplers)
            if (material.GetTexture(name) is { } texture) CopyOf(texture);

        var unit = GpuProgram.FirstMaterialUnit;
        foreach (var (name, isCube) in program.Samplers)
            (material.GetTexture(name) is { } texture ? textures[texture] : isCube ? blackCube : white).Bind(unit++);

        Gl.UseProgram(program.Handle);
        program.SetView(view);
        program.SetNumbers(material);
        Switch(EnableCap.Blend, shader.Blend != Blend.Opaque && !variant.IsRaw);
        Switch(EnableCap.CullFace, !shader.IsTwoSided && view != flatView);
        Switch(EnableCap.DepthTest, TestsDepth && !shader.IgnoresDepth && view != flatView);
        Gl.DepthMask(shader.Blend == Blend.Opaque);
        Gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        return program;
    }

    public void Draw(Mesh mesh) => meshes[mesh].Draw();

    /// <summary>Shades every pixel of a surface; the sources stand in for the material's first textures.</summary>
    public void Cover(Surface target, Material material, params ReadOnlySpan<GpuTexture> sources)
    {
        DrawOn(target);
        flatView.Project(Matrix4x4.Identity);
        var program = Use(material, ShaderVariant.Raw, flatView);
        for (var i = 0; i < sources.Length; i++) sources[i].Bind(GpuProgram.FirstMaterialUnit + i);
        program.SetPlacement(QuadOverView, Rect.Unit);
        Draw(Mesh.Quad);
    }

    /// <summary>Frees the copies that the picture just ended did not use; they are made again if they come back.</summary>
    public void FreeUnused()
    {
        meshes.Free(pictures: 2, static _ => true);
        textures.Free(pictures: 2, static _ => true);
    }

    public void EndPicture()
    {
        meshes.EndPicture();
        textures.EndPicture();
    }

    public void Dispose()
    {
        IDisposable[] owned = [meshes, textures, white, blackCube, noise, .. compiled.Values];
        foreach (var each in owned) each.Dispose();
    }

    private static bool IsSky(Texture texture) => texture is { IsCube: true, Width: >= SmallestSky };

    private GpuTexture NewCopy(Texture texture)
    {
        // Skies are by far the largest textures, so the next scene's is painted over the last one's. Deleting that one
        // first would not do: a driver keeps a texture for as long as something it has drawn with still names it.
        if (IsSky(texture) && textures.Reuse(pictures: 1, (old, copy) => IsSky(old) && copy.Measures(texture)) is { } sky)
        {
            sky.Revision = -1;
            return sky;
        }
        if (IsSky(texture)) textures.Free(pictures: 1, IsSky);
        return new GpuTexture(Gl, texture.Width, texture.Height, texture.IsCube, texture.Repeats);
    }

    private void Bake(GpuTexture texture, Material recipe)
    {
        var (interrupted, pixels) = (surface, surfacePixels);
        for (var face = 0; face < (texture.IsCube ? CubeFaces.Count : 1); face++)
        {
            using var target = new Surface(Gl, texture, hasDepth: false, face);
            if (!texture.IsCube)
            {
                Cover(target, recipe);
                continue;
            }
            DrawOn(target);
            flatView.Project(CubeFaces.Projection(face));
            Use(recipe, ShaderVariant.Raw, flatView).SetPlacement(Matrix4x4.Identity, Rect.Unit);
            Draw(CubeFaces.Box);
        }
        surface = null;
        if (interrupted is not null) DrawOn(interrupted, pixels);
    }

    private GpuProgram ProgramFor(Shader shader, ShaderVariant variant)
    {
        // By reference first: comparing whole sources for every draw would be slow.
        if (!programs.TryGetValue(shader, out var variants)) programs[shader] = variants = [];
        if (variants.TryGetValue(variant, out var program)) return program;
        if (!compiled.TryGetValue((shader, variant), out program))
            compiled[(shader, variant)] = program = Compile(shader, variant);
        return variants[variant] = program;
    }

    private GpuProgram Compile(Shader shader, ShaderVariant variant)
    {
        try
        {
            return new GpuProgram(Gl, shader, variant);
        }
        catch (InvalidOperationException exception)
        {
            log.Exception(exception, $"shader {shader.Name}");
            return new GpuProgram(Gl, Broken, variant);
        }
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on) Gl.Enable(feature);
        else Gl.Disable(feature);
    }
}
