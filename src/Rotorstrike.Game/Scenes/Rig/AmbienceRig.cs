using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds a mission's sound: the rotor hum on the helicopter and the mission music. The sky and fog come with the world's theme.</summary>
public static class AmbienceRig
{
    public const float RotorVolume = 0.45f;
    public const float MusicVolume = 0.3f;

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        Loop(host.CreateObject("RotorHum", rig.Helicopter.Transform), static () => SoundLibrary.RotorHum, RotorVolume);

        // Stored 0 means the music is on.
        if (host.Prefs.GetInt(PrefKeys.MusicKey) != 0) return;
        Loop(host.CreateObject("MissionMusic"), static () => SoundLibrary.MissionMusic, MusicVolume);
    }

    private static void Loop(GameObject obj, Func<AudioClip> clip, float volume)
    {
        obj.AddComponent<AudioSource>();
        var loop = obj.AddComponent<DeferredLoop>();
        loop.Clip = clip;
        loop.Volume = volume;
    }
}
