using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Vehicles;

/// <summary>What the heavy enemies' fire does to the player: the cannon's sound, the shake and the hurt.</summary>
public static class VehicleFire
{
    public const string ShotSoundObject = "tankShoot";
    public const float ShakeSeconds = 1f;
    public const float ShakeAmount = 0.05f;
    public const float ShakeDecrease = 2f;
    public const float HurtDelay = 0.5f;

    /// <summary>A pause between two shots: 4 to 7 whole seconds.</summary>
    public static int RandomPause(Random random) => random.Next(4, 8);

    /// <summary>Plays the heavy guns' shared shot sound while sound is on.</summary>
    public static void PlayShotSound(GameHost host, AudioSource? source)
    {
        if (host.Prefs.GetInt(PrefKeys.SoundKey) == 0) source?.Play();
    }

    /// <summary>A hit on the player with a shake of the main camera.</summary>
    public static void ShakeAndHurt(GameHost host, float hurt)
    {
        CameraShakeLink.Shake(host, ShakeSeconds, ShakeAmount, ShakeDecrease);
        HUD._instance?.HurtPlayer(hurt);
    }

    public static AudioSource? FindShotSound(GameHost host) => host.Find(ShotSoundObject)?.GetComponent<AudioSource>();
}
