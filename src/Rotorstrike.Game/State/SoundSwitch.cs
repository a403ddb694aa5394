using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Game.State;

/// <summary>The player's two sound switches as stored: 0 is on, anything else is off.</summary>
public static class SoundSwitch
{
    /// <summary>Every effect (clicks, shots, hits, explosions, voices) plays only while this holds.</summary>
    public static bool EffectsOn(PrefsStore prefs) => prefs.GetInt(PrefKeys.SoundKey) == 0;

    /// <summary>Music sources start only while this holds.</summary>
    public static bool MusicOn(PrefsStore prefs) => prefs.GetInt(PrefKeys.MusicKey) == 0;
}
