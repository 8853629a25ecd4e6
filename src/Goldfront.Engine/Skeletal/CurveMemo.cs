namespace Goldfront.Engine.Skeletal;

/// <summary>
/// The last curve a skeleton evaluated, and where. The timelines of an animation mostly share their key times and
/// curves, so posing evaluates one eased curve at one point over and over; solving it once gives the same value, to
/// the bit, for a fraction of the work.
/// </summary>
internal struct CurveMemo
{
    private Curve curve;
    private int pointBits;
    private float value;
    private bool filled;

    public float Evaluate(in Curve at, float point)
    {
        var bits = BitConverter.SingleToInt32Bits(point);
        if (filled && bits == pointBits && at.SameAs(curve))
            return value;
        curve = at;
        pointBits = bits;
        value = at.Evaluate(point);
        filled = true;
        return value;
    }
}
