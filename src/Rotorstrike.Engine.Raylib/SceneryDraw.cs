using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Draws merged scenery straight through rlgl: it is already in world space, so the shader's
/// matrices are set once for all chunks, and each chunk draws only the runs of triangles that
/// are in view and may face the eye, merging neighbouring runs into one call.
/// </summary>
internal static unsafe class SceneryDraw
{
    public static void Begin(Shader shader, in CameraView view)
    {
        Rlgl.EnableShader(shader.Id);
        SetVector(shader, ShaderLocationIndex.ColorDiffuse, Vector4.One);
        SetMatrix(shader, ShaderLocationIndex.MatrixModel, Matrix4x4.Identity);
        SetMatrix(shader, ShaderLocationIndex.MatrixNormal, Matrix4x4.Identity);
        SetMatrix(shader, ShaderLocationIndex.MatrixMvp, Matrix4x4.Transpose(view.View * view.Projection));
    }

    /// <summary>Returns the number of triangles sent; <paramref name="everyRun"/> sends all of them, for checking what the skipping leaves out.</summary>
    public static int Draw(RlMesh gpu, SceneryChunk chunk, in CameraView view, DrawCounts counts, bool everyRun = false)
    {
        if (!Rlgl.EnableVertexArray(gpu.VaoId)) return 0;
        var runs = chunk.Runs;
        int sent = 0;
        int first = 0;
        int count = 0;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (!everyRun && (run.FacesAwayFrom(view.Position) || !view.MaySee(run.Centre, run.Radius))) continue;
            sent += run.IndexCount;
            if (count > 0 && first + count == run.FirstIndex)
            {
                count += run.IndexCount;
                continue;
            }
            if (count > 0) DrawElements(first, count, counts);
            first = run.FirstIndex;
            count = run.IndexCount;
        }
        if (count > 0) DrawElements(first, count, counts);
        return sent / 3;
    }

    private static void DrawElements(int first, int count, DrawCounts counts)
    {
        Rlgl.DrawVertexArrayElements(first, count, null);
        counts.DrawCalls++;
        counts.Triangles += count / 3;
    }

    /// <summary>Hands the triangles so far to the rasterizer; the flush leaves no shader bound, so ours is bound again.</summary>
    public static void Flush(Shader shader)
    {
        NativeGl.Flush();
        Rlgl.EnableShader(shader.Id);
    }

    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static void SetMatrix(Shader shader, ShaderLocationIndex index, Matrix4x4 matrix)
    {
        int location = shader.Locs[(int)index];
        if (location >= 0) Rlgl.SetUniformMatrix(location, matrix);
    }

    private static void SetVector(Shader shader, ShaderLocationIndex index, Vector4 value)
    {
        int location = shader.Locs[(int)index];
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }
}
