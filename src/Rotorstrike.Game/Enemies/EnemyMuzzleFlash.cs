using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The blink at an enemy muzzle on every real shot: a flame star big enough to catch the eye at
/// range, so the player sees who is firing. Reused shot after shot.
/// </summary>
public sealed class EnemyMuzzleFlash : Behaviour
{
    public const float ShowSeconds = 0.07f;

    private static readonly Lazy<Mesh> star = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.09f, 0.09f, 0.55f), new Vector3(0f, 0f, 0.27f), Palette.MuzzleFlashYellow);
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(0.05f, 0.42f, 0.05f), new Vector3(0f, 0f, 0.06f), Palette.MuzzleFlashOrange, Matrix4x4.CreateRotationZ(i * MathF.PI / 3f));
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

    protected override void OnEnabled()
    {
        age = 0f;
        // Each blink turned its own way, so a burst flickers.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Shared.NextSingle() * MathF.Tau);
    }

    protected override void OnFrame()
    {
        age += Host.Time.DeltaTime;
        if (age < ShowSeconds) return;
        Host.Destroy(GameObject);
        Enabled = false;
    }
}
