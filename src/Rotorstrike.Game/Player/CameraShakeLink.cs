using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Player;

/// <summary>Starts a shake of the main camera; a camera without a <see cref="CameraShakeNew"/> simply does not shake.</summary>
public static class CameraShakeLink
{
    public static void Shake(GameHost host, float duration, float amount)
    {
        var shake = host.FindWithTag("MainCamera")?.GetComponent<CameraShakeNew>();
        if (shake == null) return;
        shake.shakeDuration = duration;
        shake.shakeAmount = amount;
    }

    /// <summary>A shake that also sets how fast it dies away.</summary>
    public static void Shake(GameHost host, float duration, float amount, float decreaseFactor)
    {
        var shake = host.FindWithTag("MainCamera")?.GetComponent<CameraShakeNew>();
        if (shake == null) return;
        shake.shakeDuration = duration;
        shake.shakeAmount = amount;
        shake.decreaseFactor = decreaseFactor;
    }
}
