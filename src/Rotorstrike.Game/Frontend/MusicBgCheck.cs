using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>Starts its object's music when the scene starts, only while the music is switched on.</summary>
public sealed class MusicBgCheck : Behaviour
{
    protected override void OnFirstFrame()
    {
        Host.Log.Info("musicKey " + Host.Prefs.GetInt(PrefKeys.MusicKey).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (SoundSwitch.MusicOn(Host.Prefs)) GetComponent<AudioSource>()?.Play();
    }
}
