/*
 * Compiles the shader for engine meshes and sets the uniforms that change between draws. Sun,
 * view, fog and the unlit switch go through Light, which writes to the same shader; the rim and
 * the waves are set here. Each setting stays until it is replaced, so the caller sets rim and
 * waves, or SetNoWaves, before drawing a mesh that needs something else. Dispose unloads the
 * shader for Light as well.
 */
using System.Numerics;
using Raylib_cs;
using Rotorstrike.Engine.Graphics;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Flat colour × tint × (ambient + sun), lit per vertex (faces are flat, so that is exact and
/// cheap on a software renderer), then linear fog by view depth towards the horizon colour.
/// Meshes with <see cref="Rotorstrike.Engine.Graphics.SurfaceWaves"/> get their vertices lifted by
/// the waves' sum (the same sum as <c>SurfaceWaves.HeightAt</c>), lit by its slope with a sun glint.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Raylib binds its attributes and matrices by these names, so they cannot be renamed freely. A
    /// waveShape.x of 0 skips the waves and uses mvp; otherwise the moved world position is
    /// projected through view and projection. Wave height fades with horizontal distance from the
    /// eye: amplitude 2 and calm distance 100 leave 1.5 at 25. The waves' normal replaces the
    /// mesh's, so they suit level surfaces. Unlit replaces only sun and ambient light; glint and
    /// rim are still added. The rim grows with the squared grazing angle term: a normal 60 degrees
    /// off the eye gets a quarter of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform vec3 eyeForward;
        uniform float unlit;
        uniform float rim;
        uniform vec4 waveA;
        uniform vec4 waveB;
        uniform vec4 waveC;
        uniform vec3 waveWeights;
        uniform vec3 waveShape;
        uniform float waveTime;
        out vec4 shadedColor;
        out float viewDepth;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec4 base = vertexColor * colDiffuse;
            vec3 glint = vec3(0.0);
            if (waveShape.x > 0.0)
            {
                float amplitude = waveShape.x * clamp(1.0 - length(world.xz - eyePosition.xz) / waveShape.z, 0.0, 1.0);
                vec3 phase = vec3(dot(waveA.xy, world.xz) * waveA.z - waveA.w * waveTime,
                                  dot(waveB.xy, world.xz) * waveB.z - waveB.w * waveTime,
                                  dot(waveC.xy, world.xz) * waveC.z - waveC.w * waveTime);
                float height = dot(waveWeights, sin(phase));
                vec3 slopes = waveWeights * cos(phase) * vec3(waveA.z, waveB.z, waveC.z);
                vec2 slope = slopes.x * waveA.xy + slopes.y * waveB.xy + slopes.z * waveC.xy;
                world.y += amplitude * height;
                normal = normalize(vec3(-amplitude * slope.x, 1.0, -amplitude * slope.y));
                base.rgb *= 1.0 + waveShape.y * height * clamp(amplitude / waveShape.x, 0.0, 1.0);
                vec3 toEye = normalize(eyePosition - world);
                glint = sunColor * 0.6 * pow(max(dot(reflect(sunDirection, normal), toEye), 0.0), 24.0);
            }
            vec3 light = ambientColor + sunColor * max(dot(normal, -sunDirection), 0.0);
            float edge = 1.0 - max(dot(normal, normalize(eyePosition - world)), 0.0);
            vec3 rimLight = vec3(1.0, 0.97, 0.88) * (rim * edge * edge);
            shadedColor = vec4(base.rgb * mix(light, vec3(1.0), unlit) + glint + rimLight, base.a);
            viewDepth = dot(world - eyePosition, eyeForward);
            gl_Position = waveShape.x > 0.0 ? matProjection * matView * vec4(world, 1.0) : mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fog by view depth; shared with <see cref="SceneryShader"/>.</summary>
    public const string FragmentSource = """
        #version 330
        in vec4 shadedColor;
        in float viewDepth;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((viewDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(shadedColor.rgb, fogColor, fog), shadedColor.a);
        }
        """;

    private readonly int _waveA;
    private readonly int _waveB;
    private readonly int _waveC;
    private readonly int _waveWeights;
    private readonly int _waveShape;
    private readonly int _waveTime;
    private readonly int _rim;
    /// <summary>
    /// Differs from any rim of zero or more, so the first such value is sent.
    /// </summary>
    private float _lastRim = -1f;
    /// <summary>
    /// Starts true so that the constructor's SetNoWaves is not skipped and really sends the zero
    /// shape.
    /// </summary>
    private bool _wavesOn = true;

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        Light = new LightUniforms(Shader);
        _rim = RL.GetShaderLocation(Shader, "rim");
        _waveA = RL.GetShaderLocation(Shader, "waveA");
        _waveB = RL.GetShaderLocation(Shader, "waveB");
        _waveC = RL.GetShaderLocation(Shader, "waveC");
        _waveWeights = RL.GetShaderLocation(Shader, "waveWeights");
        _waveShape = RL.GetShaderLocation(Shader, "waveShape");
        _waveTime = RL.GetShaderLocation(Shader, "waveTime");
        // Has to follow the lookup of _waveShape, which it writes to.
        SetNoWaves();
    }

    public Shader Shader { get; }

    public LightUniforms Light { get; }

    /// <summary>The light edge of the next draws; sent only when it changes.</summary>
    public void SetRim(float rim)
    {
        if (rim == _lastRim) return;
        _lastRim = rim;
        RL.SetShaderValue(Shader, _rim, rim, ShaderUniformDataType.Float);
    }

    /// <summary>The next draws roll these waves at this game time.</summary>
    public void SetWaves(SurfaceWaves waves, float time)
    {
        // In each component the shader reads xy as the direction, z as the phase per unit of
        // distance and w as the phase per unit of time.
        waves.Components(out var a, out var b, out var c);
        RL.SetShaderValue(Shader, _waveA, a, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _waveB, b, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _waveC, c, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _waveWeights, SurfaceWaves.Weights, ShaderUniformDataType.Vec3);
        // The order is fixed by the shader: x is the height, y the brightening of crests, z the
        // distance at which the waves have died out. With an amplitude above 0 the distance must
        // not be 0, as the shader divides by it.
        RL.SetShaderValue(Shader, _waveShape, new Vector3(waves.Amplitude, waves.CrestLight, waves.CalmDistance), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _waveTime, time, ShaderUniformDataType.Float);
        // Lets the next SetNoWaves through. Nothing is compared here, since the time differs from
        // frame to frame.
        _wavesOn = true;
    }

    /// <summary>The next draws are still; sent only when waves were on.</summary>
    public void SetNoWaves()
    {
        if (!_wavesOn) return;
        _wavesOn = false;
        // Zeroing the shape is enough: the shader then never reads the other wave uniforms, which
        // keep their old values until SetWaves sends them all again.
        RL.SetShaderValue(Shader, _waveShape, Vector3.Zero, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
