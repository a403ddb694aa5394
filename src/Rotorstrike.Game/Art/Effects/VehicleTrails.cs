using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// What moving vehicles leave behind them, as endless emitters on the vehicle: the jeep's dust,
/// the speed boat's bow waves and its wake. Particles stay where they were let go (world space),
/// so the trail lies along the way the vehicle went.
/// </summary>
public static class VehicleTrails
{
    private static readonly Color32 Dust = Palette.Ground.Shade(1.15f);

    /// <summary>Dust kicked up behind the rear wheels, drifting and spreading as it settles.</summary>
    public static void AddDust(GameHost host, Transform vehicle, Vector3 at)
        => Add(host, vehicle, "Dust", at, new Vector3(-160f, 0f, 0f), rate: 26f, lifetime: 1.8f, speed: 1.6f, spread: 40f,
            size: 0.7f, endSize: 3f, Dust.WithAlpha(0.75f), Dust.WithAlpha(0f), new Vector3(0f, 0.5f, 0f));

    /// <summary>White water thrown off both sides of the bow.</summary>
    public static void AddBowWaves(GameHost host, Transform boat, Vector3 bow)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Add(host, boat, "BowWave", bow + new Vector3(side * 0.9f, 0f, 0f), new Vector3(-25f, side * 70f, 0f), rate: 30f, lifetime: 0.7f,
                speed: 2.6f, spread: 18f, size: 0.35f, endSize: 1.1f, Palette.Foam, Palette.Foam.WithAlpha(0f), new Vector3(0f, -6f, 0f));
    }

    /// <summary>The churned foam behind the stern, lying on the water and widening as the boat draws away.</summary>
    public static void AddWake(GameHost host, Transform boat, Vector3 stern)
        => Add(host, boat, "Wake", stern, new Vector3(0f, 180f, 0f), rate: 24f, lifetime: 3.5f, speed: 0.6f, spread: 25f,
            size: 1f, endSize: 3.6f, Palette.Foam.WithAlpha(0.85f), Palette.Foam.WithAlpha(0f), Vector3.Zero);

    private static void Add(GameHost host, Transform vehicle, string name, Vector3 at, Vector3 turn, float rate, float lifetime,
        float speed, float spread, float size, float endSize, Color32 colour, Color32 endColour, Vector3 gravity)
    {
        var obj = host.CreateObject(name, vehicle);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = turn;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Looping = true;
        emitter.Duration = 1f;
        emitter.Rate = rate;
        emitter.MaxParticles = (int)MathF.Ceiling(rate * lifetime) + 2;
        emitter.Lifetime = lifetime;
        emitter.StartSpeed = speed;
        emitter.SpreadAngle = spread;
        emitter.StartSize = size;
        emitter.EndSize = endSize;
        emitter.StartColor = colour;
        emitter.EndColor = endColour;
        emitter.Gravity = gravity;
        emitter.Space = ParticleSpace.World;
    }
}
