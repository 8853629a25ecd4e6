/*
 * Checks that kinds with a spear throw carry the spear within a fixed range of headings. Each body
 * animation is sampled alone and then under each shield overlay, and RigProbe gives the weapon
 * bone's heading for every pose.
 */
using Goldfront.Content.Rigs;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Rigs;

public sealed class SpearCarryTests
{
    /// <summary>Raised at least this far above level: a carried spear reads as pointing ahead and up.</summary>
    private const float LOWEST = 10f;

    /// <summary>Past upright the point would lean back over the shoulder.</summary>
    private const float HIGHEST = 100f;

    /// <summary>
    /// Steps, not poses: the loop includes both ends, so 25 poses are read.
    /// </summary>
    private const int SAMPLES = 24;

    public static TheoryData<Unit.Type> SpearKinds() =>
        [.. RigCatalogue.Kinds.Where(kind => RigCatalogue.Looks(kind).SpearThrowAnimation.Length > 0)];

    [Theory]
    [MemberData(nameof(SpearKinds))]
    public void Standing_walking_and_running_the_spear_points_ahead_and_up_with_or_without_the_shield_raised(Unit.Type kind)
    {
        var probe = new RigProbe(kind);
        var looks = probe.Looks;
        string[] bodies = [.. looks.StandAnimations, .. looks.RunAnimations, .. looks.IdleAnimations, AnimationNames.Walk,
            .. looks.StandWhileBlockingAnimations, .. looks.RunWhileBlockingAnimations];
        // The null entry stands for the body animation with nothing laid over it.
        string?[] overlays = [null, .. looks.BlockAnimations, looks.NeutralAnimationAfterBlocking];
        Assert.NotEmpty(looks.BlockAnimations);
        foreach (var body in bodies)
            foreach (var overlay in overlays)
            {
                var length = probe.Animation(body).Duration;
                for (var i = 0; i <= SAMPLES; i++)
                {
                    var time = length * i / SAMPLES;
                    // Body and overlay are read at the same time with looping off, so a body
                    // longer than its overlay asks for the overlay past its end.
                    var posed = overlay == null ? probe.At(body, time) : probe.At(body, time, overlay, time);
                    var heading = RigProbe.WeaponHeading(posed);
                    Assert.True(heading is >= LOWEST and <= HIGHEST,
                        $"{kind} {body}{(overlay == null ? "" : " under " + overlay)} at {time:F2} s: the spear heads {heading:F0}°");
                }
            }
    }
}
