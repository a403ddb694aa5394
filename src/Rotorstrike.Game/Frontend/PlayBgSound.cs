/*
 * Adds its own audio source with clip a on creation and plays it on the first frame, then lets
 * SwitchSound apply the stored choice. The choice is read only inside SwitchSound, so it must be
 * called after the preference changes.
 */
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

#pragma warning disable IDE1006 // the game's given name
/// <summary>A looping tune of two, picked by "PlaybgSound": 0 the first, 1 the second.</summary>
public sealed class playBgSound : Behaviour
#pragma warning restore IDE1006
{
    public AudioSource? bg;
    public AudioClip? a, b;
    public float vol = 0.3f;

    protected override void OnCreated()
    {
        bg = GameObject.AddComponent<AudioSource>();
        bg.Clip = a;
        bg.Loop = true;
        bg.Volume = vol;
    }

    protected override void OnFirstFrame()
    {
        bg?.Play();
        SwitchSound();
    }

    public void SwitchSound()
    {
        if (bg == null) return;
        int which = Host.Prefs.GetInt(PrefKeys.PlaybgSound);
        // Any other stored value leaves the current tune playing.
        if (which is not (0 or 1)) return;
        bg.Clip = which == 1 ? b : a;
        bg.Loop = true;
        bg.Play();
    }
}
