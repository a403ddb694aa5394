using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// View and projection of one camera for OpenGL. The game is left-handed (+Z ahead) and
/// OpenGL looks down -Z, so the projection itself takes +Z as ahead: the picture keeps +X on
/// the right, and front faces (clockwise on screen, see MeshBuilder) are culled as GL's "front".
/// Matrices are in System.Numerics row-vector form; Raylib takes their transposes.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Camera camera, float aspect)
    {
        var t = camera.Transform;
        Position = t.Position;
        var rotation = t.Rotation;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        View = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        Near = MathF.Max(camera.NearClip, 1e-3f);
        Far = MathF.Max(camera.FarClip, Near + 1e-3f);
        TanY = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        TanX = TanY * aspect;
        Projection = Perspective(TanX, TanY, Near, Far);
        _edgeX = MathF.Sqrt(1f + TanX * TanX);
        _edgeY = MathF.Sqrt(1f + TanY * TanY);
    }

    private readonly float _edgeX;
    private readonly float _edgeY;

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public float Near { get; }
    public float Far { get; }
    public float TanX { get; }
    public float TanY { get; }

    /// <summary>OpenGL clip space with +Z ahead: depth -1 at the near plane, +1 at the far plane.</summary>
    public static Matrix4x4 Perspective(float tanX, float tanY, float near, float far) => new(
        1f / tanX, 0f, 0f, 0f,
        0f, 1f / tanY, 0f, 0f,
        0f, 0f, (far + near) / (far - near), 1f,
        0f, 0f, -2f * far * near / (far - near), 0f);

    /// <summary>Whether a world-space sphere may be seen (conservative at the frustum's corners).</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var c = Vector3.Transform(centre, View);
        if (c.Z + radius < Near || c.Z - radius > Far) return false;
        if (MathF.Abs(c.X) > c.Z * TanX + radius * _edgeX) return false;
        return MathF.Abs(c.Y) <= c.Z * TanY + radius * _edgeY;
    }
}
