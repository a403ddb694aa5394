using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Graphics;

public enum CameraClear { Sky, SolidColor, DepthOnly, Nothing }

/// <summary>
/// A perspective view along its object's forward (+Z). Cameras draw in depth order,
/// each only the layers of its culling mask. Screen points are pixels with the origin
/// at the bottom left; viewport points run 0..1.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public uint CullingMask { get; set; } = uint.MaxValue;
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color32 ClearColor { get; set; } = new(120, 170, 220);

    /// <summary>The sky overhead; with <see cref="CameraClear.Sky"/> it fades down to the clear colour at the horizon.</summary>
    public Color32 SkyColor { get; set; } = new(40, 72, 150);

    /// <summary>Where the fog towards the clear colour begins, as a fraction of the far clip; it is full at the far clip.</summary>
    public float FogStartFraction { get; set; } = 0.3f;

    /// <summary>Normalised part of the screen it draws to: x, y, width, height.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public RenderTarget? Target { get; set; }

    public bool SeesLayer(int layer) => (CullingMask & (1u << layer)) != 0;

    public float PixelWidth => Target?.Width ?? Host.Screen.Width * Viewport.Z;
    public float PixelHeight => Target?.Height ?? Host.Screen.Height * Viewport.W;
    public float Aspect => PixelHeight > 0 ? PixelWidth / PixelHeight : 1f;

    /// <summary>World point to camera space: +X right, +Y up, +Z ahead.</summary>
    public Vector3 WorldToCameraSpace(Vector3 world)
    {
        var rel = world - Transform.Position;
        return Vector3.Transform(rel, Quaternion.Inverse(Transform.Rotation));
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = WorldToCameraSpace(world);
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float x = c.X / (z * tan * Aspect);
        float y = c.Y / (z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        float ox = Target == null ? Host.Screen.Width * Viewport.X : 0f;
        float oy = Target == null ? Host.Screen.Height * Viewport.Y : 0f;
        return new Vector3(ox + v.X * PixelWidth, oy + v.Y * PixelHeight, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float x = (viewport.X * 2f - 1f) * tan * Aspect * viewport.Z;
        float y = (viewport.Y * 2f - 1f) * tan * viewport.Z;
        return Transform.Position + Vector3.Transform(new Vector3(x, y, viewport.Z), Transform.Rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        float ox = Target == null ? Host.Screen.Width * Viewport.X : 0f;
        float oy = Target == null ? Host.Screen.Height * Viewport.Y : 0f;
        return new Vector3((screen.X - ox) / PixelWidth, (screen.Y - oy) / PixelHeight, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var far = ViewportToWorldPoint(new Vector3(viewport, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(far - Transform.Position));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    protected override void OnEnabled() => Host.Cameras.Add(this);
    protected override void OnDisabled() => Host.Cameras.Remove(this);
}
