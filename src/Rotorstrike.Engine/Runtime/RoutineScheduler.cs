using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Runtime;

/// <summary>Runs routines once per frame after the frame update, honouring their waits.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly GameClock _clock;
    private readonly Log _log;

    internal RoutineScheduler(GameClock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int RunningCount => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, body, name);
        _routines.Add(r);
        // A routine runs up to its first wait at once, as callers expect.
        Step(r);
        return r;
    }

    internal Routine StartByName(Component owner, string operation)
    {
        var m = InvocationScheduler.FindOperation(owner.GetType(), operation);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.Method.ReturnType))
        {
            _log.Error($"cannot start routine '{operation}': {owner.GetType().Name} has no such routine");
            var none = new Routine(owner, Empty(), operation) { IsDone = true };
            return none;
        }
        return Start(owner, (IEnumerator)m.Call(owner)!, operation);
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    internal void Stop(Routine routine) => routine.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.IsDone = true;
    }

    internal void Tick()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed) { r.IsDone = true; continue; }
            if (r.LastStepFrame == _clock.FrameCount || !IsReady(r)) continue;
            Step(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine r)
    {
        if (r.WaitFor != null)
        {
            if (!r.WaitFor.IsDone) return false;
            r.WaitFor = null;
        }
        if (_clock.Time < r.WaitGameUntil) return false;
        if (_clock.RealTime < r.WaitRealUntil) return false;
        return true;
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _clock.FrameCount;
        while (!r.IsDone)
        {
            var top = r.Top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                _log.Error($"routine {r.Name ?? "(unnamed)"} of {r.Owner} failed: {ex}");
                r.IsDone = true;
                return;
            }
            if (!more)
            {
                if (r.Outer is not { Count: > 0 }) { r.IsDone = true; return; }
                r.Top = r.Outer.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitSeconds w:
                    r.WaitGameUntil = _clock.Time + w.Seconds;
                    return;
                case WaitRealSeconds w:
                    r.WaitRealUntil = _clock.RealTime + w.Seconds;
                    return;
                case Routine other:
                    r.WaitFor = other;
                    return;
                case IEnumerator nested:
                    (r.Outer ??= new Stack<IEnumerator>()).Push(top);
                    r.Top = nested;
                    continue;
                default:
                    return;
            }
        }
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
