using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The few object-making steps every model builder repeats.</summary>
public static class ModelObjects
{
    public static GameObject Node(GameHost host, string name, Transform? parent, Vector3 localPosition)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    public static MeshRenderer Show(GameObject obj, Mesh mesh, bool isStatic = false, bool unlit = false)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.IsStatic = isStatic;
        renderer.Unlit = unlit;
        return renderer;
    }

    /// <summary>
    /// Places a part built along Y (cylinders, capsules) so it runs from <paramref name="from"/>
    /// to <paramref name="to"/>; limbs and struts are easier to write as two end points.
    /// </summary>
    public static Matrix4x4 Between(Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        var rotation = RotationFromUp(along / length);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
    }

    /// <summary>Length of the part <see cref="Between"/> places, for sizing the cylinder.</summary>
    public static float Span(Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    private static Quaternion RotationFromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
