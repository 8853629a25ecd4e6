/*
 * Checks what a single animation does to a skeleton when applied directly, without an
 * AnimationState. The tests pass the previous and the current time to Apply, then read bones and
 * slots: keys are interpolated by their curves, attachments switch whole, alpha blends, and events
 * between the two times are collected. The rig's data is shared and the pose lives in the
 * Skeleton, so each test poses a new one.
 */
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class AnimationSamplingTests
{
    /// <summary>
    /// Shared by all tests here, so it must not be changed; the test that needs another animation
    /// builds its own rig.
    /// </summary>
    private static readonly SkeletonData Rig = TestRig.Build();

    /// <summary>
    /// Rotations and translations are added to the set-up pose: the leg at -90 keyed by 45 reads
    /// -45. The eased hip rises by 1 over a second, and a quarter of the way in the curve has
    /// covered 0.129 of it, where a straight line would have 0.25.
    /// </summary>
    [Theory]
    // Linear rotation, held at the end of a one-shot animation.
    [InlineData("Attack", false, 0.25f, "rotation armUpper", 22.5f)]
    [InlineData("Attack", false, 1f, "rotation armUpper", 90f)]
    [InlineData("Attack", false, 1.5f, "rotation armUpper", 90f)]
    // Stepped: the first key's value holds until the next key's time, then jumps. Leg set-up rotation is -90.
    [InlineData("Attack", false, 0.49f, "rotation leg", -90f)]
    [InlineData("Attack", false, 0.5f, "rotation leg", -45f)]
    [InlineData("Attack", false, 0.75f, "rotation leg", -45f)]
    // Eased translation (ease in and out): half way at the middle, slow at the start. Hip set-up y is 1.
    [InlineData("Attack", false, 0.5f, "y hip", 1.5f)]
    [InlineData("Attack", false, 0.25f, "y hip", 1.12916f)]
    // Scale is a factor on the set-up scale.
    [InlineData("Attack", false, 0.5f, "scaleX forearm", 1.5f)]
    // Slot colour, alpha included.
    [InlineData("Attack", false, 0.5f, "green body", 0.5f)]
    [InlineData("Attack", false, 0.5f, "alpha body", 0.5f)]
    // A loop wraps: 1.25 s shows what 0.25 s shows.
    [InlineData("Run", true, 0.25f, "rotation armUpper", 20f)]
    [InlineData("Run", true, 1.25f, "rotation armUpper", 20f)]
    [InlineData("Run", true, 0.75f, "y hip", 1.05f)]
    public void AnAnimationSampledBetweenKeys(string animation, bool loop, float time, string property, float expected)
    {
        var skeleton = new Skeleton(Rig);
        // With alpha 1 and MixBlend.Setup the pose depends on the time alone, whatever the
        // skeleton held before. The null means that no events are collected.
        Rig.FindAnimation(animation)!.Apply(skeleton, -1f, time, loop, null, 1f, MixBlend.Setup);
        Assert.Equal(expected, Read(skeleton, property), 4);
    }

    [Fact]
    public void TimelinesSharingTheirKeyTimesEachFollowTheirOwnCurve()
    {
        // All three timelines have keys at 0 and 1, and the eased one sits between two linear
        // ones. A curve result carried over from one timeline to the next would show in the
        // forearm or in the right arm.
        var rig = TestRig.Build(b => b.Animation("Mixed curves")
            .Rotate("armUpper", new FloatKey(0f, 0f), new FloatKey(1f, 100f))
            .Rotate("forearm", new FloatKey(0f, 0f, Curve.EaseIn), new FloatKey(1f, 100f))
            .Rotate("rightArm", new FloatKey(0f, 0f), new FloatKey(1f, 100f)));
        var skeleton = new Skeleton(rig);
        rig.FindAnimation("Mixed curves")!.Apply(skeleton, -1f, 0.25f, false, null, 1f, MixBlend.Setup);
        Assert.Equal(25f, TestRig.Rotation(skeleton, "armUpper"), 3);
        Assert.Equal(100f * Curve.EaseIn.Evaluate(0.25f), TestRig.Rotation(skeleton, "forearm"), 3);
        // Makes sure the eased value really differs from the linear one, as the check above would
        // otherwise prove little.
        Assert.NotEqual(25f, TestRig.Rotation(skeleton, "forearm"), 1);
        // The right arm's set-up rotation is 180, and the keyed 25 is added to it.
        Assert.Equal(180f + 25f, TestRig.Rotation(skeleton, "rightArm"), 3);
    }

    [Fact]
    public void AttachmentKeysSwitchTheSlotWhole()
    {
        var skeleton = new Skeleton(Rig);
        var attack = Rig.FindAnimation("Attack")!;
        // An attachment cannot be blended, so even an alpha of 0.1 shows the spear in full once
        // its key at 0.5 s is reached.
        attack.Apply(skeleton, -1f, 0.49f, false, null, 0.1f, MixBlend.Setup);
        Assert.Equal("sword", skeleton.FindSlot("weapon")!.Attachment!.Name);
        attack.Apply(skeleton, -1f, 0.5f, false, null, 0.1f, MixBlend.Setup);
        Assert.Equal("spear", skeleton.FindSlot("weapon")!.Attachment!.Name);
    }

    /// <summary>
    /// Alpha moves the start value part of the way to the key: 0 + (90 - 0) * 0.5 = 45, or 30 + (90
    /// - 30) * 0.5 = 60.
    /// </summary>
    [Theory]
    [InlineData(MixBlend.Setup, 45f)] // from set-up (0) half way to 90
    [InlineData(MixBlend.Replace, 60f)] // from the current 30 half way to 90
    public void AnAlphaBelowOneBlendsTowardTheKeyedPose(MixBlend blend, float expected)
    {
        var skeleton = new Skeleton(Rig);
        skeleton.FindBone("armUpper")!.Rotation = 30f;
        Rig.FindAnimation("Attack")!.Apply(skeleton, -1f, 1f, false, null, 0.5f, blend);
        Assert.Equal(expected, TestRig.Rotation(skeleton, "armUpper"), 3);
    }

    [Fact]
    public void ApplyReportsTheEventsPassedIncludingAcrossTheLoopBoundary()
    {
        var skeleton = new Skeleton(Rig);
        var events = new List<AnimationEvent>();
        var run = Rig.FindAnimation("Run")!;

        // Run loops each second with events at 0 and 0.5. Between 0.9 and 1.6 the track passes 1.0
        // and 1.5, which are reported by their times within the animation and in the order passed.
        run.Apply(skeleton, 0.9f, 1.6f, true, events, 1f, MixBlend.Setup);
        Assert.Equal([0f, 0.5f], events.Select(e => e.Time));
        Assert.All(events, e => Assert.Equal("Step", e.String));

        events.Clear();
        var attack = Rig.FindAnimation("Attack")!;
        // The range leaves out its start and takes in its end, so the hit at 0.5 belongs to the
        // first call and is not repeated by the second. Starting from -1 lets an event at time 0
        // count too.
        attack.Apply(skeleton, -1f, 0.5f, false, events, 1f, MixBlend.Setup);
        attack.Apply(skeleton, 0.5f, 1f, false, events, 1f, MixBlend.Setup);
        var hit = Assert.Single(events);
        Assert.Equal(("Hit", 3, 0.5f, "x"), (hit.Name, hit.Int, hit.Float, hit.String));
    }

    /// <summary>
    /// Splits a property such as "y hip" into what to read and the bone or slot to read it from, so
    /// those names may hold no space. An unknown kind throws, which keeps a mistyped test row from
    /// passing.
    /// </summary>
    private static float Read(Skeleton skeleton, string property)
    {
        var parts = property.Split(' ');
        return parts[0] switch
        {
            "rotation" => skeleton.FindBone(parts[1])!.Rotation,
            "y" => skeleton.FindBone(parts[1])!.Y,
            "scaleX" => skeleton.FindBone(parts[1])!.ScaleX,
            "green" => skeleton.FindSlot(parts[1])!.Color.G,
            "alpha" => skeleton.FindSlot(parts[1])!.Color.A,
            _ => throw new ArgumentException(property),
        };
    }
}
