using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>Where a world-space label or sprite lands on screen and how many pixels one world unit covers there.</summary>
public static class WorldProjection
{
    /// <summary>False when the point is behind the camera or nearer than its near plane.</summary>
    public static bool TryProject(Camera camera, Vector3 world, out Vector2 screen, out float pixelsPerUnit)
    {
        var p = camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        if (p.Z < camera.NearClip)
        {
            pixelsPerUnit = 0f;
            return false;
        }
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        pixelsPerUnit = camera.PixelHeight / (2f * p.Z * tan);
        return true;
    }
}
