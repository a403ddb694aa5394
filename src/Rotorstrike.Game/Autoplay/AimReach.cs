using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Autoplay;

/// <summary>Whether the aim controller can turn the view onto a point without leaving the level's aim bands.</summary>
public sealed class AimReach(Camera eye, RotationController aim)
{
    /// <summary>A head right at the edge of a band is still worth a shot.</summary>
    public const float MarginDegrees = 0.5f;

    private const float ToDegrees = 180f / MathF.PI;

    public bool CanReach(Vector3 point)
    {
        var c = eye.WorldToCameraSpace(point);
        if (c.Z <= 0f) return false;
        float yaw = aim.RotationX + MathF.Atan2(c.X, c.Z) * ToDegrees;
        float pitch = aim.RotationY + MathF.Atan2(c.Y, MathF.Sqrt(c.X * c.X + c.Z * c.Z)) * ToDegrees;
        float yawMin = MathF.Max(aim.minimumX, aim.clamXMin), yawMax = MathF.Min(aim.maximumX, aim.clamXMax);
        float pitchMin = MathF.Max(aim.minimumY, aim.clamYMin), pitchMax = MathF.Min(aim.maximumY, aim.clamYMax);
        return yaw >= yawMin - MarginDegrees && yaw <= yawMax + MarginDegrees
            && pitch >= pitchMin - MarginDegrees && pitch <= pitchMax + MarginDegrees;
    }
}
