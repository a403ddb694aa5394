namespace Rotorstrike.Engine.Animation;

/// <summary>Writes a pose: time in the state (seconds, within the current loop) and normalised time (0..1 per loop).</summary>
public delegate void PoseFunction(PoseWriter pose, float seconds, float normalized);

/// <summary>A named state of an animator: its length, looping, speed, pose and timed events.</summary>
public sealed class AnimatorState(string name, float length = 1f, bool loop = true, PoseFunction? pose = null)
{
    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(length, 1e-3f);
    public bool Loop { get; } = loop;
    public float Speed { get; init; } = 1f;
    public PoseFunction? Pose { get; } = pose;

    /// <summary>Operations called by name on the animator's object at normalised times (0..1), on every loop.</summary>
    public List<AnimationEvent> Events { get; } = new();

    public AnimatorState AddEvent(float normalizedTime, string operation)
    {
        Events.Add(new AnimationEvent(normalizedTime, operation));
        return this;
    }
}
