namespace Goldfront.Engine.Skeletal;

/// <summary>
/// How a timeline's value travels from one key to the next: linear (the default), stepped, or eased along a cubic
/// Bézier whose control points are (<see cref="X1"/>, <see cref="Y1"/>) and (<see cref="X2"/>, <see cref="Y2"/>).
/// </summary>
public readonly struct Curve
{
    private Curve(CurveKind kind, float x1, float y1, float x2, float y2)
    {
        Kind = kind;
        X1 = x1;
        Y1 = y1;
        X2 = x2;
        Y2 = y2;
    }

    public CurveKind Kind { get; }

    public float X1 { get; }

    public float Y1 { get; }

    public float X2 { get; }

    public float Y2 { get; }

    public static Curve Linear => default;

    public static Curve Stepped => new(CurveKind.Stepped, 0f, 0f, 0f, 0f);

    public static Curve EaseIn => Bezier(0.42f, 0f, 1f, 1f);

    public static Curve EaseOut => Bezier(0f, 0f, 0.58f, 1f);

    public static Curve EaseInOut => Bezier(0.42f, 0f, 0.58f, 1f);

    /// <summary>An eased curve; the x of each control point is kept in [0, 1] so time never runs backwards.</summary>
    public static Curve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>True when both are the same curve, control point for control point (to the bit).</summary>
    internal bool SameAs(in Curve other) =>
        Kind == other.Kind && Bits(X1) == Bits(other.X1) && Bits(Y1) == Bits(other.Y1) && Bits(X2) == Bits(other.X2)
        && Bits(Y2) == Bits(other.Y2);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>The share of the way to the next key's value at <paramref name="t"/> (0..1) of the way in time.</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped:
                return 0f;
            case CurveKind.Bezier:
                return BezierY(SolveForX(Math.Clamp(t, 0f, 1f)));
            default:
                return t;
        }
    }

    private float SolveForX(float x)
    {
        // Newton's method converges in a few steps on these gentle curves; bisection catches a flat derivative.
        var s = x;
        for (var i = 0; i < 6; i++)
        {
            var error = BezierX(s) - x;
            if (MathF.Abs(error) < 1e-6f)
                return s;
            var slope = BezierSlopeX(s);
            if (MathF.Abs(slope) < 1e-6f)
                break;
            s = Math.Clamp(s - error / slope, 0f, 1f);
        }
        float low = 0f, high = 1f;
        s = x;
        for (var i = 0; i < 24; i++)
        {
            if (BezierX(s) < x)
                low = s;
            else
                high = s;
            s = (low + high) * 0.5f;
        }
        return s;
    }

    private float BezierX(float s) => Cubic(s, X1, X2);

    private float BezierY(float s) => Cubic(s, Y1, Y2);

    private float BezierSlopeX(float s)
    {
        var u = 1f - s;
        return 3f * u * u * X1 + 6f * u * s * (X2 - X1) + 3f * s * s * (1f - X2);
    }

    private static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
