using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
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
        // The music switch reaches these by name, so it can stop and start them in the mission.
        Loop(host.CreateObject(RotorObject, rig.Helicopter.Transform), static () => SoundLibrary.RotorHum, RotorVolume, true);
        Loop(host.CreateObject(MusicObject), static () => SoundLibrary.MissionMusic, MusicVolume, SoundSwitch.MusicOn(host.Prefs));
    }

    public const string MusicObject = "bgSound";
    public const string RotorObject = "helicopterSound";

    private static void Loop(GameObject obj, Func<AudioClip> clip, float volume, bool playAtStart)
    {
        obj.AddComponent<AudioSource>();
        var loop = obj.AddComponent<DeferredLoop>();
        loop.Clip = clip;
        loop.Volume = volume;
        loop.PlayAtStart = playAtStart;
    }
}
