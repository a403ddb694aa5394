using System.Collections;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>A running step-wise routine; yielded by another routine it makes that one wait for it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Top = body;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>The innermost enumerator running now.</summary>
    internal IEnumerator Top { get; set; }

    /// <summary>Enumerators waiting for a nested one to end; made at the first nesting, as most routines never nest.</summary>
    internal Stack<IEnumerator>? Outer { get; set; }

    internal double WaitGameUntil { get; set; } = double.NegativeInfinity;
    internal double WaitRealUntil { get; set; } = double.NegativeInfinity;
    internal Routine? WaitFor { get; set; }
    internal long LastStepFrame { get; set; } = -1;
}
