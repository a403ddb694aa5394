using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// The train's sound: its source swells and rises in pitch as the train rolls, and falls back
/// to the engine idling while it waits or halts.
/// </summary>
public sealed class TrainRumble : Behaviour
{
    public const float RollingVolume = 0.55f;
    public const float IdleVolume = 0.15f;
    public const float RollingPitch = 1.1f;
    public const float IdlePitch = 0.8f;

    /// <summary>How fast the sound follows the train, per second.</summary>
    private const float Follow = 1.5f;

    public TrainMovement? train;
    public AudioSource? source;

    public bool Rolling => train != null && train.Enabled && train.speed > 0f;

    protected override void OnFrame()
    {
        if (source == null) return;
        bool rolling = Rolling;
        float step = Follow * Host.Time.DeltaTime;
        source.Volume = MathUtil.MoveTowards(source.Volume, rolling ? RollingVolume : IdleVolume, step * (RollingVolume - IdleVolume));
        source.Pitch = MathUtil.MoveTowards(source.Pitch, rolling ? RollingPitch : IdlePitch, step * (RollingPitch - IdlePitch));
    }
}
