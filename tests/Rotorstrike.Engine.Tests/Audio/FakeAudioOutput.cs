/*
 * Stands in for a sound device by keeping a record of each voice it is asked to start. A voice's
 * id is its place in Started plus one, so entries must never be removed or reordered, or later
 * calls would reach the wrong voice.
 */
using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Engine.Tests.Audio;

/// <summary>A sound device that only records what it is asked to do; voices play until stopped or ended by the test.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    public sealed record Voice(int Id, AudioClip Clip, bool Loop)
    {
        public float Volume { get; set; }
        public float Pitch { get; set; }
        /// <summary>
        /// Set to false by a test to act out a device that ends a clip by itself.
        /// </summary>
        public bool Playing { get; set; } = true;
        public bool Paused { get; set; }
    }

    public readonly List<Voice> Started = new();
    /// <summary>
    /// Ids in the order of the Stop calls, with repeats kept, so a double stop would show.
    /// </summary>
    public readonly List<int> Stopped = new();

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Started.Add(new Voice(Started.Count + 1, clip, loop) { Volume = volume, Pitch = pitch });
        // The count after adding equals the new voice's id.
        return Started.Count;
    }

    public void Stop(int voice)
    {
        Stopped.Add(voice);
        Started[voice - 1].Playing = false;
    }

    public void SetVolume(int voice, float volume) => Started[voice - 1].Volume = volume;
    public void SetPitch(int voice, float pitch) => Started[voice - 1].Pitch = pitch;
    public bool IsPlaying(int voice) => Started[voice - 1].Playing;
    public void Pause(int voice) => Started[voice - 1].Paused = true;
    public void Resume(int voice) => Started[voice - 1].Paused = false;
}
