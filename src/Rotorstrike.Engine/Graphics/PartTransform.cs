using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// Local transforms for the parts of a model, in the game's convention: Y up, +Z forward,
/// +X right, Euler angles in degrees applied Z, then X, then Y (as object rotations are).
/// </summary>
public static class PartTransform
{
    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees) =>
        Matrix4x4.CreateFromQuaternion(Rotation(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * At(position, eulerDegrees);

    /// <summary>Yaw is about Y, pitch about X, roll about Z; positive yaw turns +Z towards +X.</summary>
    public static Quaternion Rotation(Vector3 eulerDegrees) =>
        Quaternion.CreateFromYawPitchRoll(ToRadians(eulerDegrees.Y), ToRadians(eulerDegrees.X), ToRadians(eulerDegrees.Z));

    private static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);
}
