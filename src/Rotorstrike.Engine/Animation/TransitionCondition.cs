namespace Rotorstrike.Engine.Animation;

/// <summary>When a transition fires: an integer parameter compared with a value, a bool set, a trigger, or the state's end.</summary>
public enum TransitionCondition { IntEquals, IntGreater, IntLess, BoolTrue, Trigger, AtEnd }
