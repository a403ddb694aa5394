namespace Rotorstrike.Engine.Animation;

/// <summary>What a legacy clip does at its end: stop, start over, run back, or hold its last sample.</summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }
