using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// One particle layer of an effect (sparks, dust, smoke...), written as a table row and added
/// as a child emitter. The emitters wait for <see cref="EffectLife"/> to start them, so an
/// effect can be turned first.
/// </summary>
public readonly record struct Spray(
    int Burst, float Lifetime, float Speed, float Spread, float Size, float EndSize, Color32 Colour, Color32 EndColour)
{
    /// <summary>Particles per second after the burst, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = 0.05f;
    public Vector3 Gravity { get; init; }
    public ParticleSpace Space { get; init; } = ParticleSpace.World;

    /// <summary>Turn of the emitter from its effect's forward, in degrees.</summary>
    public Vector3 Turn { get; init; }

    public ParticleEmitter AddTo(GameHost host, GameObject effect, string name)
    {
        var obj = host.CreateObject(name, effect.Transform);
        obj.Transform.LocalEulerAngles = Turn;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.Looping = false;
        emitter.Duration = Duration;
        emitter.Rate = Rate;
        emitter.Burst = Burst;
        emitter.MaxParticles = Math.Max(1, Burst + (int)MathF.Ceiling(Rate * Duration) + 1);
        emitter.Lifetime = Lifetime;
        emitter.StartSpeed = Speed;
        emitter.SpreadAngle = Spread;
        emitter.StartSize = Size;
        emitter.EndSize = EndSize;
        emitter.StartColor = Colour;
        emitter.EndColor = EndColour;
        emitter.Gravity = Gravity;
        emitter.Space = Space;
        return emitter;
    }
}
