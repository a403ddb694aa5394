using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// A started step-wise routine: ask whether it is done, stop it, or yield it from another routine
/// to make that one wait for it. The handle stays valid after the routine ends (it then reads done).
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineState? _state;
    private readonly int _life;

    internal Routine(RoutineState state)
    {
        _state = state;
        _life = state.Life;
    }

    internal RoutineState? Live => _state != null && _state.Life == _life && !_state.IsDone ? _state : null;

    public bool IsDone => Live == null;

    public Component? Owner => Live?.Owner;
    public string? Name => Live?.Name;

    public bool Equals(Routine other) => _state == other._state && _life == other._life;
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_state, _life);
    public static bool operator ==(Routine a, Routine b) => a.Equals(b);
    public static bool operator !=(Routine a, Routine b) => !a.Equals(b);
}
