using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The player's olive helicopter, built to be sat in: the player rides at the open door in
/// the +Z side and looks out along +Z, so flying "forward" (as the helicopter manager turns
/// +Z towards its way point) carries the door towards the action. The nose points along -X.
/// </summary>
public static class HelicopterModel
{
    /// <summary>Seated eye above the cabin floor, close enough to the door that its frame stays at the rim of the view.</summary>
    public static readonly Vector3 CameraAt = new(0f, 1.1f, 0.5f);

    public static HelicopterParts Build(GameHost host, Transform? parent)
    {
        var root = host.CreateObject("Helicopter", parent);
        var interior = Node(host, "Interior", root.Transform, Vector3.Zero);
        Show(interior, HelicopterMeshes.Interior.Value);
        var hull = Node(host, "Hull", root.Transform, Vector3.Zero);
        Show(hull, HelicopterMeshes.Hull.Value);

        var fanTop = Node(host, "FanTop", root.Transform, HelicopterMeshes.MastTop);
        // At rest the blades stand diagonal, so none hangs across the view out of the door.
        fanTop.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        Show(fanTop, HelicopterMeshes.MainRotor.Value);
        var fanBehind = Node(host, "FanBehind", root.Transform, HelicopterMeshes.TailRotorAt);
        fanBehind.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f); // its Y, the spin axis, across the tail
        Show(fanBehind, HelicopterMeshes.TailRotor.Value);

        var mount = Node(host, "CameraMount", root.Transform, CameraAt).Transform;
        return new HelicopterParts(root, fanTop, fanBehind, interior, mount);
    }
}
