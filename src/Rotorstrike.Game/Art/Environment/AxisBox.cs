using System.Numerics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>An axis-aligned box in world space: building bounds, keep-clear zones, collider extents.</summary>
public readonly record struct AxisBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static AxisBox FromCentre(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    /// <summary>A box standing on the ground: <paramref name="foot"/> is the centre of its base.</summary>
    public static AxisBox Standing(Vector3 foot, Vector3 size) =>
        new(foot - new Vector3(size.X * 0.5f, 0f, size.Z * 0.5f), foot + new Vector3(size.X * 0.5f, size.Y, size.Z * 0.5f));

    /// <summary>Whether the two boxes overlap seen from above; keep-clear zones ignore height.</summary>
    public bool OverlapsFootprint(AxisBox other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Z < other.Max.Z && other.Min.Z < Max.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;
}
