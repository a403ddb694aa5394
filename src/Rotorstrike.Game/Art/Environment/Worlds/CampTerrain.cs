using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// The bush round a camp: flat red earth in the clearing, rising into rolling wooded hills that
/// close the horizon on every side. Heights come from a few crossed sine ridges, so the same
/// point always gets the same height and trees can be set on the slopes.
/// </summary>
public sealed class CampTerrain(Vector3 centre, float clearing, int seed)
{
    public const float Size = 2600f;
    private const float Cell = 40f;
    private const float RiseWidth = 160f;

    private static readonly Color32 Earth = new(150, 104, 70);
    private static readonly Color32 Grass = new(112, 124, 66);
    private static readonly Color32 Bush = new(78, 100, 54);
    private static readonly Color32 Forest = new(60, 82, 48);

    private readonly float _phase = seed * 0.73f;

    public Vector3 Centre => centre;
    public float Clearing => clearing;

    public float HeightAt(float x, float z)
    {
        float d = Vector2.Distance(new Vector2(x, z), new Vector2(centre.X, centre.Z));
        float rise = Smooth((d - clearing) / RiseWidth);
        if (rise <= 0f) return centre.Y;
        float ridges = 0.55f + 0.25f * MathF.Sin(x * 0.011f + _phase) * MathF.Cos(z * 0.009f - _phase)
            + 0.2f * MathF.Sin((x + z) * 0.023f + _phase * 2f);
        float far = 1f + Smooth((d - clearing - 400f) / 400f) * 0.8f;
        return centre.Y + rise * ridges * 46f * far;
    }

    public void AddTo(SceneryMeshes s)
    {
        int cells = (int)(Size / Cell);
        var origin = centre - new Vector3(Size * 0.5f, 0f, Size * 0.5f);
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                var a = Corner(origin, i, k);
                var b = Corner(origin, i + 1, k);
                var c = Corner(origin, i + 1, k + 1);
                var d = Corner(origin, i, k + 1);
                // Two triangles, each flat, split so the faces read as facets of the hills.
                s.Lit.AddTriangle(a, d, b, Tint(a, d, b));
                s.Lit.AddTriangle(b, d, c, Tint(b, d, c));
            }
    }

    private Vector3 Corner(Vector3 origin, int i, int k)
    {
        float x = origin.X + i * Cell, z = origin.Z + k * Cell;
        return new Vector3(x, HeightAt(x, z), z);
    }

    private Color32 Tint(Vector3 a, Vector3 b, Vector3 c)
    {
        float h = (a.Y + b.Y + c.Y) / 3f - centre.Y;
        if (h < 0.5f) return Earth;
        if (h < 6f) return Color32.Lerp(Earth, Grass, h / 6f);
        return Color32.Lerp(Bush, Forest, MathF.Min(1f, (h - 6f) / 40f));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
