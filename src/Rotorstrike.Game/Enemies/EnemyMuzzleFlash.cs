using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The blink at an enemy muzzle on every real shot: a flat flame star turned to the camera, big
/// enough to catch the eye at range, so the player sees who is firing. Reused shot after shot.
/// </summary>
public sealed class EnemyMuzzleFlash : Behaviour
{
    public const float ShowSeconds = 0.07f;

    private static readonly Lazy<Mesh> star = new(() =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(0.07f, 0.62f, 0.01f), Vector3.Zero, Palette.MuzzleFlashOrange, Matrix4x4.CreateRotationZ(i * MathF.PI / 3f));
        b.AddBox(new Vector3(0.2f, 0.2f, 0.02f), Vector3.Zero, Palette.MuzzleFlashYellow, Matrix4x4.CreateRotationZ(MathF.PI / 4f));
        return b.Build("EnemyMuzzleFlash");
    });

    /// <summary>Eight ready: the flashes of all enemies alight at once, each lasting a blink.</summary>
    public static readonly Prefab Prefab = new("EnemyMuzzleFlash", host =>
    {
        var root = host.CreateObject("EnemyMuzzleFlash");
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = star.Value;
        renderer.Unlit = true;
        root.AddComponent<EnemyMuzzleFlash>();
        return root;
    }, prepared: 8);

    private float age;
    private float roll;

    // Each blink rolled its own way, so a burst flickers.
    protected override void OnEnabled()
    {
        age = 0f;
        roll = Random.Shared.NextSingle() * MathF.Tau;
    }

    protected override void OnFrame()
    {
        age += Host.Time.DeltaTime;
        if (age < ShowSeconds) return;
        Host.Destroy(GameObject);
        Enabled = false;
    }

    protected override void OnLateFrame()
    {
        var camera = Host.Cameras.Main;
        if (camera == null) return;
        Transform.LookAt(camera.Transform.Position);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
    }
}
