using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// A plank board on two feet that enemies hide behind and shots can break: its own non-static
/// object with its own collider, so the game can swap or remove it when it breaks. The board
/// faces +Z (the side a hiding enemy crouches on is -Z).
/// </summary>
public static class CoverBoardModel
{
    public static readonly Vector3 Size = new(2.2f, 1.25f, 0.12f);

    private static readonly Lazy<Mesh> SharedMesh = new(BuildMesh);

    public static GameObject Build(GameHost host, Vector3 foot, float yaw, Transform? parent)
    {
        var board = ModelObjects.Node(host, "CoverBoard", parent, foot);
        board.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObjects.Show(board, SharedMesh.Value);
        var box = board.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0f, Size.Y * 0.5f, 0f);
        return board;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        const int planks = 4;
        var plank = Size.Y / planks;
        for (var i = 0; i < planks; i++)
        {
            var shade = i % 2 == 0 ? Palette.CrateWood : Palette.CrateWood.Shade(0.9f);
            b.AddBox(new Vector3(Size.X - (i % 2) * 0.06f, plank - 0.03f, Size.Z * 0.7f), new Vector3(0f, (i + 0.5f) * plank, 0f), shade);
        }
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            b.AddBox(new Vector3(0.12f, Size.Y + 0.1f, Size.Z), new Vector3(x, Size.Y * 0.5f + 0.05f, 0f), Palette.CrateWoodDark);
            b.AddBox(new Vector3(0.14f, 0.12f, 0.8f), new Vector3(x, 0.06f, -0.25f), Palette.CrateWoodDark);
        }
        b.AddBox(new Vector3(Size.X * 0.9f, 0.1f, 0.04f), Vector3.Zero, Palette.CrateWoodDark, PartTransform.At(new Vector3(0f, Size.Y * 0.5f, Size.Z * 0.4f), new Vector3(0f, 0f, 24f)));
        return b.Build("CoverBoard");
    }
}
