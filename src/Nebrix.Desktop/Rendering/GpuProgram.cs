/*
 * Compiles and links one shader variant, then sorts its uniforms into those of the scene, the
 * material's numbers and the material's textures. Gpu makes the program current, then calls
 * SetView, SetNumbers and SetPlacement before drawing; these write to whichever program is
 * current, so that order matters. Texture units are assigned to samplers once, in the constructor,
 * and the caller binds textures to match.
 */
using Silk.NET.OpenGL;
using Shader = Nebrix.Engine.Shader;

namespace Nebrix.Desktop;

/// <summary>One compiled variant of a shader, and where its uniforms are.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    public const int NoiseUnit = 0;
    public const int ShadowUnit = 1;
    /// <summary>
    /// A material's textures take this unit and those after it. They have to stay below the unit
    /// that GpuTexture keeps for its own work.
    /// </summary>
    public const int FirstMaterialUnit = 2;

    /// <summary>
    /// Uniforms set by this class and not by a material. FindMaterialUniforms skips these names, so
    /// one left out here would be looked up in the material instead.
    /// </summary>
    private static readonly string[] SceneUniforms =
    [
        "uModel", "uUvRect", "uViewProjection", "uToShadowMap", "uTime", "uRealTime", "uHazeDistance", "uHaze", "uEye",
        "uToLight", "uLightColor", "uAmbient", "uNoise", "uShadowMap",
    ];

    private readonly GL gl;
    private readonly int model;
    private readonly int uvRect;
    private readonly int viewProjection, toShadowMap, time, realTime, hazeDistance, haze, eye, toLight, lightColor, ambient;
    private readonly Dictionary<string, int> scene = [];
    private readonly List<(string Name, int Location, UniformType Type)> numbers = [];
    /// <summary>
    /// Stamp of the view whose values the program holds. Uniforms stay with their program, so the
    /// same view need not be sent twice.
    /// </summary>
    private long viewStamp = -1;

    /// <exception cref="InvalidOperationException">The source does not compile.</exception>
    public GpuProgram(GL gl, Shader shader, ShaderVariant variant)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, ShaderPrelude.Vertex);
        Attach(ShaderType.FragmentShader, ShaderPrelude.Fragment(shader, variant));
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(Handle));

        // The sampler units below are written to the current program, so it has to be this one.
        gl.UseProgram(Handle);
        // A uniform that the linked program does not use gets location -1, and OpenGL ignores
        // writes to that.
        foreach (var name in SceneUniforms) scene[name] = gl.GetUniformLocation(Handle, name);
        // Found once, so that drawing never looks a name up.
        (model, uvRect) = (scene["uModel"], scene["uUvRect"]);
        (viewProjection, toShadowMap, time, realTime, hazeDistance) =
            (scene["uViewProjection"], scene["uToShadowMap"], scene["uTime"], scene["uRealTime"], scene["uHazeDistance"]);
        (haze, eye, toLight, lightColor, ambient) =
            (scene["uHaze"], scene["uEye"], scene["uToLight"], scene["uLightColor"], scene["uAmbient"]);
        gl.Uniform1(scene["uNoise"], NoiseUnit);
        gl.Uniform1(scene["uShadowMap"], ShadowUnit);
        FindMaterialUniforms();

        // The driver may list uniforms in any order. Sorting by first appearance in the source
        // makes the units predictable: two samplers get units 2 and 3 in the order they are
        // written, which Gpu.Cover relies on when it binds its sources by position.
        Samplers = [.. Samplers.OrderBy(sampler => shader.Source.IndexOf(sampler.Name, StringComparison.Ordinal))];
        for (var i = 0; i < Samplers.Count; i++)
            gl.Uniform1(gl.GetUniformLocation(Handle, Samplers[i].Name), FirstMaterialUnit + i);
    }

    public uint Handle { get; }

    /// <summary>The material's textures, in the order of their units, which is that of the source.</summary>
    public List<(string Name, bool IsCube)> Samplers { get; } = [];

    public void SetView(View view)
    {
        if (viewStamp == view.Stamp) return;
        viewStamp = view.Stamp;
        SetMatrix(viewProjection, view.ViewProjection);
        SetMatrix(toShadowMap, view.ToShadowMap);
        gl.Uniform1(time, view.Time);
        gl.Uniform1(realTime, view.RealTime);
        gl.Uniform1(hazeDistance, view.HazeDistance);
        gl.Uniform4(haze, view.Haze.Vector);
        gl.Uniform3(eye, view.ShadingEye);
        gl.Uniform3(toLight, view.ToLight);
        gl.Uniform3(lightColor, view.LightColor.Vector.AsVector3());
        gl.Uniform3(ambient, view.Ambient.Vector.AsVector3());
    }

    public void SetPlacement(in Matrix4x4 matrix, Rect uv)
    {
        SetMatrix(model, matrix);
        gl.Uniform4(uvRect, uv.X, uv.Y, uv.Width, uv.Height);
    }

    public void SetNumbers(Material material)
    {
        // Sent at every use, since materials that share a shader share this program too. Uniforms
        // of types other than these four are passed over.
        foreach (var (name, location, type) in numbers)
        {
            var value = material.GetVector(name);
            switch (type)
            {
                case UniformType.Float: gl.Uniform1(location, value.X); break;
                case UniformType.FloatVec2: gl.Uniform2(location, value.X, value.Y); break;
                case UniformType.FloatVec3: gl.Uniform3(location, value.X, value.Y, value.Z); break;
                case UniformType.FloatVec4: gl.Uniform4(location, value); break;
            }
        }
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    /// <summary>
    /// Matrix4x4 is stored by rows for row vectors, which is the same memory as columns for column
    /// vectors, so no transposing is asked for.
    /// </summary>
    private void SetMatrix(int location, Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    private void Attach(ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException(gl.GetShaderInfoLog(stage));
        gl.AttachShader(Handle, stage);
        // An attached stage is only marked here; the driver frees it along with the program.
        gl.DeleteShader(stage);
    }

    private void FindMaterialUniforms()
    {
        for (var i = 0u; i < gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out _, out var type);
            if (scene.ContainsKey(name)) continue;

            if (type is UniformType.Sampler2D or UniformType.SamplerCube) Samplers.Add((name, type == UniformType.SamplerCube));
            else numbers.Add((name, gl.GetUniformLocation(Handle, name), type));
        }
    }
}
