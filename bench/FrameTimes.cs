namespace Rotorstrike.Bench;

/// <summary>Frame durations in seconds, kept in a preallocated buffer so recording allocates nothing.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] _values = new double[capacity];

    public int Count { get; private set; }

    public void Add(double seconds)
    {
        if (Count < _values.Length) _values[Count++] = seconds;
    }

    /// <summary>The p-th percentile (0..100) of the values after the first <paramref name="skip"/>.</summary>
    public double Percentile(double p, int skip = 0)
    {
        int n = Count - skip;
        if (n <= 0) return double.NaN;
        var sorted = new double[n];
        Array.Copy(_values, skip, sorted, 0, n);
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p / 100.0 * n) - 1, 0, n - 1);
        return sorted[i];
    }

    public double Mean(int skip = 0)
    {
        double sum = 0;
        for (int i = skip; i < Count; i++) sum += _values[i];
        return Count > skip ? sum / (Count - skip) : double.NaN;
    }
}
