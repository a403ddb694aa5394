namespace Rotorstrike.Engine.Audio;

/// <summary>
/// A sound device; the backend implements it. Voices are numbered by the device: a number
/// above 0 is a voice, 0 means the clip could not be played. A looping voice plays until
/// stopped; a one-shot voice ends by itself.
/// </summary>
public interface IAudioOutput
{
    int Start(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>A device that cannot change pitch while playing keeps the pitch the voice started with.</summary>
    void SetPitch(int voice, float pitch) { }

    /// <summary>A device that cannot pause lets the voice sound on; the source still keeps its own time.</summary>
    void Pause(int voice) { }

    void Resume(int voice) { }
}
