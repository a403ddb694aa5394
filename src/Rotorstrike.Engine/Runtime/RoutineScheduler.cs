using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Runs routines once per frame after the frame update, honouring their waits. Records of ended
/// routines are kept and given to the next ones started, and the waits it hands out are its own,
/// so starting, waiting and ending make nothing new in the engine. A routine started by name also
/// gets the enumerator of an ended start of the same routine, wound back (<see cref="IteratorRewind"/>,
/// which keeps them for the process, so a mission played again or a new host finds them): once as many
/// have run side by side as ever will, starting one makes nothing at all. An enumerator handed in by the
/// caller is the caller's own and is not kept.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Records made with the host: enough for every soldier of a busy area firing at once.</summary>
    private const int PreparedRecords = 64;

    private readonly List<RoutineState> _routines = new(PreparedRecords);
    private readonly Stack<RoutineState> _spare = new(PreparedRecords);
    private readonly GameClock _clock;
    private readonly Log _log;
    // Read by the scheduler as soon as a routine yields it, so one of each serves every routine.
    private readonly WaitSeconds _wait = new(0f);
    private readonly WaitRealSeconds _waitReal = new(0f);
    // The routine being stepped now, so it can tell itself from its namesakes.
    private RoutineState? _current;

    internal RoutineScheduler(GameClock clock, Log log)
    {
        _clock = clock;
        _log = log;
        for (int i = 0; i < PreparedRecords; i++) _spare.Push(new RoutineState());
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _routines.Count; i++) if (!_routines[i].IsDone) n++;
            return n;
        }
    }

    /// <summary>A wait of game seconds to yield at once (it is shared: do not keep it).</summary>
    public WaitSeconds Seconds(float seconds)
    {
        _wait.Seconds = seconds;
        return _wait;
    }

    /// <summary>A wait of real seconds to yield at once (it is shared: do not keep it).</summary>
    public WaitRealSeconds RealSeconds(float seconds)
    {
        _waitReal.Seconds = seconds;
        return _waitReal;
    }

    internal Routine Start(Component owner, IEnumerator body, string? name) => Start(owner, body, name, null);

    private Routine Start(Component owner, IEnumerator body, string? name, IteratorRewind? rewind)
    {
        var r = _spare.Count > 0 ? _spare.Pop() : new RoutineState();
        r.Begin(owner, body, name, rewind);
        _routines.Add(r);
        var handle = new Routine(r);
        // A routine runs up to its first wait at once, as callers expect.
        Step(r);
        return handle;
    }

    internal Routine StartByName(Component owner, string operation)
    {
        var m = InvocationScheduler.FindOperation(owner.GetType(), operation);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.Method.ReturnType))
        {
            _log.Error($"cannot start routine '{operation}': {owner.GetType().Name} has no such routine");
            return default;
        }
        var rewind = m.Rewind;
        if (rewind == null || !rewind.TryTake(owner, out var body)) body = (IEnumerator)m.Call(owner)!;
        return Start(owner, body, operation, rewind);
    }

    /// <summary>
    /// Ends a routine. Its enumerator is kept for the next start by name at once (so a routine stopped and
    /// started again runs on its own enumerator), unless it is running now: a routine that stops itself
    /// goes on to its next yield, and gives its enumerator back when the frame's routines are done.
    /// </summary>
    private void Halt(RoutineState r)
    {
        r.IsDone = true;
        if (r.Rewind != null && !r.Stepping) KeepBody(r);
    }

    private void KeepBody(RoutineState r)
    {
        var rewind = r.Rewind!;
        var body = r.Body!;
        r.Rewind = null;
        r.Body = null;
        r.Top = null;
        rewind.Keep(body);
    }

    internal void Stop(Component owner, string name)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner == owner && r.Name == name) Halt(r);
        }
    }

    /// <summary>Stops the owner's routines of this name except the one that asks, when a routine asks.</summary>
    internal void StopOthers(Component owner, string name)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r != _current && r.Owner == owner && r.Name == name) Halt(r);
        }
    }

    internal int Count(Component owner, string name)
    {
        int n = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Owner == owner && r.Name == name) n++;
        }
        return n;
    }

    internal void Stop(Routine routine)
    {
        var r = routine.Live;
        if (r != null) Halt(r);
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) Halt(_routines[i]);
    }

    internal void StopAllOf(GameObject obj)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner != null && r.Owner.GameObject == obj) Halt(r);
        }
    }

    internal void Tick()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner!.IsGone) { Halt(r); continue; }
            if (r.LastStepFrame == _clock.FrameCount || !IsReady(r)) continue;
            Step(r);
        }
        Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone)
            {
                _routines[kept++] = r;
                continue;
            }
            if (r.Rewind != null) KeepBody(r);
            r.End();
            _spare.Push(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private bool IsReady(RoutineState r)
    {
        if (r.WaitFor != default)
        {
            if (!r.WaitFor.IsDone) return false;
            r.WaitFor = default;
        }
        if (_clock.Time < r.WaitGameUntil) return false;
        if (_clock.RealTime < r.WaitRealUntil) return false;
        return true;
    }

    private void Step(RoutineState r)
    {
        var outer = _current;
        _current = r;
        r.Stepping = true;
        try
        {
            Advance(r);
        }
        finally
        {
            r.Stepping = false;
            _current = outer;
        }
    }

    private void Advance(RoutineState r)
    {
        r.LastStepFrame = _clock.FrameCount;
        while (!r.IsDone)
        {
            var top = r.Top!;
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
}
