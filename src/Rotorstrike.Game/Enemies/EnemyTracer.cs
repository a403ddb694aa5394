using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The glowing streak an enemy gun launches: a light body with no collider, so it flies straight
/// past whatever it meets. It shows where the fire comes from; it carries no damage. Reused shot after shot.
/// </summary>
public static class EnemyTracer
{
    /// <summary>Light enough that the gun's impulse sends it at about 80 units a second.</summary>
    public const float Mass = 0.25f;

    private static readonly Lazy<Mesh> streak = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.05f, 0.05f, 0.9f), Vector3.Zero, Palette.MuzzleFlashYellow);
        return b.Build("EnemyTracer");
    });

    /// <summary>Sixteen ready: the tracers of all enemies in flight at once, each living a second (a machine gun's burst alone keeps five up).</summary>
    public static readonly Prefab Prefab = new("EnemyBullet", host =>
    {
        var root = host.CreateObject("EnemyBullet");
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = streak.Value;
        renderer.Unlit = true;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.UseGravity = false;
        root.AddComponent<TracerPastLens>();
        return root;
    }, prepared: 16);
}
