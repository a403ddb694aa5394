using System.Numerics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Two-bone reach for an arm whose limbs hang along -Y: finds the shoulder and elbow turns
/// that put the hand on a point, the elbow bent towards a pole direction. Pure arithmetic,
/// so poses can call it every frame without allocating.
/// </summary>
public static class ArmSolver
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// All points are in the shoulder's parent space. <paramref name="upper"/> is the shoulder
    /// joint's local rotation, <paramref name="lower"/> the elbow's, relative to the upper arm.
    /// </summary>
    public static void Solve(Vector3 shoulder, Vector3 hand, Vector3 pole, float upperLength, float lowerLength,
        out Quaternion upper, out Quaternion lower)
    {
        var toHand = hand - shoulder;
        var distance = toHand.Length();
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-3f, upperLength + lowerLength - 1e-3f);
        var direction = distance > 1e-6f ? toHand / distance : Down;
        var cosShoulder = (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach);
        var sinShoulder = MathF.Sqrt(MathF.Max(0f, 1f - cosShoulder * cosShoulder));
        var bend = pole - Vector3.Dot(pole, direction) * direction;
        bend = bend.LengthSquared() > 1e-8f ? Vector3.Normalize(bend) : Perpendicular(direction);
        var elbow = shoulder + direction * (upperLength * cosShoulder) + bend * (upperLength * sinShoulder);
        var handReached = shoulder + direction * reach;

        upper = FromDown(Vector3.Normalize(elbow - shoulder));
        var lowerWorld = FromDown(Vector3.Normalize(handReached - elbow));
        lower = Quaternion.Normalize(Quaternion.Inverse(upper) * lowerWorld);
    }

    /// <summary>The shortest turn that points a hanging limb (-Y) along <paramref name="direction"/>.</summary>
    public static Quaternion FromDown(Vector3 direction)
    {
        var dot = Vector3.Dot(Down, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Down, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY));
}
