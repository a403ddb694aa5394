using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The low curved wall of sandbags a machine gunner kneels behind, the gun's bipod resting on
/// top. Its origin is where the gunner kneels, facing +Z; the bags stand just ahead. No collider:
/// shots at the gunner's chest over the bags still land.
/// </summary>
public static class SandbagNestModel
{
    public const float WallHeight = 0.6f;
    public const float WallAhead = 0.68f;

    private static readonly Lazy<Mesh> SharedMesh = new(BuildMesh);

    public static GameObject Build(GameHost host, Vector3 foot, float yaw, Transform? parent)
    {
        var nest = ModelObjects.Node(host, "SandbagNest", parent, foot);
        nest.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObjects.Show(nest, SharedMesh.Value, isStatic: true);
        return nest;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var bag = new Vector3(0.42f, 0.2f, 0.3f);
        const int rows = 3, perRow = 5;
        for (int row = 0; row < rows; row++)
        {
            float offset = row % 2 == 0 ? 0f : 0.5f;
            for (int i = 0; i < perRow - row % 2; i++)
            {
                // The wall bends round the gunner, a few degrees per bag.
                float angle = (i + offset - (perRow - 1) * 0.5f) * 16f;
                var at = Matrix4x4.CreateTranslation(0f, row * bag.Y * 0.97f + bag.Y * 0.5f, WallAhead)
                         * Matrix4x4.CreateRotationY(angle * MathUtil.Deg2Rad);
                var shade = (row + i) % 3 == 0 ? Palette.VehicleSand.Shade(0.9f) : Palette.VehicleSand;
                b.AddBox(bag, Vector3.Zero, shade, at);
            }
        }
        return b.Build("SandbagNest");
    }
}
