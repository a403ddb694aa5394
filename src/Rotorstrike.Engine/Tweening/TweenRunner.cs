using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tweening;

/// <summary>
/// Move, rotate, scale, fade and value tweens. A tween made during a frame starts moving with
/// the next frame's tick; a To tween takes its start value from the object when its delay
/// ends, a From tween puts the object on the given value at once and runs back to where it
/// was. Tweens run on game time unless they ignore the time scale, land exactly on their end
/// value, and end silently when their object is destroyed. A new move, rotate, scale or fade
/// tween on an object replaces the running one of its kind; value tweens run side by side.
/// A move tween on a UI object moves its rect's anchored position (reference pixels, x and y).
/// </summary>
public sealed class TweenRunner
{
    // Room for every tween a busy scene runs at once, so neither list grows in play.
    private const int Room = 256;
    // Tweens made up front: a replaced tween is set aside only at the end of the frame's tick, so a
    // burst of replacements (a hit's blood flash over the last one) needs spares that no earlier
    // play may have left, and would otherwise make one in the middle of a fight.
    private const int Prepared = 64;

    private readonly List<Tween> _tweens = new(Room);
    private readonly Stack<Tween> _spare = new(Room);
    private readonly GameHost _host;
    private bool _anyDone;

    internal TweenRunner(GameHost host)
    {
        _host = host;
        // A spare's every field is set when it is taken (Reset).
        for (int i = 0; i < Prepared; i++) _spare.Push(new Tween { Target = null!, Kind = default, Options = default });
    }

    public void MoveTo(GameObject obj, Vector3 target, TweenOptions o) => AddTo(obj, TweenKind.Move, new Vector4(target, 0f), o);

    public void MoveFrom(GameObject obj, Vector3 from, TweenOptions o) => AddFrom(obj, TweenKind.Move, new Vector4(from, 0f), o);

    /// <summary>Turns to Euler angles in degrees, the short way round on each axis.</summary>
    public void RotateTo(GameObject obj, Vector3 euler, TweenOptions o) => AddTo(obj, TweenKind.Rotate, new Vector4(euler, 0f), o);

    public void RotateFrom(GameObject obj, Vector3 euler, TweenOptions o) => AddFrom(obj, TweenKind.Rotate, new Vector4(euler, 0f), o);

    public void ScaleTo(GameObject obj, Vector3 scale, TweenOptions o) => AddTo(obj, TweenKind.Scale, new Vector4(scale, 0f), o);

    public void ScaleFrom(GameObject obj, Vector3 scale, TweenOptions o) => AddFrom(obj, TweenKind.Scale, new Vector4(scale, 0f), o);

    /// <summary>Fades every <see cref="IFadeable"/> component of the object, starting from the first one's alpha.</summary>
    public void FadeTo(GameObject obj, float alpha, TweenOptions o) => AddTo(obj, TweenKind.Fade, new Vector4(alpha, 0f, 0f, 0f), o);

    public void FadeFrom(GameObject obj, float alpha, TweenOptions o) => AddFrom(obj, TweenKind.Fade, new Vector4(alpha, 0f, 0f, 0f), o);

    /// <summary>A number eased from one value to another and reported every step; it belongs to the owner (stopped and ended with it).</summary>
    public void ValueTo(GameObject owner, float from, float to, Action<float> onUpdate, TweenOptions o)
        => AddValue(owner, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), v => onUpdate(v.X), o);

    public void ValueTo(GameObject owner, Vector3 from, Vector3 to, Action<Vector3> onUpdate, TweenOptions o)
        => AddValue(owner, new Vector4(from, 0f), new Vector4(to, 0f), v => onUpdate(new Vector3(v.X, v.Y, v.Z)), o);

    /// <summary>A colour eased channel by channel; curves that overshoot are held inside 0..255.</summary>
    public void ValueTo(GameObject owner, Color32 from, Color32 to, Action<Color32> onUpdate, TweenOptions o)
        => AddValue(owner, ColorVector(from), ColorVector(to), v => onUpdate(VectorColor(v)), o);

    /// <summary>Stops every tween of the object where it stands, without completion callbacks.</summary>
    public void Stop(GameObject obj)
    {
        foreach (var t in _tweens)
            if (t.Target == obj) End(t);
    }

    public void Stop(GameObject obj, TweenKind kind)
    {
        foreach (var t in _tweens)
            if (t.Target == obj && t.Kind == kind) End(t);
    }

    public int Count(GameObject obj)
    {
        int n = 0;
        foreach (var t in _tweens)
            if (t.Target == obj && !t.Done) n++;
        return n;
    }

    public bool IsTweening(GameObject obj) => Count(obj) > 0;

    internal void Tick()
    {
        long frame = _host.Time.FrameCount;
        float game = _host.Time.DeltaTime;
        float real = _host.Time.UnscaledDeltaTime;
        // Tweens added by callbacks during this loop wait for the next frame anyway.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Done || t.FirstFrame > frame) continue;
            if (t.Target.IsDestroyed) { End(t); continue; }
            t.Elapsed += t.Options.IgnoreTimeScale ? real : game;
            if (t.Elapsed < t.Options.Delay) continue;
            if (!t.Started) Begin(t);
            if (!t.Done) Advance(t);
        }
        if (_anyDone)
        {
            SetAsideDone();
            _anyDone = false;
        }
    }

    // Finished tweens are kept for the next ones, so tweening in play makes nothing new.
    private void SetAsideDone()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.Done)
            {
                _tweens[kept++] = t;
                continue;
            }
            t.Report = null;
            t.Rect = null;
            _spare.Push(t);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void AddTo(GameObject obj, TweenKind kind, Vector4 to, TweenOptions o)
    {
        var t = Create(obj, kind, o);
        t.To = to;
        t.ReadsStart = true;
    }

    private void AddFrom(GameObject obj, TweenKind kind, Vector4 from, TweenOptions o)
    {
        var t = Create(obj, kind, o);
        t.From = from;
        t.To = Read(t);
        if (kind == TweenKind.Rotate) t.To = t.From + ShortestTurn(t.From, t.To);
        Write(t, t.From);
    }

    private void AddValue(GameObject owner, Vector4 from, Vector4 to, Action<Vector4> report, TweenOptions o)
    {
        var t = Create(owner, TweenKind.Value, o);
        t.From = from;
        t.To = to;
        t.Report = report;
    }

    private Tween Create(GameObject obj, TweenKind kind, TweenOptions o)
    {
        if (kind != TweenKind.Value) Stop(obj, kind);
        var t = _spare.Count > 0 ? Reset(_spare.Pop(), obj, kind, o) : new Tween { Target = obj, Kind = kind, Options = o };
        t.Rect = kind == TweenKind.Move ? obj.GetComponent<UI.UIRect>() : null;
        t.FirstFrame = _host.Time.FrameCount + 1;
        _tweens.Add(t);
        return t;
    }

    private static Tween Reset(Tween t, GameObject obj, TweenKind kind, TweenOptions o)
    {
        t.Target = obj;
        t.Kind = kind;
        t.Options = o;
        t.From = t.To = default;
        t.ReadsStart = t.Started = t.Backward = t.Done = false;
        t.Elapsed = 0;
        return t;
    }

    private static void Begin(Tween t)
    {
        t.Started = true;
        if (t.ReadsStart)
        {
            t.From = Read(t);
            if (t.Kind == TweenKind.Rotate) t.To = t.From + ShortestTurn(t.From, t.To);
        }
        t.Options.OnStart?.Invoke();
    }

    private void Advance(Tween t)
    {
        var o = t.Options;
        double run = t.Elapsed - o.Delay;
        if (o.Time > 0f && run < o.Time)
        {
            Write(t, Value(t, (float)(run / o.Time)));
            return;
        }
        if (o.Loop == LoopType.None || o.Time <= 0f)
        {
            Write(t, t.Backward ? t.From : t.To);
            if (o.Loop != LoopType.None) return;
            End(t);
            o.OnComplete?.Invoke();
            return;
        }
        // A long frame may pass several ends; keep only the time into the current round.
        double rounds = Math.Floor(run / o.Time);
        double into = run - rounds * o.Time;
        if (o.Loop == LoopType.PingPong && rounds % 2.0 == 1.0) t.Backward = !t.Backward;
        t.Elapsed = o.Delay + into;
        Write(t, Value(t, (float)(into / o.Time)));
    }

    private void End(Tween t)
    {
        t.Done = true;
        _anyDone = true;
    }

    /// <summary>The eased value at p of the way; running back retraces the same curve.</summary>
    private static Vector4 Value(Tween t, float p)
    {
        if (t.Backward) p = 1f - p;
        if (p <= 0f) return t.From;
        if (p >= 1f) return t.To;
        return t.From + (t.To - t.From) * Ease.Shape(t.Options.Ease, p);
    }

    private static Vector4 Read(Tween t)
    {
        var tr = t.Target.Transform;
        bool local = t.Options.IsLocal;
        return t.Kind switch
        {
            TweenKind.Move when t.Rect != null => new Vector4(t.Rect.AnchoredPosition, 0f, 0f),
            TweenKind.Move => new Vector4(local ? tr.LocalPosition : tr.Position, 0f),
            TweenKind.Rotate => new Vector4(local ? tr.LocalEulerAngles : tr.EulerAngles, 0f),
            TweenKind.Scale => new Vector4(tr.LocalScale, 0f),
            TweenKind.Fade => new Vector4(FirstAlpha(t.Target), 0f, 0f, 0f),
            _ => t.From,
        };
    }

    private static void Write(Tween t, Vector4 v)
    {
        var tr = t.Target.Transform;
        var v3 = new Vector3(v.X, v.Y, v.Z);
        bool local = t.Options.IsLocal;
        switch (t.Kind)
        {
            case TweenKind.Move when t.Rect != null:
                t.Rect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.Move:
                if (local) tr.LocalPosition = v3; else tr.Position = v3;
                break;
            case TweenKind.Rotate:
                if (local) tr.LocalEulerAngles = v3; else tr.EulerAngles = v3;
                break;
            case TweenKind.Scale:
                tr.LocalScale = v3;
                break;
            case TweenKind.Fade:
                SetAlpha(t.Target, v.X);
                break;
            default:
                t.Report!(v);
                break;
        }
    }

    private static Vector4 ShortestTurn(Vector4 from, Vector4 to) => new(
        MathUtil.Wrap180(to.X - from.X), MathUtil.Wrap180(to.Y - from.Y), MathUtil.Wrap180(to.Z - from.Z), 0f);

    private static float FirstAlpha(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IFadeable f) return f.Alpha;
        return 1f;
    }

    private static void SetAlpha(GameObject obj, float alpha)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IFadeable f) f.Alpha = alpha;
    }

    private static Vector4 ColorVector(Color32 c) => new(c.R, c.G, c.B, c.A);

    private static Color32 VectorColor(Vector4 v) => new(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 255f));
}
