using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Game.Mission;

/// <summary>How the results screens show a star: its sound, then it lands from large, turning into place when given a turn.</summary>
public static class ResultStars
{
    public const float LandingScale = 4.5f;
    public const float LandingSeconds = 0.4f;

    private static readonly TweenOptions Landing = new() { Time = LandingSeconds, Ease = EaseType.EaseOutExpo };
    private static readonly TweenOptions Turning = new() { Time = LandingSeconds, Ease = EaseType.EaseOutExpo, IsLocal = true };

    public static void Show(GameHost host, GameObject star, AudioClip? sound, Vector3 soundAt, float turn)
    {
        if (sound != null) host.Audio.PlayClipAtPoint(sound, soundAt);
        star.SetActive(true);
        host.Tweens.ScaleFrom(star, new Vector3(LandingScale, LandingScale, 1f), Landing);
        if (turn != 0f) host.Tweens.RotateFrom(star, new Vector3(0f, 0f, turn), Turning);
    }
}
