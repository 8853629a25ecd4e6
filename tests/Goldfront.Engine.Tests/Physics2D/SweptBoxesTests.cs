using System.Numerics;
using Goldfront.Engine.Physics2D;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Tests.Physics2D;

public class SweptBoxesTests
{
    [Fact]
    public void EachBoxFindsTheBoxesItOverlapsInIndexOrderAsBoxesMoveComeAndGo()
    {
        // A strip of mostly small boxes (more than the first arrays hold), one wide one and one that is not a number;
        // the boxes drift, some leave (the last taking their index) and new ones come, and each box must find exactly
        // the boxes the library's test finds, from the lowest index up.
        var random = new Random(7);
        var boxes = new SweptBoxes();
        var walk = new List<AABB>();
        void Add(AABB box)
        {
            boxes.Add(box);
            walk.Add(box);
        }
        AABB Small() => AetherBridge.Aabb(new Vector2(random.NextSingle() * 60f, random.NextSingle() * 2f),
            new Vector2(0.05f + random.NextSingle() * 0.6f, 0.2f + random.NextSingle()));
        for (var i = 0; i < 300; i++)
            Add(Small());
        Add(AetherBridge.Aabb(new Vector2(20f, 1f), new Vector2(15f, 0.5f)));
        Add(AetherBridge.Aabb(new Vector2(float.NaN, 1f), Vector2.One));
        var found = new int[512];
        for (var round = 0; round < 30; round++)
        {
            for (var i = 0; i < walk.Count; i++)
            {
                var moved = walk[i];
                var by = new Vector2(random.NextSingle() - 0.5f, 0f) * (round % 3 == 0 ? 8f : 0.4f);
                moved.LowerBound += AetherBridge.ToAether(by);
                moved.UpperBound += AetherBridge.ToAether(by);
                walk[i] = moved;
                boxes[i] = moved;
            }
            for (var removed = 0; removed < 4; removed++)
            {
                var index = random.Next(walk.Count);
                boxes.RemoveAt(index);
                walk[index] = walk[^1];
                walk.RemoveAt(walk.Count - 1);
            }
            for (var added = 0; added < 3; added++)
                Add(Small());

            Assert.Equal(walk.Count, boxes.Count);
            for (var of = 0; of < walk.Count; of++)
            {
                var expected = new List<int>();
                var box = walk[of];
                for (var other = 0; other < walk.Count; other++)
                {
                    var candidate = walk[other];
                    if (other != of && !float.IsNaN(box.LowerBound.X) && !float.IsNaN(candidate.LowerBound.X)
                        && AABB.TestOverlap(ref box, ref candidate))
                        expected.Add(other);
                }
                var count = boxes.Overlapping(of, found);
                Assert.Equal(expected, found.Take(count));
            }
        }
    }
}
