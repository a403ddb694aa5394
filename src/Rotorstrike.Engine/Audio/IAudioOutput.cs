namespace Rotorstrike.Engine.Audio;

/// <summary>A sound device; the backend implements it. Voices are numbered by the device.</summary>
public interface IAudioOutput
{
    int Start(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
}
