using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Combat;

/// <summary>The short bursts a shot leaves where it lands: dust and sparks, blood, and a rocket's blast.</summary>
public static class ImpactEffects
{
    public static readonly Prefab Dust = new("BulletImpact", host => Burst(host, "BulletImpact", 10, 0.35f, 3f, 0.12f, Palette.Concrete));
    public static readonly Prefab Blood = new("BloodSplash", host => Burst(host, "BloodSplash", 14, 0.45f, 2.5f, 0.1f, Palette.Blood));
    public static readonly Prefab Blast = new("RocketBlast", host => Burst(host, "RocketBlast", 40, 0.9f, 9f, 0.9f, Palette.MuzzleFlashOrange));

    private static GameObject Burst(GameHost host, string name, int count, float life, float speed, float size, Color32 colour)
    {
        var obj = host.CreateObject(name);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Rate = 0f;
        emitter.Burst = count;
        emitter.Duration = life;
        emitter.Lifetime = life;
        emitter.StartSpeed = speed;
        emitter.SpreadAngle = 45f;
        emitter.StartSize = size;
        emitter.EndSize = size * 0.3f;
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0f);
        emitter.Gravity = new System.Numerics.Vector3(0f, -6f, 0f);
        obj.AddComponent<ParticleSetting>().LifeTime = life + 0.1f;
        return obj;
    }
}
