/*
 * Runs component methods by name once their due game time is reached. Schedule resolves the
 * method, fills a spare or new entry and appends it; Tick, which the host calls once per frame
 * after the frame hooks, runs what is due. Cancelling only marks an entry, and Compact removes the
 * marked ones after Tick's loop, so indexes stay valid while a called operation schedules or
 * cancels others. The method cache is shared by all hosts under a lock, while the entries belong
 * to one scheduler.
 */
using System.Reflection;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Operations called by name after a delay of game time, once or repeating. Each operation is
/// looked up once per class and name; finished entries are kept for the next invocation, so
/// scheduling in play makes nothing new.
/// </summary>
public sealed class InvocationScheduler
{
    private sealed class Entry
    {
        public Component? Target;
        public string Operation = "";
        public Operation? Method;
        public double Due;
        /// <summary>
        /// Game seconds between calls; zero or less means the entry runs once.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    /// <summary>Entries made with the host: enough for every soldier of an area arming at once.</summary>
    private const int PreparedEntries = 64;

    private static readonly Dictionary<(Type, string), Operation?> MethodCache = new();
    private static readonly object CacheGate = new();
    private readonly List<Entry> _entries = new(PreparedEntries);
    private readonly Stack<Entry> _spare = new(PreparedEntries);
    private readonly GameClock _clock;
    private readonly Log _log;
    private bool _needsCompact;

    internal InvocationScheduler(GameClock clock, Log log)
    {
        _clock = clock;
        _log = log;
        for (int i = 0; i < PreparedEntries; i++) _spare.Push(new Entry());
    }

    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var e in _entries) if (!e.Cancelled) n++;
            return n;
        }
    }

    internal void Schedule(Component target, string operation, float delay, float rate)
    {
        var method = FindOperation(target.GetType(), operation);
        if (method == null)
        {
            _log.Error($"cannot invoke '{operation}': {target.GetType().Name} has no such parameterless operation");
            return;
        }
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Target = target;
        e.Operation = operation;
        e.Method = method;
        // A negative delay counts as zero, and even zero waits for a Tick: scheduled from inside
        // one, it runs in the next.
        e.Due = _clock.Time + Math.Max(0f, delay);
        e.Rate = rate;
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal void Cancel(Component target, string operation)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Operation == operation) { e.Cancelled = true; _needsCompact = true; }
    }

    internal void CancelAll(Component target)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target) { e.Cancelled = true; _needsCompact = true; }
    }

    internal bool IsInvoking(Component target, string operation)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Operation == operation) return true;
        return false;
    }

    internal void Tick()
    {
        // Entries added while running wait for the next frame.
        int count = _entries.Count;
        double now = _clock.Time;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Target!.IsGone) { e.Cancelled = true; _needsCompact = true; continue; }
            if (e.Due > now) continue;
            // Settled before the call, so an operation that throws is not run again at once, and a
            // one-shot no longer counts as pending inside its own call. The next due time builds
            // on the last one, not on now: due 1.0 at rate 0.5 and called at 1.03, it is due again
            // at 1.5. An entry runs at most once per tick, so one that has fallen behind catches
            // up over later ticks.
            if (e.Rate > 0f) e.Due += e.Rate;
            else { e.Cancelled = true; _needsCompact = true; }
            try
            {
                e.Method!.Call(e.Target);
            }
            catch (Exception ex)
            {
                _log.Error($"invoked '{e.Operation}' on {e.Target} failed: {ex}");
            }
        }
        if (_needsCompact) Compact();
    }

    private void Compact()
    {
        _needsCompact = false;
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled)
            {
                // Kept entries slide down in order: with the second of three cancelled, the third
                // moves to index 1 and the last slot is cut off below.
                _entries[kept++] = e;
                continue;
            }
            // Let go of the target, so a spare entry keeps nothing of a closed scene alive.
            e.Target = null;
            e.Method = null;
            _spare.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    internal static Operation? FindOperation(Type type, string operation)
    {
        lock (CacheGate)
        {
            if (MethodCache.TryGetValue((type, operation), out var found)) return found;
            var m = type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            found = m == null ? null : Operation.For(type, m);
            // A missing method is stored as null, so asking again for a wrong name skips the
            // reflection.
            MethodCache[(type, operation)] = found;
            return found;
        }
    }
}
