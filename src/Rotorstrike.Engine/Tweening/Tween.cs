using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Tweening;

/// <summary>One running tween: a start and end value eased over time onto its target.</summary>
internal sealed class Tween
{
    public required GameObject Target;
    public required TweenKind Kind;
    public required TweenOptions Options;
    public Vector4 From;
    public Vector4 To;
    public bool FromSet;
    public Func<Vector4>? Capture;
    public Action<Vector4>? Apply;
    public double Elapsed;
    public bool Started;
    public bool Done;
    public bool Forward = true;
}
