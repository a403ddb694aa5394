using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// The lit shader cut down to what merged scenery needs: it is already in world space, never
/// rolls with waves and has no light edge, so each vertex costs one transform and one light sum.
/// A software renderer shades every vertex on the drawing thread, where this is most of the frame.
/// The picture is the same as <see cref="LitShader"/>'s for such meshes.
/// </summary>
internal sealed class SceneryShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform vec3 eyeForward;
        uniform float unlit;
        out vec4 shadedColor;
        out float viewDepth;
        void main()
        {
            vec3 light = ambientColor + sunColor * max(dot(vertexNormal, -sunDirection), 0.0);
            shadedColor = vec4(vertexColor.rgb * mix(light, vec3(1.0), unlit), vertexColor.a);
            viewDepth = dot(vertexPosition - eyePosition, eyeForward);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _eyePosition;
    private readonly int _eyeForward;
    private readonly int _unlit;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private float _lastUnlit = -1f;

    public SceneryShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, LitShader.FragmentSource);
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambientColor = RL.GetShaderLocation(Shader, "ambientColor");
        _eyePosition = RL.GetShaderLocation(Shader, "eyePosition");
        _eyeForward = RL.GetShaderLocation(Shader, "eyeForward");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    public void SetSun(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        RL.SetShaderValue(Shader, _sunDirection, direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunColor, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetView(Vector3 eyePosition, Vector3 eyeForward, Vector3 fogColor, float fogStart, float fogEnd)
    {
        RL.SetShaderValue(Shader, _eyePosition, eyePosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _eyeForward, eyeForward, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sent only when it changes, since most chunks in a row share it.</summary>
    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        RL.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
