using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// A basin of water for a gun ship to lie in, set into the ground with a concrete quay round it:
/// the one place the heavy enemies make water until the mission's theme brings its own.
/// </summary>
public static class WaterPatch
{
    public const float Level = 0.06f;
    public const float QuayWidth = 1.2f;

    public static GameObject Build(GameHost host, Vector3 centre, Vector2 size, float yaw, Transform? parent)
    {
        var obj = ModelObjects.Node(host, "Water", parent, new Vector3(centre.X, 0f, centre.Z));
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObjects.Show(obj, Mesh(size), isStatic: true);
        return obj;
    }

    private static Mesh Mesh(Vector2 size)
    {
        var b = new MeshBuilder();
        b.AddPlane(size, Palette.Water, PartTransform.At(new Vector3(0f, Level, 0f)));
        // Lighter bands of swell across the basin.
        var light = Palette.Water.Shade(1.25f);
        for (float z = -size.Y * 0.5f + 3f; z < size.Y * 0.5f - 1f; z += 5f)
            b.AddPlane(new Vector2(size.X * 0.8f, 0.5f), light, PartTransform.At(new Vector3(((int)z % 3) * 1.5f, Level + 0.01f, z)));
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        var quay = Palette.ConcreteLight;
        b.AddBox(new Vector3(size.X + 2f * QuayWidth, 0.35f, QuayWidth), new Vector3(0f, 0.17f, hz + QuayWidth * 0.5f), quay);
        b.AddBox(new Vector3(size.X + 2f * QuayWidth, 0.35f, QuayWidth), new Vector3(0f, 0.17f, -hz - QuayWidth * 0.5f), quay);
        b.AddBox(new Vector3(QuayWidth, 0.35f, size.Y), new Vector3(hx + QuayWidth * 0.5f, 0.17f, 0f), quay);
        b.AddBox(new Vector3(QuayWidth, 0.35f, size.Y), new Vector3(-hx - QuayWidth * 0.5f, 0.17f, 0f), quay);
        return b.Build("Water.Basin");
    }
}
