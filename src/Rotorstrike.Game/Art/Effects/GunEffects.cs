using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// Dresses each shot of a gun: a flash at its muzzle and, for bullets, a tracer from the muzzle
/// to where the aim ray lands. The gun calls it for every shot it fires, and only then: a
/// magazine refilled or chambered shows nothing.
/// </summary>
public sealed class GunEffects : Behaviour
{
    public const float TracerReach = 400f;

    public Transform? Muzzle;

    /// <summary>Where the shots start and which way they go (the view axis).</summary>
    public Transform? Aim;

    /// <summary>Left empty for the launcher, whose rocket is seen by itself.</summary>
    public Prefab? Tracer;

    protected override void OnFirstFrame() => EffectLibrary.Prepare(Host);

    public void ShowShot()
    {
        if (Muzzle == null) return;
        Host.Instantiate(EffectLibrary.MuzzleFlash, Muzzle.Position, Muzzle.Rotation, Muzzle);
        if (Tracer != null && Aim != null) LaunchTracer(Tracer, Aim);
    }

    private void LaunchTracer(Prefab tracer, Transform aim)
    {
        var from = Muzzle!.Position;
        float reach = TracerReach;
        if (Host.Physics.Raycast(aim.Position, aim.Forward, out RaycastHit hit, TracerReach, unchecked((uint)Vorn_Bullet.ignoreWalkThru)))
            reach = hit.Distance;
        var target = aim.Position + aim.Forward * reach;
        var line = target - from;
        var length = line.Length();
        if (length < 2f * EffectMeshes.TracerLength) return;
        var along = line / length;
        // The streak trails behind its head, so the head starts one streak ahead of the muzzle.
        var streak = Host.Instantiate(tracer, from + along * EffectMeshes.TracerLength, MathUtil.LookRotation(along, System.Numerics.Vector3.UnitY));
        streak.GetComponent<TracerFlight>()!.Range = length - EffectMeshes.TracerLength;
    }
}
