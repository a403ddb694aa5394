using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The hills that close a city's horizon: one unbroken ridge all the way round, a fixed distance
/// beyond the built-up edge (the city's rectangle grown, corners cut back), its crest well above
/// any eye in the city, so looking out from anywhere the view meets a hillside before the far clip
/// and the ground never ends against the sky. Faceted in two bands, with a few peaks over it.
/// </summary>
public sealed class HorizonRing
{
    public const int Segments = 72;
    /// <summary>The lowest the crest gets, well over the highest the helicopter or the menu's camera flies.</summary>
    public const float MinCrest = 48f;
    private const float CrestSpread = 40f;
    /// <summary>How far in front of the crest the hills rise from the flat.</summary>
    public const float FootDepth = 170f;
    private const float ShoulderDepth = 75f;
    private const float BackDepth = 90f;

    private static readonly Color32 Slope = new(104, 112, 84);
    private static readonly Color32 Ridge = new(94, 100, 86);
    private static readonly Color32 Peak = new(112, 110, 104);

    private readonly Vector3 _centre;
    private readonly Vector2[] _crest = new Vector2[Segments];
    private readonly float[] _height = new float[Segments];
    private readonly float[] _radius = new float[Segments];

    /// <summary>The ridge round <paramref name="halfSize"/> (the built-up area's half width and depth), its crest <paramref name="distance"/> beyond it.</summary>
    public HorizonRing(Vector3 centre, Vector2 halfSize, float distance, int seed)
    {
        _centre = centre;
        var rng = new Random(seed * 7919 + 17);
        float phase = rng.NextSingle() * MathF.Tau;
        for (int i = 0; i < Segments; i++)
        {
            float angle = MathF.Tau * i / Segments;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _radius[i] = RadiusBeyond(halfSize, direction, distance * (0.96f + 0.08f * rng.NextSingle()));
            _crest[i] = direction * _radius[i];
            float swell = 0.5f + 0.3f * MathF.Sin(angle * 3f + phase) + 0.2f * MathF.Sin(angle * 7f - phase * 2f);
            _height[i] = MinCrest + CrestSpread * Math.Clamp(swell + (rng.NextSingle() - 0.5f) * 0.35f, 0f, 1f);
        }
    }

    public Vector3 Centre => _centre;

    /// <summary>The crest's corner <paramref name="i"/> in world space; consecutive corners are joined by straight crest edges, the last back to the first.</summary>
    public Vector3 Crest(int i) => _centre + new Vector3(_crest[i].X, _height[i], _crest[i].Y);

    public void AddTo(SceneryMeshes s, Color32 haze, Random rng)
    {
        var slope = Color32.Lerp(Slope, haze, 0.18f);
        var ridge = Color32.Lerp(Ridge, haze, 0.26f);
        for (int i = 0; i < Segments; i++)
        {
            int j = (i + 1) % Segments;
            var inward = -Vector3.Normalize(new Vector3(_crest[i].X + _crest[j].X, 0f, _crest[i].Y + _crest[j].Y));
            var footI = Along(i, -FootDepth, -1f);
            var footJ = Along(j, -FootDepth, -1f);
            var shoulderI = Along(i, -ShoulderDepth, _height[i] * (0.42f + 0.04f * (i % 3)));
            var shoulderJ = Along(j, -ShoulderDepth, _height[j] * (0.42f + 0.04f * (j % 3)));
            var crestI = Crest(i);
            var crestJ = Crest(j);
            var backI = Along(i, BackDepth, -1f);
            var backJ = Along(j, BackDepth, -1f);
            float tone = 0.92f + 0.16f * rng.NextSingle();
            Facing(s, footI, footJ, shoulderJ, shoulderI, inward, slope.Shade(tone));
            Facing(s, shoulderI, shoulderJ, crestJ, crestI, inward, ridge.Shade(tone));
            // The far side, for the odd view from above the crest line.
            Facing(s, crestI, crestJ, backJ, backI, -inward, ridge.Shade(0.85f));
        }
        AddPeaks(s, haze, rng);
    }

    /// <summary>A few taller summits standing on the ridge, so its line is not one even wall.</summary>
    private void AddPeaks(SceneryMeshes s, Color32 haze, Random rng)
    {
        var colour = Color32.Lerp(Peak, haze, 0.34f);
        const int peaks = 5;
        for (int k = 0; k < peaks; k++)
        {
            int i = (k * Segments / peaks + rng.Next(Segments / peaks)) % Segments;
            float height = _height[i] + 18f + rng.NextSingle() * 24f;
            float radius = 100f + rng.NextSingle() * 50f;
            var foot = Along(i, 10f, 0f);
            s.Lit.AddCylinder(radius, height, 6, colour, topRadius: radius * 0.08f,
                transform: PartTransform.At(foot + new Vector3(0f, height * 0.5f - 2f, 0f), new Vector3(0f, rng.NextSingle() * 60f, 0f), new Vector3(1f, 1f, 0.7f)));
        }
    }

    /// <summary>A point on the ring's line through corner <paramref name="i"/>, moved out (or in, if negative) from the crest.</summary>
    private Vector3 Along(int i, float outward, float height)
    {
        var flat = _crest[i] * ((_radius[i] + outward) / _radius[i]);
        return _centre + new Vector3(flat.X, height, flat.Y);
    }

    /// <summary>A four-cornered patch of hillside as two flat facets, both turned towards <paramref name="towards"/>.</summary>
    private static void Facing(SceneryMeshes s, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 towards, Color32 colour)
    {
        Facet(s, a, b, c, towards, colour);
        Facet(s, a, c, d, towards, colour.Shade(0.95f));
    }

    private static void Facet(SceneryMeshes s, Vector3 a, Vector3 b, Vector3 c, Vector3 towards, Color32 colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), towards) < 0f) s.Lit.AddTriangle(a, c, b, colour);
        else s.Lit.AddTriangle(a, b, c, colour);
    }

    /// <summary>
    /// How far from the centre, along <paramref name="direction"/>, a point lies <paramref name="distance"/>
    /// outside the rectangle of the given half size: the rectangle grown by that much, its corners
    /// cut back somewhat (distance taken in a 1.3-norm), so what lies beyond a corner is no further
    /// from the far side of the city than what lies beyond an edge.
    /// </summary>
    public static float RadiusBeyond(Vector2 halfSize, Vector2 direction, float distance)
    {
        float lo = 0f, hi = halfSize.X + halfSize.Y + distance * 2f;
        for (int k = 0; k < 32; k++)
        {
            float mid = (lo + hi) * 0.5f;
            var outside = Vector2.Max(Vector2.Abs(direction * mid) - halfSize, Vector2.Zero);
            float norm = MathF.Pow(MathF.Pow(outside.X, CornerNorm) + MathF.Pow(outside.Y, CornerNorm), 1f / CornerNorm);
            if (norm < distance) lo = mid;
            else hi = mid;
        }
        return (lo + hi) * 0.5f;
    }

    private const float CornerNorm = 1.3f;
}
