/*
 * Takes the place of a sound device in the tests, so that started clips can be counted without
 * being heard. Started and _playing grow together and share their positions, and a voice number is
 * such a position counted from 1.
 */
using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>A sound device that only notes which clips were started and which voices still play.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public readonly List<(AudioClip Clip, bool Loop)> Started = new();
    private readonly List<bool> _playing = new();

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Started.Add((clip, loop));
        _playing.Add(true);
        // The count is taken after adding, so the first voice is 1 and its entry is at 0.
        return Started.Count;
    }

    public int CountOf(AudioClip clip) => Started.Count(s => s.Clip == clip);

    /// <summary>
    /// One voice of the clip that has not been stopped is enough.
    /// </summary>
    public bool IsLooping(AudioClip clip)
    {
        for (int i = 0; i < Started.Count; i++)
            if (Started[i].Clip == clip && _playing[i]) return true;
        return false;
    }

    /// <summary>
    /// Only this ends a voice; no clip runs out by itself. A number that Start never returned
    /// throws.
    /// </summary>
    public void Stop(int voice) => _playing[voice - 1] = false;
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public bool IsPlaying(int voice) => _playing[voice - 1];
    public void Pause(int voice) { }
    public void Resume(int voice) { }
}
