using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>A heavy gun's shot as seen: the barrel kicks back and runs out again, a blast leaves the muzzle (a cannon's, unless told another).</summary>
public sealed class CannonFire : Behaviour
{
    public const float ReturnSeconds = 0.45f;

    /// <summary>The part that recoils along its own -Z.</summary>
    public Transform? Barrel;
    public Transform? Muzzle;
    public float Kick = 0.6f;
    public Prefab Blast = BlastEffects.CannonBlast;

    private Vector3 rest;
    private float sinceShot = float.MaxValue;

    protected override void OnCreated()
    {
        if (Barrel != null) rest = Barrel.LocalPosition;
    }

    protected override void OnFirstFrame()
    {
        if (Barrel != null) rest = Barrel.LocalPosition;
        BlastEffects.Prepare(Host);
    }

    public void Fire()
    {
        sinceShot = 0f;
        if (Muzzle != null) Host.Instantiate(Blast, Muzzle.Position, Muzzle.Rotation);
    }

    protected override void OnFrame()
    {
        if (Barrel == null || sinceShot > ReturnSeconds) return;
        sinceShot += Host.Time.DeltaTime;
        // Out at once, back in with an easing curve, as a recoil buffer returns it.
        float back = 1f - MathF.Min(sinceShot / ReturnSeconds, 1f);
        Barrel.LocalPosition = rest - new Vector3(0f, 0f, Kick * back * back);
    }
}
