using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// Rolling waves the backend applies to a mesh renderer's vertices as it draws them (water):
/// each vertex is lifted by the sum of three travelling sine waves of its world position and the
/// game time, lit by the slope of that sum, and its colour lightened on the crests. Nothing is
/// computed or uploaded per frame on the CPU. <see cref="HeightAt"/> is the same sum, so things
/// floating on the water can ride it. The waves flatten out with distance from the eye
/// (<see cref="CalmDistance"/>), where they would only shimmer.
/// </summary>
public sealed record SurfaceWaves
{
    /// <summary>Height from mean level to crest of the largest wave, in metres.</summary>
    public float Amplitude { get; init; } = 0.5f;

    /// <summary>Crest to crest of the largest wave, in metres; the other two are shorter.</summary>
    public float Wavelength { get; init; } = 18f;

    /// <summary>How fast the crests travel, metres per second.</summary>
    public float Speed { get; init; } = 3f;

    /// <summary>Heading the largest wave travels along, degrees about Y from +Z.</summary>
    public float Heading { get; init; } = 30f;

    /// <summary>How much lighter a crest is than a trough, 0 to 1.</summary>
    public float CrestLight { get; init; } = 0.35f;

    /// <summary>Beyond this distance from the eye the surface is flat.</summary>
    public float CalmDistance { get; init; } = 450f;

    /// <summary>The three waves: direction (x, z), wave number k and phase speed ω = k·speed, per wave.</summary>
    public void Components(out Vector4 a, out Vector4 b, out Vector4 c)
    {
        a = Component(Heading, Wavelength);
        b = Component(Heading + 47f, Wavelength * 0.57f);
        c = Component(Heading - 71f, Wavelength * 0.31f);
    }

    /// <summary>Relative heights of the three waves, largest first.</summary>
    public static readonly Vector3 Weights = new(1f, 0.45f, 0.22f);

    /// <summary>The water's height above its mean level at a world point and game time, ignoring the far calm.</summary>
    public float HeightAt(float x, float z, float time)
    {
        Components(out var a, out var b, out var c);
        return Amplitude * (Weights.X * Wave(a, x, z, time) + Weights.Y * Wave(b, x, z, time) + Weights.Z * Wave(c, x, z, time));
    }

    private Vector4 Component(float headingDegrees, float wavelength)
    {
        float rad = headingDegrees * MathF.PI / 180f;
        float k = MathF.Tau / MathF.Max(wavelength, 0.01f);
        return new Vector4(MathF.Sin(rad), MathF.Cos(rad), k, k * Speed);
    }

    private static float Wave(Vector4 w, float x, float z, float time) => MathF.Sin((w.X * x + w.Y * z) * w.Z - w.W * time);
}
