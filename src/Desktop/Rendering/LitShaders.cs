/*
 * Compiles the four GLSL programs in ShaderSources and gives three of them the same light. The
 * constructor needs a live graphics context: it loads the programs, points the instanced ones at
 * their matrix attribute, then looks up the uniform locations that SetLighting reuses on every
 * call. SceneRenderer builds its materials from these shaders and calls SetLighting once per drawn
 * frame, before its draws.
 */
using System.Numerics;
using Engine.Rendering.Frame;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The loaded lit, see-through and shadow programs and their light uniforms.</summary>
internal sealed unsafe class LitShaders : IDisposable
{
    private readonly int[] _staticLocs;
    private readonly int[] _instancedLocs;
    private readonly int[] _seeThroughLocs;

    public LitShaders()
    {
        Static = Raylib.LoadShaderFromMemory(ShaderSources.StaticVertex, ShaderSources.LitFragment);
        Instanced = Raylib.LoadShaderFromMemory(ShaderSources.InstancedVertex, ShaderSources.LitFragment);
        SeeThrough = Raylib.LoadShaderFromMemory(ShaderSources.SeeThroughVertex, ShaderSources.SeeThroughFragment);
        Shadow = Raylib.LoadShaderFromMemory(ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);
        // This raylib takes the instance-matrix attribute from the model-matrix slot; without it instances vanish.
        BindInstanceAttribute(Instanced);
        BindInstanceAttribute(SeeThrough);
        BindInstanceAttribute(Shadow);
        _staticLocs = Locations(Static);
        _instancedLocs = Locations(Instanced);
        _seeThroughLocs = Locations(SeeThrough);
        // A failed compile throws nothing here; one bad program makes the whole set report
        // invalid.
        IsValid = Raylib.IsShaderValid(Static) && Raylib.IsShaderValid(Instanced) && Raylib.IsShaderValid(SeeThrough) && Raylib.IsShaderValid(Shadow);
    }

    public Shader Static { get; }
    public Shader Instanced { get; }
    public Shader SeeThrough { get; }
    public Shader Shadow { get; }
    public bool IsValid { get; }

    /// <summary>
    /// Uniform values belong to each program, so the same light is written three times. Shadow is
    /// left out because its sources declare no light uniforms.
    /// </summary>
    public void SetLighting(LightingSettings light, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Apply(Static, _staticLocs, light, viewPosition, fogColor, fogRange);
        Apply(Instanced, _instancedLocs, light, viewPosition, fogColor, fogRange);
        Apply(SeeThrough, _seeThroughLocs, light, viewPosition, fogColor, fogRange);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Static);
        Raylib.UnloadShader(Instanced);
        Raylib.UnloadShader(SeeThrough);
        Raylib.UnloadShader(Shadow);
    }

    /// <summary>
    /// Locs points to memory shared by copies of the Shader struct, so this write also reaches the
    /// materials made later.
    /// </summary>
    private static void BindInstanceAttribute(Shader shader)
    {
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
    }

    /// <summary>
    /// The order here is a contract with Apply, which reads by index: a uniform added or moved must
    /// change in both.
    /// </summary>
    private static int[] Locations(Shader s) =>
    [
        Raylib.GetShaderLocation(s, "sunDirection"),
        Raylib.GetShaderLocation(s, "sunColor"),
        Raylib.GetShaderLocation(s, "skyColor"),
        Raylib.GetShaderLocation(s, "groundColor"),
        Raylib.GetShaderLocation(s, "rimStrength"),
        Raylib.GetShaderLocation(s, "viewPosition"),
        Raylib.GetShaderLocation(s, "fogColor"),
        Raylib.GetShaderLocation(s, "fogRange"),
    ];

    private static void Apply(Shader s, int[] locs, LightingSettings light, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        // The shader uses the direction as given, so length would scale the sunlight: (0, -2, 0)
        // becomes (0, -1, 0), and an upward face gets exactly 1. The direction must not be zero,
        // which would normalise to NaN.
        Raylib.SetShaderValue(s, locs[0], Vector3.Normalize(light.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locs[1], new Vector3(light.Sun.R, light.Sun.G, light.Sun.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locs[2], new Vector3(light.Sky.R, light.Sky.G, light.Sky.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locs[3], new Vector3(light.Ground.R, light.Ground.G, light.Ground.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locs[4], light.Rim, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, locs[5], viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locs[6], fogColor, ShaderUniformDataType.Vec3);
        // X is where fog starts and Y sets its slope: with (45, 140), distance 92.5 gives 0.5, and
        // the shader's 0.6 cap is reached at 102.
        Raylib.SetShaderValue(s, locs[7], fogRange, ShaderUniformDataType.Vec2);
    }
}
