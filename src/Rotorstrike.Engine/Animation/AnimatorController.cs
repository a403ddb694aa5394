namespace Rotorstrike.Engine.Animation;

/// <summary>
/// The state table of a model: the joints its poses write (by name, found under the animator's
/// object; pose functions address them by their index here), its states and transitions. One
/// controller is shared by every animator of that model; the first state is where they start.
/// </summary>
public sealed class AnimatorController(params string[] jointNames)
{
    public string[] JointNames { get; } = jointNames;
    public List<AnimatorState> States { get; } = new();

    /// <summary>Transitions from one state; tried after the any-state ones.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Transitions from any state, tried first (an int condition does not restart the state it leads to).</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState AddState(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    /// <summary>Adds a transition, to the any-state list when it has no From state.</summary>
    public AnimatorController AddTransition(AnimatorTransition t)
    {
        (t.From == null ? AnyStateTransitions : Transitions).Add(t);
        return this;
    }

    /// <summary>An any-state move to a state while an integer parameter has a value.</summary>
    public AnimatorController OnInt(string parameter, int value, string to, float fade = 0.15f)
        => AddTransition(new AnimatorTransition(null, to, TransitionCondition.IntEquals, parameter, value, fade));

    public AnimatorState? Find(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    public int JointIndex(string name) => Array.IndexOf(JointNames, name);
}
