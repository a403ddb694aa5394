using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// Runs one effect from start to end: turns it (towards the camera or upright), starts its
/// emitters, hides its flash meshes after a blink, and removes the whole effect once the
/// last particle has faded.
/// </summary>
public sealed class EffectLife : Behaviour
{
    /// <summary>How it is turned at its start, before anything is emitted.</summary>
    public EffectFacing Facing;

    /// <summary>Seconds its meshes (flash, fireball) stay visible.</summary>
    public float FlashSeconds;

    private ParticleEmitter[] emitters = [];
    private MeshRenderer[] flashes = [];
    private float age;

    public float Age => age;

    // The effect's parts never change, so they are found once for all its lives.
    protected override void OnCreated()
    {
        emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(true).ToArray();
        flashes = GameObject.GetComponentsInChildren<MeshRenderer>(true).ToArray();
    }

    protected override void OnEnabled() => age = 0f;

    protected override void OnFirstFrame()
    {
        Face();
        foreach (var emitter in emitters) emitter.Play();
    }

    protected override void OnFrame()
    {
        age += Host.Time.DeltaTime;
        if (age >= FlashSeconds)
            foreach (var flash in flashes) flash.Enabled = false;
        if (age < FlashSeconds) return;
        foreach (var emitter in emitters)
            if (emitter.IsAlive) return;
        Host.Destroy(GameObject);
        Enabled = false;
    }

    private void Face()
    {
        switch (Facing)
        {
            case EffectFacing.Upright:
                Transform.Rotation = Quaternion.Identity;
                break;
            case EffectFacing.TowardsCamera:
                var camera = Host.Cameras.Main;
                if (camera == null) break;
                var back = camera.Transform.Position - Transform.Position;
                if (back.LengthSquared() > 1e-6f) Transform.LookAt(camera.Transform.Position, MathF.Abs(Vector3.Normalize(back).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
                break;
        }
    }
}
