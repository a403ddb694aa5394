using Raylib_cs;
using Rotorstrike.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Plays the engine's clips through Raylib's audio device: each clip is loaded once from its
/// samples, and voices are aliases of it so the same shot can overlap itself. Loops restart
/// when they finish. A fixed set of voices keeps playing free of allocation; when all are
/// busy the oldest one-shot gives way.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int MaxVoices = 32;

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly AudioVoice[] _voices = new AudioVoice[MaxVoices];
    private int _lastId;

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the audio device; null when the machine has none (everything stays silent, said once in the log).</summary>
    public static RaylibAudioOutput? Open(Diagnostics.Log log)
    {
        AlsaQuiet.Apply();
        // A missing device is no fault of the game: Raylib's own warnings about it stay off the console.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitAudioDevice();
        bool ready = RL.IsAudioDeviceReady();
        if (!ready) RL.CloseAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (ready) return new RaylibAudioOutput();
        log.Info("no audio device: the game runs silent");
        return null;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.Samples.Length == 0) return 0;
        ref var voice = ref _voices[FreeSlot()];
        if (voice.HasSound && !ReferenceEquals(voice.Clip, clip))
        {
            RL.StopSound(voice.Sound);
            RL.UnloadSoundAlias(voice.Sound);
            voice.HasSound = false;
        }
        if (!voice.HasSound)
        {
            voice.Sound = RL.LoadSoundAlias(SoundOf(clip));
            voice.HasSound = true;
            voice.Clip = clip;
        }
        voice.Id = ++_lastId;
        voice.Loop = loop;
        voice.Active = true;
        RL.SetSoundVolume(voice.Sound, volume);
        RL.SetSoundPitch(voice.Sound, pitch <= 0f ? 1f : pitch);
        RL.PlaySound(voice.Sound);
        return voice.Id;
    }

    public void Stop(int voice)
    {
        int slot = SlotOf(voice);
        if (slot < 0) return;
        RL.StopSound(_voices[slot].Sound);
        _voices[slot].Active = false;
    }

    public void SetVolume(int voice, float volume)
    {
        int slot = SlotOf(voice);
        if (slot >= 0) RL.SetSoundVolume(_voices[slot].Sound, volume);
    }

    public bool IsPlaying(int voice)
    {
        int slot = SlotOf(voice);
        return slot >= 0 && (_voices[slot].Loop || RL.IsSoundPlaying(_voices[slot].Sound));
    }

    /// <summary>Once a frame: restarts finished loops and frees finished one-shots.</summary>
    public void Update()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.Active || RL.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) RL.PlaySound(voice.Sound);
            else voice.Active = false;
        }
    }

    private int SlotOf(int id)
    {
        if (id <= 0) return -1;
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Id == id) return i;
        return -1;
    }

    /// <summary>An idle slot, else the oldest one-shot, else the oldest voice of all.</summary>
    private int FreeSlot()
    {
        int oldestOneShot = -1, oldest = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || (!v.Loop && !RL.IsSoundPlaying(v.Sound))) return i;
            if (!v.Loop && (oldestOneShot < 0 || v.Id < _voices[oldestOneShot].Id)) oldestOneShot = i;
            if (v.Id < _voices[oldest].Id) oldest = i;
        }
        return oldestOneShot >= 0 ? oldestOneShot : oldest;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames; mono, so the same number
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies and converts the samples to the device's format here.
            sound = RL.LoadSoundFromWave(wave);
        }
        _clips.Add(clip, sound);
        return sound;
    }

    public void Dispose()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].HasSound) continue;
            RL.StopSound(_voices[i].Sound);
            RL.UnloadSoundAlias(_voices[i].Sound);
        }
        foreach (var sound in _clips.Values) RL.UnloadSound(sound);
        _clips.Clear();
        RL.CloseAudioDevice();
    }
}
