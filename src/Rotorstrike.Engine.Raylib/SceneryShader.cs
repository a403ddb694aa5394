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

    public SceneryShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, LitShader.FragmentSource);
        Light = new LightUniforms(Shader);
    }

    public Shader Shader { get; }

    public LightUniforms Light { get; }

    public void Dispose() => RL.UnloadShader(Shader);
}
