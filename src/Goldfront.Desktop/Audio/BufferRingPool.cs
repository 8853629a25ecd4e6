namespace Goldfront.Desktop.Audio;

/// <summary>
/// Keeps the buffer rings of finished voices for the next voice with rings of the same shape: a battle starts a few
/// sounds every second, and each would otherwise leave its ring behind for the collector.
/// </summary>
internal sealed class BufferRingPool
{
    private readonly Dictionary<(int Count, int Bytes), Stack<byte[][]>> spare = [];

    /// <summary>A ring of <paramref name="count"/> buffers of <paramref name="bytes"/> bytes each; its contents are
    /// whatever a voice before left in it.</summary>
    public byte[][] Take(int count, int bytes)
    {
        if (spare.TryGetValue((count, bytes), out var rings) && rings.TryPop(out var ring))
            return ring;
        var made = new byte[count][];
        for (var i = 0; i < count; i++)
            made[i] = new byte[bytes];
        return made;
    }

    public void Give(byte[][] ring)
    {
        var shape = (ring.Length, ring[0].Length);
        if (!spare.TryGetValue(shape, out var rings))
            spare[shape] = rings = new Stack<byte[][]>();
        rings.Push(ring);
    }
}
