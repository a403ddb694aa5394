using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Turns a gun turret toward the player at a traversing speed and raises its barrel to the player's
/// height, while its owner fights (the owner switched off leaves the turret where it stopped).
/// </summary>
public sealed class TurretAim : Behaviour
{
    public const string PlayerTag = "Player";

    public Transform? Barrel;
    public Behaviour? Owner;
    public float DegreesPerSecond = 24f;
    public float MaxElevation = 40f;

    private Transform? player;
    private float elevation;

    protected override void OnFirstFrame() => player ??= Host.FindWithTag(PlayerTag)?.Transform;

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed || (Owner != null && !Owner.IsActiveAndEnabled)) return;
        var parent = Transform.Parent;
        var to = player.Position - Transform.Position;
        var local = parent == null ? to : Vector3.Transform(to, Quaternion.Inverse(parent.Rotation));
        float step = DegreesPerSecond * Host.Time.DeltaTime;
        float wantYaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float yaw = Transform.LocalEulerAngles.Y;
        float turn = Math.Clamp(MathUtil.Wrap180(wantYaw - yaw), -step, step);
        Transform.LocalEulerAngles = new Vector3(0f, yaw + turn, 0f);
        if (Barrel == null) return;
        float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        float wantPitch = Math.Clamp(MathF.Atan2(local.Y, flat) * MathUtil.Rad2Deg, -5f, MaxElevation);
        elevation += Math.Clamp(wantPitch - elevation, -step, step);
        Barrel.LocalEulerAngles = new Vector3(-elevation, 0f, 0f);
    }
}
