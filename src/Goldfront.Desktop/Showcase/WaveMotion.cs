/*
 * Sizes the object's line once in Awake, then rewrites its points each Update as a sine wave
 * computed from the current time.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Desktop.Showcase;

/// <summary>Moves the showcase's line along a travelling wave.</summary>
internal sealed class WaveMotion : Component
{
    private const int Points = 64;
    private LineRenderer? line;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        line!.PositionCount = Points;
    }

    protected override void Update()
    {
        var t = Runtime.Time.Time;
        for (var i = 0; i < Points; i++)
        {
            // Dividing by Points - 1 makes both ends inclusive: i = 0 gives -7.6, i = 63 gives
            // 7.6.
            var x = -7.6f + 15.2f * i / (Points - 1);
            // Subtracting time moves crests right at 2.5 / 1.3, about 1.9 units per second.
            line!.SetPosition(i, new Vector2(x, -1.1f + 0.35f * MathF.Sin(x * 1.3f - t * 2.5f)));
        }
    }
}
