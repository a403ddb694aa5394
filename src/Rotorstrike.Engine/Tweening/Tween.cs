using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Tweening;

/// <summary>One tween's state: its values (up to four numbers) and where it is in its time.</summary>
internal sealed class Tween
{
    public required GameObject Target;
    public required TweenKind Kind;
    public required TweenOptions Options;

    /// <summary>A UI object's rect: its move tweens move the anchored position instead of the transform.</summary>
    public UI.UIRect? Rect;

    /// <summary>The first frame whose tick moves it, so a tween made during a frame starts with the next one.</summary>
    public long FirstFrame;

    public Vector4 From;
    public Vector4 To;

    /// <summary>A To tween reads its start value from the object when its delay ends.</summary>
    public bool ReadsStart;

    /// <summary>Where value tweens report each step.</summary>
    public Action<Vector4>? Report;

    public double Elapsed;
    public bool Started;
    public bool Backward;
    public bool Done;
}
