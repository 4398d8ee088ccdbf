namespace Engine.Raylib;

/// <summary>
/// The mixer's samples waiting for the sound card, as 16-bit values. When the card falls behind
/// the oldest samples give way, so the delay between the game and its sound never grows.
/// </summary>
internal sealed class SampleQueue
{
    private readonly short[] _samples;
    private int _start;

    public SampleQueue(int capacity)
    {
        _samples = new short[capacity];
    }

    public int Count { get; private set; }

    public void Enqueue(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (Count == _samples.Length)
            {
                _start = (_start + 1) % _samples.Length;
                Count--;
            }

            _samples[(_start + Count) % _samples.Length] = (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
            Count++;
        }
    }

    /// <summary>Fills the whole chunk with the oldest samples, or leaves everything as it is when there are not enough.</summary>
    public bool TryDequeue(Span<short> chunk)
    {
        if (Count < chunk.Length)
            return false;
        for (var i = 0; i < chunk.Length; i++)
            chunk[i] = _samples[(_start + i) % _samples.Length];
        _start = (_start + chunk.Length) % _samples.Length;
        Count -= chunk.Length;
        return true;
    }
}
