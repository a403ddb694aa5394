namespace Rotorstrike.Engine.Animation;

/// <summary>An operation called by name on the components of the animator's object when a state passes a normalised time.</summary>
public readonly record struct AnimationEvent(float At, string Operation);
