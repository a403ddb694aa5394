using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// One run of <see cref="FacingGroups"/>: triangles whose winding normals all lie within
/// <see cref="Lean"/> of <see cref="Facing"/> (zero for the run that is always drawn), with the
/// bounds needed to prove, from an eye position, that every one of them faces away.
/// </summary>
public readonly record struct FacingRun(int FirstIndex, int IndexCount, Vector3 Facing, float Lean, float Nearest, Vector3 Centre, float Radius)
{
    /// <summary>A millimetre of margin, so rounding never hides a face seen almost edge-on.</summary>
    private const float Margin = 1e-3f;

    /// <summary>
    /// Whether no triangle of the run can face the eye. A triangle with normal n through point p
    /// faces it when n·(eye - p) > 0; with n within Lean of Facing that is at most
    /// Facing·eye - Nearest + Lean·|eye - p|, and |eye - p| is at most the distance to the
    /// bounding sphere's far side.
    /// </summary>
    public bool FacesAwayFrom(Vector3 eye)
    {
        if (Facing == Vector3.Zero) return false;
        float reach = Vector3.Distance(eye, Centre) + Radius;
        return Vector3.Dot(Facing, eye) - Nearest + Lean * reach < -Margin;
    }

    /// <summary>The run's bounds, taken over the vertices its triangles use.</summary>
    public static FacingRun Measure(Mesh mesh, Vector3 facing, int firstIndex, int indexCount)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float nearest = float.MaxValue;
        float lean = 0f;
        for (int i = firstIndex; i < firstIndex + indexCount; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
            if (facing == Vector3.Zero) continue;
            nearest = MathF.Min(nearest, MathF.Min(Vector3.Dot(facing, a), MathF.Min(Vector3.Dot(facing, b), Vector3.Dot(facing, c))));
            lean = MathF.Max(lean, Vector3.Distance(Vector3.Normalize(Vector3.Cross(b - a, c - a)), facing));
        }
        var centre = (min + max) * 0.5f;
        return new FacingRun(firstIndex, indexCount, facing, lean, nearest, centre, Vector3.Distance(min, max) * 0.5f);
    }
}
