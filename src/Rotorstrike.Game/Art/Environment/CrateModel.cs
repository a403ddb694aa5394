using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>A loose wooden crate that blasts and bodies can push: its own object, collider and rigid body.</summary>
public static class CrateModel
{
    public const float Edge = 1.1f;
    public const float Mass = 30f;

    private static readonly Lazy<Mesh> SharedMesh = new(() =>
    {
        var b = new MeshBuilder();
        CrateFaces.Add(b, Edge, Matrix4x4.CreateTranslation(0f, Edge * 0.5f, 0f));
        return b.Build("Crate");
    });

    /// <summary>A crate standing on <paramref name="foot"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static GameObject Build(GameHost host, Vector3 foot, float yaw, Transform? parent)
    {
        var crate = ModelObjects.Node(host, "Crate", parent, foot);
        crate.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObjects.Show(crate, SharedMesh.Value);
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(Edge);
        box.Center = new Vector3(0f, Edge * 0.5f, 0f);
        crate.AddComponent<Rigidbody>().Mass = Mass;
        return crate;
    }
}
