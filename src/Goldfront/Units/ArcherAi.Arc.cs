namespace Goldfront.Units;

public partial class ArcherAi
{
    /// <summary>
    /// The path of a body launched at a speed under a downward pull, as the physics step moves it, aimed at a point
    /// at its launch height a distance away. Angles are upward elevations in radians.
    /// </summary>
    private readonly struct Arc(double speed, double pull, double step, double distance)
    {
        private const int HALVINGS = 60;
        private const int MAX_NEWTON_STEPS = 60;
        private const double SETTLED = 1e-12;

        /// <summary>The last speed, pull and step asked for and their angle of greatest reach: every archer shoots at
        /// the same speed under the same gravity, so it is worked out once. Swapped whole, so threads never tear it.</summary>
        private static SteepestAngle? lastSteepest;

        /// <summary>The angle of greatest reach for a speed, pull and step, kept with its sine and cosine: whether a
        /// target is in reach is asked at every aim, and the sine and cosine would cost as much as a step of the
        /// search.</summary>
        public sealed record SteepestAngle(double Speed, double Pull, double Step, double Angle, double Sin, double Cos);

        /// <summary>
        /// Positive when a launch at the angle comes down past the target, negative when it falls short, zero on it:
        /// v²·sin 2θ − |g|·dt·v·cos θ − |g|·d.
        /// </summary>
        private double Miss(double sin, double cos) => speed * speed * 2 * sin * cos - pull * step * speed * cos - pull * distance;

        private double MissSlope(double sin, double cos) => 2 * speed * speed * (cos * cos - sin * sin) + pull * step * speed * sin;

        /// <summary>Even a launch at the angle of greatest reach comes down short of the target.</summary>
        public bool FallsShort(SteepestAngle farthest) => Miss(farthest.Sin, farthest.Cos) < 0;

        /// <summary>The angle of greatest reach, between 45 and 90 degrees.</summary>
        public SteepestAngle SteepestUsefulAngle()
        {
            var known = lastSteepest;
            if (known != null && known.Speed == speed && known.Pull == pull && known.Step == step)
                return known;
            double low = Math.PI / 4, high = Math.PI / 2;
            for (var i = 0; i < HALVINGS; i++)
            {
                var middle = (low + high) / 2;
                var (sin, cos) = Math.SinCos(middle);
                if (MissSlope(sin, cos) > 0)
                    low = middle;
                else
                    high = middle;
            }
            var angle = (low + high) / 2;
            var (angleSin, angleCos) = Math.SinCos(angle);
            known = new SteepestAngle(speed, pull, step, angle, angleSin, angleCos);
            lastSteepest = known;
            return known;
        }

        /// <summary>
        /// The angle below <paramref name="farthest"/> at which the body comes down on the target. The miss grows with
        /// the angle up to the farthest, so Newton's steps from the textbook angle, kept inside the bracket that still
        /// holds the root (halving it when a step would leave it), settle in a handful of steps where halving alone
        /// needs sixty: every archer aims every step.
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
    }
}
