namespace Rotorstrike.Engine.Animation;

/// <summary>A named clip: its length in seconds, wrap mode, and a sampler that writes whatever it animates at a time in 0..Length.</summary>
public sealed record AnimationClip(string Name, float Length, WrapMode Wrap, Action<float> Sample);
