using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Enemies;

/// <summary>The moves soldiers make frame by frame: walking to a point, turning to a facing, following a route.</summary>
public static class SoldierSteps
{
    /// <summary>Positions this close (squared) count as the same point.</summary>
    public const float SamePointSquared = 1e-10f;

    /// <summary>
    /// Measures the distance to <paramref name="target"/>, then moves toward it by at most
    /// <paramref name="step"/> and turns toward its rotation by <paramref name="turn"/> (clamped to 0..1).
    /// Returns the distance measured before the move.
    /// </summary>
    public static float Approach(Transform t, Transform target, float step, float turn)
    {
        float distance = Vector3.Distance(t.Position, target.Position);
        t.Position = MathUtil.MoveTowards(t.Position, target.Position, step);
        t.Rotation = Quaternion.Slerp(t.Rotation, target.Rotation, Math.Clamp(turn, 0f, 1f));
        return distance;
    }

    /// <summary>Turns the local rotation toward local angles (current X, <paramref name="yRot"/>, current Z).</summary>
    public static void FaceYaw(Transform t, float yRot, float turn)
    {
        var angles = t.LocalEulerAngles;
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, MathUtil.Euler(angles.X, yRot, angles.Z), Math.Clamp(turn, 0f, 1f));
    }

    /// <summary>Whether the local Y angle lies from <paramref name="yRot"/> − 1 up to <paramref name="yRot"/>, plus <paramref name="slack"/>.</summary>
    public static bool InFacingWindow(Transform t, float yRot, float slack = 0f)
    {
        float y = t.LocalEulerAngles.Y;
        return y >= yRot - 1f && y <= yRot + slack;
    }

    /// <summary>
    /// One step along a route: the forward direction turns toward the point by at most
    /// <paramref name="maxRadians"/> (its length by at most <paramref name="maxLengthChange"/>),
    /// the position moves by at most <paramref name="step"/>. True once standing on the point.
    /// </summary>
    public static bool StepTo(Transform t, Vector3 point, float maxRadians, float maxLengthChange, float step)
    {
        var forward = MathUtil.RotateTowards(t.Forward, point - t.Position, maxRadians, maxLengthChange);
        if (forward.LengthSquared() > 1e-12f) t.Rotation = MathUtil.LookRotation(forward);
        t.Position = MathUtil.MoveTowards(t.Position, point, step);
        return Vector3.DistanceSquared(t.Position, point) < SamePointSquared;
    }
}
