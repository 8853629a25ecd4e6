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

        /// <summary>
        /// Positive when a launch at the angle comes down past the target, negative when it falls short, zero on it:
        /// v²·sin 2θ − |g|·dt·v·cos θ − |g|·d.
        /// </summary>
        public double LandingMiss(double theta) =>
            speed * speed * Math.Sin(2 * theta) - pull * step * speed * Math.Cos(theta) - pull * distance;

        private double MissSlope(double theta) =>
            2 * speed * speed * Math.Cos(2 * theta) + pull * step * speed * Math.Sin(theta);

        /// <summary>The angle of greatest reach, between 45 and 90 degrees.</summary>
        public double SteepestUsefulAngle()
        {
            double low = Math.PI / 4, high = Math.PI / 2;
            for (var i = 0; i < HALVINGS; i++)
            {
                var middle = (low + high) / 2;
                if (MissSlope(middle) > 0)
                    low = middle;
                else
                    high = middle;
            }
            return (low + high) / 2;
        }

        /// <summary>The angle below <paramref name="farthest"/> at which the body comes down on the target.</summary>
        public double FlatterAngle(double farthest)
        {
            double low = 0, high = farthest;
            for (var i = 0; i < HALVINGS; i++)
            {
                var middle = (low + high) / 2;
                if (LandingMiss(middle) < 0)
                    low = middle;
                else
                    high = middle;
            }
            return (low + high) / 2;
        }
    }
}
