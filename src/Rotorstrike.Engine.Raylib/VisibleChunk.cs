namespace Rotorstrike.Engine.Raylib;

/// <summary>A merged scenery mesh that passed the view test, ordered by <see cref="Order"/> (smaller first).</summary>
internal readonly record struct VisibleChunk(float Order, SceneryChunk Chunk, bool Unlit) : IComparable<VisibleChunk>
{
    // Comparable rather than a comparer: sorting with a comparer object allocates a delegate each time.
    public int CompareTo(VisibleChunk other) => Order.CompareTo(other.Order);
}
