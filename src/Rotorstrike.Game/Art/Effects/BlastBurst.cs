using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// What makes a blast felt when it is switched on: the fireball swelling out of the flash, a shake of
/// the camera that is stronger the nearer the blast, and its deep boom at the spot while sound is on.
/// </summary>
public sealed class BlastBurst : Behaviour
{
    public const float ShakeSeconds = 0.9f;
    public const float FullShakeDistance = 35f;
    public const float GrowSeconds = 0.16f;

    public float ShakeAmount = 0.08f;
    public AudioClip? Sound;
    public Transform? Fireball;
    public float FireballScale = 1f;

    private float age;

    protected override void OnEnabled()
    {
        age = 0f;
        if (Fireball != null) Fireball.LocalScale = new Vector3(FireballScale * 0.35f);
        var camera = Host.Cameras.Main;
        float distance = camera == null ? FullShakeDistance : Vector3.Distance(camera.Transform.Position, Transform.Position);
        float nearness = Math.Clamp(FullShakeDistance / MathF.Max(distance, 1f), 0.3f, 1.6f);
        CameraShakeLink.Shake(Host, ShakeSeconds, ShakeAmount * nearness);
        if (Sound != null && Host.Prefs.GetInt(PrefKeys.SoundKey) == 0) Host.Audio.PlayClipAtPoint(Sound, Transform.Position);
    }

    protected override void OnFrame()
    {
        if (Fireball == null || age > GrowSeconds) return;
        age += Host.Time.DeltaTime;
        float grown = 0.35f + 0.65f * MathF.Min(age / GrowSeconds, 1f);
        Fireball.LocalScale = new Vector3(FireballScale * grown);
    }
}
