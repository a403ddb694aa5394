namespace Rotorstrike.Engine.Physics;

/// <summary>A trigger and a collider overlapping it, stored with the lower id first so each pair has one form.</summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    public TriggerPair(Collider a, Collider b)
    {
        if (a.Id < b.Id) { A = a; B = b; }
        else { A = b; B = a; }
    }

    public Collider A { get; }
    public Collider B { get; }

    public bool Involves(Collider c) => A == c || B == c;

    public bool Equals(TriggerPair other) => A == other.A && B == other.B;
    public override bool Equals(object? obj) => obj is TriggerPair other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);
}
