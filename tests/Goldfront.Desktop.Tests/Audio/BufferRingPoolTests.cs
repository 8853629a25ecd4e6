/*
 * Checks that the pool keeps a ring on loan from being lent twice and reuses a returned one only
 * for a matching request.
 */
using Goldfront.Desktop.Audio;

namespace Goldfront.Desktop.Tests.Audio;

public sealed class BufferRingPoolTests
{
    [Fact]
    public void A_ring_is_lent_to_one_voice_at_a_time_and_only_for_its_own_shape()
    {
        var pool = new BufferRingPool();
        var first = pool.Take(5, 4410);
        var second = pool.Take(5, 4410);
        Assert.NotSame(first, second);
        Assert.All(first, buffer => Assert.Equal(4410, buffer.Length));

        pool.Give(first);
        Assert.NotSame(first, pool.Take(5, 8820));
        Assert.NotSame(first, pool.Take(3, 4410));
        Assert.Same(first, pool.Take(5, 4410));
        // The returned ring is out again, so an equal request gets another.
        Assert.NotSame(first, pool.Take(5, 4410));
    }
}
