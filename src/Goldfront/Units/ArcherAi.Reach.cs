namespace Goldfront.Units;

public partial class ArcherAi
{
    /// <summary>
    /// What a launch at one speed under one pull and physics step can reach: the angle of greatest reach with its sine
    /// and cosine, the greatest distance, and the flatter angles at distances spread over it, from which an aim starts
    /// next to its answer. Every archer shoots at the same speed under the same gravity, so it is worked out once.
    /// </summary>
    internal sealed class Reach
    {
        private const int HALVINGS = 60;

        /// <summary>Intervals the greatest distance is cut into; an angle in between is read off a cubic through the
        /// two ends with their slopes, good to about 1e-9 but in the last interval, which the table leaves out.</summary>
        private const int INTERVALS = 64;

        /// <summary>The last reach asked for, swapped whole so threads never tear it.</summary>
        private static Reach? last;

        private readonly double speed;
        private readonly double pull;
        private readonly double step;
        private readonly double greatestDistance;
        private readonly double[] angles = new double[INTERVALS];
        private readonly double[] anglesPerDistance = new double[INTERVALS];

        private Reach(double speed, double pull, double step)
        {
            this.speed = speed;
            this.pull = pull;
            this.step = step;
            var shape = new Arc(speed, pull, step, 0);
            double low = Math.PI / 4, high = Math.PI / 2;
            for (var i = 0; i < HALVINGS; i++)
            {
                var middle = (low + high) / 2;
                var (sin, cos) = Math.SinCos(middle);
                if (shape.MissSlope(sin, cos) > 0)
                    low = middle;
                else
                    high = middle;
            }
            FarthestAngle = (low + high) / 2;
            (FarthestSin, FarthestCos) = Math.SinCos(FarthestAngle);
            greatestDistance = shape.Miss(FarthestSin, FarthestCos) / pull;
            for (var i = 0; i < INTERVALS; i++)
            {
                var arc = new Arc(speed, pull, step, greatestDistance * i / INTERVALS);
                var angle = arc.FlatterAngle(FarthestAngle);
                var (sin, cos) = Math.SinCos(angle);
                angles[i] = angle;
                // The miss falls by the pull per unit of distance, so the angle climbs by the pull over the slope.
                anglesPerDistance[i] = pull / arc.MissSlope(sin, cos);
            }
        }

        /// <summary>The angle of greatest reach, between 45 and 90 degrees.</summary>
        public double FarthestAngle { get; }

        public double FarthestSin { get; }

        public double FarthestCos { get; }

        public static Reach For(double speed, double pull, double step)
        {
            var known = last;
            if (known != null && known.speed == speed && known.pull == pull && known.step == step)
                return known;
            known = new Reach(speed, pull, step);
            last = known;
            return known;
        }

        /// <summary>An angle close to the flatter root for the distance; false off the table.</summary>
        public bool TryStart(double distance, out double theta)
        {
            theta = 0;
            var at = distance / greatestDistance * INTERVALS;
            if (!(at >= 0) || at >= INTERVALS - 1)
                return false;
            var i = (int)at;
            var t = at - i;
            var h = greatestDistance / INTERVALS;
            var t2 = t * t;
            var t3 = t2 * t;
            theta = (2 * t3 - 3 * t2 + 1) * angles[i] + (t3 - 2 * t2 + t) * h * anglesPerDistance[i]
                    + (3 * t2 - 2 * t3) * angles[i + 1] + (t3 - t2) * h * anglesPerDistance[i + 1];
            return true;
        }
    }
}
