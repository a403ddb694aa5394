using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tweening;

/// <summary>
/// Move, rotate, scale, fade and value tweens. A tween takes its start value when its delay
/// ends, runs on game time unless it ignores the time scale, lands exactly on its end value,
/// and stops silently when its object is destroyed. A new tween of the same kind on an
/// object takes over from the one running.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(GameHost host) => Host = host;

    internal GameHost Host { get; }

    public void MoveTo(GameObject obj, Vector3 target, TweenOptions o)
    {
        var t = obj.Transform;
        Add(obj, TweenKind.Move, o, () => V(o.IsLocal ? t.LocalPosition : t.Position), V(target),
            v => { if (o.IsLocal) t.LocalPosition = V3(v); else t.Position = V3(v); });
    }

    public void MoveFrom(GameObject obj, Vector3 from, TweenOptions o)
    {
        var t = obj.Transform;
        var now = o.IsLocal ? t.LocalPosition : t.Position;
        Add(obj, TweenKind.Move, o, null, V(now), v => { if (o.IsLocal) t.LocalPosition = V3(v); else t.Position = V3(v); }, V(from));
    }

    /// <summary>Turns to Euler angles in degrees, the short way round on each axis.</summary>
    public void RotateTo(GameObject obj, Vector3 euler, TweenOptions o)
    {
        var t = obj.Transform;
        Add(obj, TweenKind.Rotate, o, () => V(o.IsLocal ? t.LocalEulerAngles : t.EulerAngles), V(euler),
            v => { if (o.IsLocal) t.LocalEulerAngles = V3(v); else t.EulerAngles = V3(v); }, shortestAngles: true);
    }

    public void RotateFrom(GameObject obj, Vector3 euler, TweenOptions o)
    {
        var t = obj.Transform;
        var now = o.IsLocal ? t.LocalEulerAngles : t.EulerAngles;
        Add(obj, TweenKind.Rotate, o, null, V(now), v => { if (o.IsLocal) t.LocalEulerAngles = V3(v); else t.EulerAngles = V3(v); }, V(euler), shortestAngles: true);
    }

    public void ScaleTo(GameObject obj, Vector3 scale, TweenOptions o)
    {
        var t = obj.Transform;
        Add(obj, TweenKind.Scale, o, () => V(t.LocalScale), V(scale), v => t.LocalScale = V3(v));
    }

    public void ScaleFrom(GameObject obj, Vector3 scale, TweenOptions o)
    {
        var t = obj.Transform;
        Add(obj, TweenKind.Scale, o, null, V(t.LocalScale), v => t.LocalScale = V3(v), V(scale));
    }

    /// <summary>Fades every fadeable component of the object (images, texts, groups) to an alpha.</summary>
    public void FadeTo(GameObject obj, float alpha, TweenOptions o)
        => Add(obj, TweenKind.Fade, o, () => new Vector4(FirstAlpha(obj), 0, 0, 0), new Vector4(alpha, 0, 0, 0), v => SetAlpha(obj, v.X));

    public void FadeFrom(GameObject obj, float alpha, TweenOptions o)
        => Add(obj, TweenKind.Fade, o, null, new Vector4(FirstAlpha(obj), 0, 0, 0), v => SetAlpha(obj, v.X), new Vector4(alpha, 0, 0, 0));

    /// <summary>A value eased from one number to another, reported every step.</summary>
    public void ValueTo(GameObject owner, float from, float to, Action<float> onUpdate, TweenOptions o)
        => Add(owner, TweenKind.Value, o, null, new Vector4(to, 0, 0, 0), v => onUpdate(v.X), new Vector4(from, 0, 0, 0), replaceSameKind: false);

    public void Stop(GameObject obj)
    {
        foreach (var t in _tweens)
            if (t.Target == obj) t.Done = true;
    }

    public void Stop(GameObject obj, TweenKind kind)
    {
        foreach (var t in _tweens)
            if (t.Target == obj && t.Kind == kind) t.Done = true;
    }

    public int Count(GameObject obj)
    {
        int n = 0;
        foreach (var t in _tweens)
            if (t.Target == obj && !t.Done) n++;
        return n;
    }

    public bool IsTweening(GameObject obj) => Count(obj) > 0;

    private void Add(GameObject obj, TweenKind kind, TweenOptions o, Func<Vector4>? capture, Vector4 to, Action<Vector4> apply,
        Vector4? from = null, bool shortestAngles = false, bool replaceSameKind = true)
    {
        if (replaceSameKind) Stop(obj, kind);
        var tween = new Tween { Target = obj, Kind = kind, Options = o, To = to, Apply = apply, Capture = capture };
        if (from is Vector4 f)
        {
            tween.From = f;
            tween.FromSet = true;
            if (shortestAngles) tween.To = f + ShortestDelta(f, to);
            apply(f);
        }
        else if (shortestAngles && capture != null)
        {
            tween.Capture = () =>
            {
                var start = capture();
                tween.To = start + ShortestDelta(start, to);
                return start;
            };
        }
        _tweens.Add(tween);
    }

    internal void Tick()
    {
        float game = Host.Time.DeltaTime;
        float real = Host.Time.UnscaledDeltaTime;
        int count = _tweens.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Done) { anyDone = true; continue; }
            if (t.Target.IsDestroyed) { t.Done = true; anyDone = true; continue; }
            t.Elapsed += t.Options.IgnoreTimeScale ? real : game;
            if (t.Elapsed < t.Options.Delay) continue;
            if (!t.Started)
            {
                t.Started = true;
                if (!t.FromSet && t.Capture != null) t.From = t.Capture();
                t.Options.OnStart?.Invoke();
            }
            float duration = MathF.Max(t.Options.Time, 1e-5f);
            double run = t.Elapsed - t.Options.Delay;
            float p = (float)Math.Min(run / duration, 1.0);
            bool forward = t.Forward;
            Apply(t, forward ? p : 1f - p);
            if (run < duration) continue;
            switch (t.Options.Loop)
            {
                case LoopType.Loop:
                    t.Elapsed = t.Options.Delay + (run - duration);
                    break;
                case LoopType.PingPong:
                    t.Forward = !t.Forward;
                    t.Elapsed = t.Options.Delay + (run - duration);
                    break;
                default:
                    t.Done = true;
                    anyDone = true;
                    t.Options.OnComplete?.Invoke();
                    break;
            }
        }
        if (anyDone) _tweens.RemoveAll(static t => t.Done);
    }

    private static void Apply(Tween t, float p)
    {
        var e = t.Options.Ease;
        var v = new Vector4(
            Ease.Evaluate(e, t.From.X, t.To.X, p),
            Ease.Evaluate(e, t.From.Y, t.To.Y, p),
            Ease.Evaluate(e, t.From.Z, t.To.Z, p),
            Ease.Evaluate(e, t.From.W, t.To.W, p));
        t.Apply!(v);
    }

    private static Vector4 ShortestDelta(Vector4 from, Vector4 to) => new(
        MathUtil.Wrap180(to.X - from.X), MathUtil.Wrap180(to.Y - from.Y), MathUtil.Wrap180(to.Z - from.Z), 0f);

    private static float FirstAlpha(GameObject obj)
    {
        foreach (var c in obj.Components)
            if (c is IFadeable f) return f.Alpha;
        return 1f;
    }

    private static void SetAlpha(GameObject obj, float alpha)
    {
        foreach (var c in obj.Components)
            if (c is IFadeable f) f.Alpha = alpha;
    }

    private static Vector4 V(Vector3 v) => new(v, 0f);
    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
