namespace Goldfront.Units;

public partial class ArcherAi
{
    /// <summary>
    /// The path of a body launched at a speed under a downward pull, as the physics step moves it, aimed at a point
    /// at its launch height a distance away. Angles are upward elevations in radians.
    /// </summary>
    internal readonly struct Arc(double speed, double pull, double step, double distance)
    {
        private const int MAX_NEWTON_STEPS = 60;
        private const double SETTLED = 1e-12;
        private const double DEGREES_PER_RADIAN = 57.29578;

        private const int QUICK_STEPS = 2;
        private const double QUICK_SETTLED = 1e-8;
        private const double LEAST_QUICK_SLOPE = 1;

        /// <summary>
        /// How far, in radians, the search's answer and the quick one may lie apart: the search settles within 1e-12
        /// of the root, and each answer lies within the rounding of the miss (about 3e-13) over its slope of it, which
        /// the margins here cover several times over.
        /// </summary>
        private const double DOUBT = 1e-11;

        /// <summary>
        /// Positive when a launch at the angle comes down past the target, negative when it falls short, zero on it:
        /// v²·sin 2θ − |g|·dt·v·cos θ − |g|·d.
        /// </summary>
        public double Miss(double sin, double cos) => speed * speed * 2 * sin * cos - pull * step * speed * cos - pull * distance;

        public double MissSlope(double sin, double cos) => 2 * speed * speed * (cos * cos - sin * sin) + pull * step * speed * sin;

        /// <summary>Even a launch at the angle of greatest reach comes down short of the target.</summary>
        public bool FallsShort(Reach reach) => Miss(reach.FarthestSin, reach.FarthestCos) < 0;

        /// <summary>The flatter angle in degrees, as the archers aim with it (see <see cref="FlatterAngle"/>).</summary>
        public float FlatterDegrees(Reach reach) =>
            TryQuickFlatterDegrees(reach, out var degrees) ? degrees : (float)(FlatterAngle(reach.FarthestAngle) * DEGREES_PER_RADIAN);

        /// <summary>
        /// The angle below <paramref name="farthest"/> at which the body comes down on the target. The miss grows with
        /// the angle up to the farthest, so Newton's steps from the textbook angle, kept inside the bracket that still
        /// holds the root (halving it when a step would leave it), settle in a handful of steps where halving alone
        /// needs sixty.
        /// </summary>
        public double FlatterAngle(double farthest)
        {
            double low = 0, high = farthest;
            var theta = Math.Min(0.5 * Math.Asin(Math.Min(1.0, pull * distance / (speed * speed))), farthest);
            for (var i = 0; i < MAX_NEWTON_STEPS; i++)
            {
                var (sin, cos) = Math.SinCos(theta);
                var miss = Miss(sin, cos);
                if (miss < 0)
                    low = theta;
                else
                    high = theta;
                var slope = MissSlope(sin, cos);
                var next = slope > 0 ? theta - miss / slope : (low + high) / 2;
                if (next <= low || next >= high)
                    next = (low + high) / 2;
                if (Math.Abs(next - theta) < SETTLED)
                    return next;
                theta = next;
            }
            return theta;
        }

        /// <summary>
        /// <see cref="FlatterAngle"/> in degrees the quick way, for every archer aims every step: one or two of
        /// Newton's steps from the reach's table, which starts next to the root, where the search takes half a dozen
        /// and often a tail of halvings. Its answer is only taken where the search's, lying within
        /// <see cref="DOUBT"/> of it, is sure to round to the same float, so an aim comes out to the last bit as the
        /// search would give it; false near a rounding boundary, near the greatest reach (where the slope vanishes and
        /// the root is no longer sharp) or off the table, where the search decides.
        /// </summary>
        public bool TryQuickFlatterDegrees(Reach reach, out float degrees)
        {
            degrees = 0f;
            if (!reach.TryStart(distance, out var theta))
                return false;
            for (var i = 0; i < QUICK_STEPS; i++)
            {
                var (sin, cos) = Math.SinCos(theta);
                var slope = MissSlope(sin, cos);
                var turn = -Miss(sin, cos) / slope;
                theta += turn;
                if (Math.Abs(turn) > QUICK_SETTLED)
                    continue;
                if (!(slope >= LEAST_QUICK_SLOPE))
                    return false;
                var exact = theta * DEGREES_PER_RADIAN;
                var doubt = (DOUBT + DOUBT / slope) * DEGREES_PER_RADIAN;
                degrees = (float)exact;
                return (float)(exact - doubt) == degrees && (float)(exact + doubt) == degrees;
            }
            return false;
        }
    }
}
