namespace Rotorstrike.Engine.Animation;

public enum TransitionCondition { IntEquals, IntGreater, IntLess, Trigger, AtEnd, BoolTrue }

/// <summary>A move from one state (or any state, when From is null) to another when its condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, TransitionCondition Condition, string Parameter = "", int Value = 0, float FadeSeconds = 0.15f);
