namespace Rotorstrike.Engine.Animation;

/// <summary>The state table of a model: its joints, states and transitions; shared by every animator of that model.</summary>
public sealed class AnimatorController(params string[] jointNames)
{
    public string[] JointNames { get; } = jointNames;
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState AddState(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    public AnimatorController AddTransition(AnimatorTransition t)
    {
        Transitions.Add(t);
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>An "any state" move to a state while an integer parameter has a value.</summary>
    public AnimatorController OnInt(string parameter, int value, string to, float fade = 0.15f)
        => AddTransition(new AnimatorTransition(null, to, TransitionCondition.IntEquals, parameter, value, fade));
}
