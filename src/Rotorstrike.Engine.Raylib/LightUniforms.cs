/*
 * Writes the lighting, view and fog uniforms of one shader, whose locations are looked up once in
 * the constructor. Values stay in the shader until they are overwritten, so SetSun, SetView and
 * SetUnlit must run before the draws they are meant for. The shader is only borrowed: its owner
 * unloads it, and this object must not be used after that.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>The sun, the eye, the fog and the unlit switch of a shader: what the lit and the scenery shader share.</summary>
internal sealed class LightUniforms
{
    private readonly Shader _shader;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _eyePosition;
    private readonly int _eyeForward;
    private readonly int _unlit;
    private readonly int _fogColor;
    private readonly int _fogRange;
    /// <summary>
    /// Neither 0 nor 1, so the first SetUnlit always sends. The cache holds only while nothing else
    /// writes this uniform.
    /// </summary>
    private float _lastUnlit = -1f;

    public LightUniforms(Shader shader)
    {
        _shader = shader;
        // A name the shader does not use gives location -1, and setting that has no effect.
        _sunDirection = RL.GetShaderLocation(shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(shader, "sunColor");
        _ambientColor = RL.GetShaderLocation(shader, "ambientColor");
        _eyePosition = RL.GetShaderLocation(shader, "eyePosition");
        _eyeForward = RL.GetShaderLocation(shader, "eyeForward");
        _unlit = RL.GetShaderLocation(shader, "unlit");
        _fogColor = RL.GetShaderLocation(shader, "fogColor");
        _fogRange = RL.GetShaderLocation(shader, "fogRange");
    }

    /// <summary>
    /// The direction is the way the light travels, from the sun to the ground: LitShader negates it
    /// before comparing it with the normal.
    /// </summary>
    public void SetSun(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        RL.SetShaderValue(_shader, _sunDirection, direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _sunColor, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetView(Vector3 eyePosition, Vector3 eyeForward, Vector3 fogColor, float fogStart, float fogEnd)
    {
        RL.SetShaderValue(_shader, _eyePosition, eyePosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _eyeForward, eyeForward, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        // Packed as x = start, y = end. With 100 and 300, a depth of 200 is half fogged. The two
        // must differ, as the shader divides by their distance.
        RL.SetShaderValue(_shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sent only when it changes, since most draws in a row share it.</summary>
    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        RL.SetShaderValue(_shader, _unlit, value, ShaderUniformDataType.Float);
    }
}
