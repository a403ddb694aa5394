namespace Rotorstrike.Engine.Tweening;

public enum TweenKind { Move, Rotate, Scale, Fade, Value }
