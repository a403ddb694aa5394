using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Player;

/// <summary>
/// Jitters the camera about its rest position while a shake lasts: a small one for every shot,
/// a strong one for a rocket impact. A new shake replaces the one running.
/// </summary>
public sealed class CameraShakeNew : Behaviour
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;

    private readonly Random random = new();
    private Vector3 originalPos;

    public Vector3 RestPosition => originalPos;

    protected override void OnCreated() => camTransform ??= Transform;

    protected override void OnEnabled() => originalPos = (camTransform ?? Transform).LocalPosition;

    protected override void OnFrame()
    {
        var target = camTransform ?? Transform;
        if (shakeDuration > 0f)
        {
            target.LocalPosition = originalPos + PointInUnitSphere() * shakeAmount;
            shakeDuration -= Host.Time.DeltaTime * decreaseFactor;
            if (shakeDuration > 0f) return;
        }
        else if (shakeDuration == 0f) return; // at rest: leave the camera to whoever else moves it
        shakeDuration = 0f;
        target.LocalPosition = originalPos;
    }

    private Vector3 PointInUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
