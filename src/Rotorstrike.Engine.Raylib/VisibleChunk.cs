namespace Rotorstrike.Engine.Raylib;

/// <summary>A merged scenery mesh that passed the view test, ordered by <see cref="Order"/> (smaller first).</summary>
internal readonly record struct VisibleChunk(float Order, int Sequence, SceneryChunk Chunk, bool Unlit) : IComparable<VisibleChunk>
{
    // Comparable rather than a comparer: sorting with a comparer object allocates a delegate each time.
    // Equal orders (the ground's pieces) keep the order they were merged in, whatever else is in view:
    // an unstable sort let the ground plane swap places with the roads laid on it as the view turned.
    public int CompareTo(VisibleChunk other)
    {
        int byOrder = Order.CompareTo(other.Order);
        return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
    }
}
