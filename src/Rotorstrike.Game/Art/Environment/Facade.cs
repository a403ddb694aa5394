using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>The four sides of an axis-aligned building and flat panels laid on them (windows, signs, doors).</summary>
public static class Facade
{
    /// <summary>Outward normals of the four walls: +Z, +X, -Z, -X.</summary>
    public static readonly Vector3[] Normals = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    private static readonly float[] Yaws = [0f, 90f, 180f, -90f];

    /// <summary>Direction along the wall, left to right seen from outside.</summary>
    public static Vector3 Along(int side) => Vector3.Transform(Vector3.UnitX, Engine.Core.MathUtil.Euler(0f, Yaws[side], 0f));

    /// <summary>A flat rectangle on a wall facing <see cref="Normals"/>[side]: width along the wall, height up.</summary>
    public static void AddPanel(MeshBuilder b, int side, Vector3 centre, float width, float height, Color32 color) =>
        b.AddPlane(new Vector2(width, height), color, PartTransform.At(centre, new Vector3(90f, Yaws[side], 0f)));

    /// <summary>Half the building's footprint across the given wall (the distance from centre to the wall).</summary>
    public static float HalfDepth(int side, Vector3 size) => side % 2 == 0 ? size.Z * 0.5f : size.X * 0.5f;

    /// <summary>The wall's length.</summary>
    public static float Width(int side, Vector3 size) => side % 2 == 0 ? size.X : size.Z;
}
