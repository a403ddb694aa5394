namespace Rotorstrike.Engine.Tweening;

/// <summary>What a tween does at its end: stop, start over, or run back the way it came.</summary>
public enum LoopType { None, Loop, PingPong }
