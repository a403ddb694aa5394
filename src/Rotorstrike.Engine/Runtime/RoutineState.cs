using System.Collections;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Where one running routine stands. The scheduler keeps these and gives each out again once its
/// routine has ended, so starting a routine makes no record of its own; a <see cref="Routine"/>
/// handle knows its record by the life it was given for.
/// </summary>
internal sealed class RoutineState
{
    public Component? Owner;
    public string? Name;
    public bool IsDone;

    /// <summary>Counts the lives of this record; a handle from an earlier life sees its routine done.</summary>
    public int Life;

    /// <summary>The innermost enumerator running now.</summary>
    public IEnumerator? Top;

    /// <summary>For a routine started by name that can run again: its own enumerator and how to wind it back.</summary>
    public IEnumerator? Body;
    public IteratorRewind? Rewind;

    /// <summary>Enumerators waiting for a nested one to end; made at the first nesting, as most routines never nest.</summary>
    public Stack<IEnumerator>? Outer;

    /// <summary>Its enumerator is running now (perhaps further out, while a routine it started takes its first step).</summary>
    public bool Stepping;

    public double WaitGameUntil;
    public double WaitRealUntil;
    public Routine WaitFor;
    public long LastStepFrame;

    public void Begin(Component owner, IEnumerator body, string? name, IteratorRewind? rewind)
    {
        Owner = owner;
        Name = name;
        Top = body;
        Body = rewind != null ? body : null;
        Rewind = rewind;
        IsDone = false;
        Outer?.Clear();
        WaitGameUntil = double.NegativeInfinity;
        WaitRealUntil = double.NegativeInfinity;
        WaitFor = default;
        LastStepFrame = -1;
    }

    /// <summary>Lets go of the finished routine, so a spare record keeps nothing of a closed scene alive.</summary>
    public void End()
    {
        Life++;
        Owner = null;
        Name = null;
        Top = null;
        Body = null;
        Rewind = null;
        Outer?.Clear();
        WaitFor = default;
    }
}
