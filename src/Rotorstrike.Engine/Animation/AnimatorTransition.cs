namespace Rotorstrike.Engine.Animation;

/// <summary>
/// A move from one state (or from any state, when From is null) to another when its condition
/// holds, cross-fading over FadeSeconds. Value is what an integer condition compares with.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, TransitionCondition Condition, string Parameter = "", int Value = 0, float FadeSeconds = 0.15f);
