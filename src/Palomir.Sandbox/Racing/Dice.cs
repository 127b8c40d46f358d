namespace Palomir.Sandbox.Racing;

/// <summary>A random sequence that depends on its keys alone, so that a race comes out the same in every run.</summary>
internal sealed class Dice
{
    private ulong _state;

    public Dice(params ReadOnlySpan<long> keys)
    {
        foreach (var key in keys)
            _state = Step() ^ (ulong)key;
    }

    /// <summary>A number from <paramref name="low"/> up to, but not including, <paramref name="high"/>.</summary>
    public double Between(double low, double high) => low + (high - low) * (Step() >> 11) / (1UL << 53);

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Roll(int low, int high) => low + (int)(Step() % (ulong)(high - low + 1));

    public T Pick<T>(IReadOnlyList<T> items) => items[Roll(0, items.Count - 1)];

    public T[] Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Step())];

    // SplitMix64.
    private ulong Step()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
