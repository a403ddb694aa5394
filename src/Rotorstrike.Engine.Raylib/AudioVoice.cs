using Raylib_cs;
using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Engine.Raylib;

/// <summary>One playing slot: a sound alias of a clip (aliases share the clip's samples), kept for reuse.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioClip? Clip;
    public Sound Sound;
    public bool HasSound;
    public bool Loop;
    public bool Active;
}
