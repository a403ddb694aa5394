namespace Rotorstrike.Engine.Memory;

/// <summary>
/// Large scratch arrays handed back after use and handed out again, cleared, to the next user
/// that fits in one, so making art at start-up does not leave a large-object heap full of dead
/// buffers. The pool holds them only weakly: whatever the garbage collector takes is simply gone,
/// so the pool itself never keeps memory in use. Thread-safe.
/// </summary>
public static class ScratchArrays<T>
{
    private static readonly Lock Gate = new();
    private static readonly List<WeakReference<T[]>> Free = [];

    /// <summary>An array of at least <paramref name="length"/> elements, the first <paramref name="length"/> of them cleared.</summary>
    public static T[] Rent(int length)
    {
        T[]? best = null;
        int bestAt = -1;
        lock (Gate)
        {
            for (int i = Free.Count - 1; i >= 0; i--)
            {
                if (!Free[i].TryGetTarget(out var array))
                {
                    Free.RemoveAt(i);
                    if (bestAt > i) bestAt--;
                    continue;
                }
                if (array.Length >= length && (best == null || array.Length < best.Length))
                {
                    best = array;
                    bestAt = i;
                }
            }
            if (best != null) Free.RemoveAt(bestAt);
        }
        if (best == null) return new T[length];
        Array.Clear(best, 0, length);
        return best;
    }

    /// <summary>Hands an array back; the caller must not touch it again.</summary>
    public static void Return(T[] array)
    {
        lock (Gate) Free.Add(new WeakReference<T[]>(array));
    }
}
