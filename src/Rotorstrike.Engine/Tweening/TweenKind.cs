namespace Rotorstrike.Engine.Tweening;

/// <summary>What a tween changes; a new move, rotate, scale or fade tween replaces the running one of its kind.</summary>
public enum TweenKind { Move, Rotate, Scale, Fade, Value }
