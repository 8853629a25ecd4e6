/*
 * Holds the animation events to the motion around them for the kinds of unit. Most tests build a
 * RigProbe for one kind, gather animation names from its looks, read the event times off the
 * timelines, then pose the rig at those times and compare bone positions. Blows and Gaits choose
 * the names for the attack and footstep tests, and the last test goes through the rig's own
 * animations instead. A probe re-poses one shared skeleton on each call, so a pose has to be read
 * before the next is asked for.
 */
using Goldfront.Content.Rigs;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Rigs;

/// <summary>The events the unit code acts on, where it needs them: inside each animation, at the moment its motion
/// shows the blow, the strike or the footfall.</summary>
public class RigEventTests
{
    public static TheoryData<Unit.Type> Kinds() => RigCatalogueTests.Kinds();

    /// <summary>Every swing of a kind with the share of its end after which the unit no longer counts as swinging.</summary>
    private static IEnumerable<(string Animation, float CountsUntil)> Blows(UnitLooks looks)
    {
        // A name found in several of these lists yields equal pairs, which the caller's Distinct
        // merges. A name that also turns up below with another share is checked against both.
        foreach (var name in looks.AttackAnimations.Concat(looks.AttackAnimationsSecondLine).Concat(looks.AttackWhileBlockingAnimations))
            yield return (name, 0.8f);
        foreach (var name in looks.JumpAttackAnimations)
            yield return (name, 0.8f);
        // An empty name means the kind has no such animation, so it must not reach the probe,
        // which throws for a name the rig lacks.
        if (looks.SpearThrowAnimation.Length > 0)
            yield return (looks.SpearThrowAnimation, 0.95f);
        foreach (var name in new[] { looks.StunAnimation, looks.SummonAnimation, looks.HealingAnimation }.Where(n => n.Length > 0))
            yield return (name, 0.9f);
        if (looks.Zombie is { } zombie)
        {
            foreach (var name in zombie.CrawlAttackAnimations.Concat(zombie.NormalAttackAnimations))
                yield return (name, 0.9f);
            foreach (var name in zombie.PounceAttackAnimations)
                yield return (name, 0.6f);
            // Yielded without a test for an empty name, so a kind with zombie looks must name a
            // throw that is on its rig.
            yield return (zombie.ZombieThrowAnimation, 0.9f);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_blow_cast_and_throw_lands_its_Hit_while_the_unit_still_counts_as_attacking(Unit.Type kind)
    {
        var probe = new RigProbe(kind);
        foreach (var (name, countsUntil) in Blows(probe.Looks).Distinct())
        {
            var animation = probe.Animation(name);
            var hits = RigProbe.EventTimes(animation, "Hit").ToArray();
            // Assert.All passes on an empty collection, so a missing event has to be caught here
            // first.
            Assert.True(hits.Length > 0, $"{kind} \"{name}\" has no \"Hit\".");
            // Both bounds are strict. For a swing of 1 s with a share of 0.8, a "Hit" at 0.79 s
            // passes, while one at 0 s or at 0.8 s fails.
            Assert.All(hits, t => Assert.True(t > 0f && t < countsUntil * animation.Duration,
                $"{kind} \"{name}\": \"Hit\" at {t:0.00} s of {animation.Duration:0.00} s, after {countsUntil:P0}."));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Melee_blows_land_with_the_weapon_out_in_front(Unit.Type kind)
    {
        var probe = new RigProbe(kind);
        // Without a "weapon" bone there is no tip to measure. These kinds, and those with a hold
        // animation, return early and count as passed.
        if (probe.Data.FindBone("weapon") == null || probe.Looks.HoldAnimation.Length > 0)
            return;
        // Distances below are given for a figure 1.35 tall and grow with height: at 2.7 the scale
        // is 2, so the tip is read 0.8 along the weapon and must be 0.4 ahead of the hip.
        var scale = probe.Looks.Height / 1.35f;
        var melee = probe.Looks.AttackAnimations.Concat(probe.Looks.AttackAnimationsSecondLine).Concat(probe.Looks.AttackWhileBlockingAnimations)
            .Concat(probe.Looks.JumpAttackAnimations).Distinct();
        foreach (var name in melee)
        {
            // Only the first "Hit" is measured, and First throws if there is none.
            var hit = RigProbe.EventTimes(probe.Animation(name), "Hit").First();
            var hip = probe.Bone(name, hit, "hip");
            var tip = probe.WeaponTip(name, hit, 0.4f * scale);
            // The animation's own first frame serves as the rest pose, so a swing that starts with
            // the weapon already at full reach fails.
            var atRest = probe.WeaponTip(name, 0f, 0.4f * scale);
            Assert.True(tip.X > hip.X + 0.2f * scale, $"{kind} \"{name}\": the weapon is not in front at the blow ({tip} against hip {hip}).");
            Assert.True(tip.X > atRest.X, $"{kind} \"{name}\": the blow reaches no further than the rest pose ({tip.X:0.00} <= {atRest.X:0.00}).");
        }
    }

    [Fact]
    public void The_miners_strikes_each_take_gold_once_as_the_pick_bites_low_in_front()
    {
        var probe = new RigProbe(Unit.Type.MINER);
        // Keeps the loop from passing with nothing checked.
        Assert.NotEmpty(probe.Looks.MineAnimations);
        foreach (var name in probe.Looks.MineAnimations)
        {
            var animation = probe.Animation(name);
            var mines = RigProbe.EventTimes(animation, "Mine").ToArray();
            // Assert.Single fails on none as well as on two, which is what holds each strike to
            // one taking of gold.
            var strike = Assert.Single(mines);
            Assert.True(strike < 0.85f * animation.Duration, $"\"{name}\" takes gold after the next strike is queued.");
            var tip = probe.WeaponTip(name, strike, 0.5f);
            var shoulder = probe.Bone(name, strike, "upperarmNear");
            var hip = probe.Bone(name, strike, "hip");
            // The highest the tip gets on the way to the strike, from 20 even samples that stop
            // one step short of it: for a strike at 0.6 s they lie 0.03 s apart, from 0 to 0.57 s.
            var raised = Enumerable.Range(0, 20).Select(i => probe.WeaponTip(name, strike * i / 20f, 0.5f).Y).Max();
            // Y grows upward, so the tip must be under the shoulder and more than 0.4 below its
            // highest sample; a pick that merely hangs low all along fails.
            Assert.True(tip.X > hip.X + 0.3f && tip.Y < shoulder.Y && tip.Y < raised - 0.4f,
                $"\"{name}\": the pick is at {tip} when the gold is taken (hip {hip}, shoulder {shoulder}, highest {raised:0.00}).");
        }
    }

    /// <summary>Every animation that walks or runs: it must sound its footsteps.</summary>
    private static IEnumerable<string> Gaits(RigProbe probe)
    {
        var looks = probe.Looks;
        IEnumerable<string> gaits = [.. looks.RunAnimations, .. looks.RunWhileBlockingAnimations];
        if (looks.Zombie is { } zombie)
            gaits = [.. gaits, .. zombie.NormalWalkAnimations, .. zombie.CrawlWalkAnimations];
        // These walks are looked up on the rig itself, as the lists above need not name them.
        // Distinct drops any that were already there.
        foreach (var extra in new[] { "Walk", "Durazara-Walk", "Durazara-Walk2" })
            if (probe.Data.FindAnimation(extra) != null)
                gaits = [.. gaits, extra];
        return gaits.Distinct();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Runs_and_walks_sound_a_step_as_each_foot_comes_down(Unit.Type kind)
    {
        var probe = new RigProbe(kind);
        var scale = probe.Looks.Height / 1.35f;
        foreach (var name in Gaits(probe))
        {
            var animation = probe.Animation(name);
            var steps = RigProbe.EventsOf(animation).Where(e => e.Name == "Sound").ToArray();
            Assert.True(steps.Length >= 2, $"{kind} \"{name}\" has {steps.Length} footsteps.");
            Assert.All(steps, e =>
            {
                Assert.Equal("Step", e.String);
                Assert.InRange(e.Time, 0f, animation.Duration);
                Assert.InRange(e.Float, 0.05f, 1f);
            });
            // Crawls have their events checked above, but not the height of their feet.
            if (name.Contains("Crawl", StringComparison.Ordinal))
                continue;
            // Stands in for ground level: the lowest either ankle gets in 48 even samples of the
            // cycle. The last sample falls one step before the end.
            var lowest = Enumerable.Range(0, 48).Min(i => probe.LowestFoot(name, animation.Duration * i / 48f));
            foreach (var step in steps)
            {
                var foot = probe.LowestFoot(name, step.Time);
                Assert.True(foot < lowest + 0.03f * scale, $"{kind} \"{name}\": the step at {step.Time:0.00} s sounds with the foot {foot - lowest:0.000} up.");
                // The leading foot lands, and it was in the air a moment before.
                var posed = probe.At(name, step.Time);
                // The foot further ahead is taken as the one landing, the near one on a tie. This
                // must be read before the next probe call, which poses the same skeleton anew.
                var landing = posed.FindBone("footNear")!.WorldPosition.X >= posed.FindBone("footFar")!.WorldPosition.X ? "footNear" : "footFar";
                // In this walk the foot further back is the one checked.
                if (name == "Durazara-Walk2")
                    landing = landing == "footNear" ? "footFar" : "footNear";
                foot = probe.Foot(name, step.Time, landing);
                Assert.True(foot < lowest + 0.03f * scale, $"{kind} \"{name}\": the stepping foot is {foot - lowest:0.000} up at {step.Time:0.00} s.");
                // A sixth of the cycle earlier, wrapped round the loop: for a step at 0.1 s of a
                // 1.2 s walk, 0.1 - 0.2 + 1.2 gives 1.1 s. The duration is added before the
                // remainder because % keeps a negative sign in C#.
                var before = (step.Time - animation.Duration / 6f + animation.Duration) % animation.Duration;
                Assert.True(probe.Foot(name, before, landing) > foot + 0.012f * scale,
                    $"{kind} \"{name}\": the foot that steps at {step.Time:0.00} s was already down.");
            }
        }
    }

    [Theory]
    [InlineData(Unit.Type.ARCHER)]
    [InlineData(Unit.Type.ARCHER_ELITE)]
    [InlineData(Unit.Type.ARCHER_GOLDEN)]
    public void The_archers_shot_draws_until_046_s_releases_at_0575_s_and_ends_near_098_s(Unit.Type kind)
    {
        var probe = new RigProbe(kind);
        var shot = probe.Animation(Assert.Single(probe.Looks.AttackAnimations));
        Assert.InRange(shot.Duration, 0.95f, 1f);
        var hit = Assert.Single(RigProbe.EventTimes(shot, "Hit"));
        Assert.InRange(hit, 0.575f, shot.Duration - 0.05f);
        // Eleven readings 0.046 s apart, from 0 to 0.46 s. The hand's X is taken in the space of
        // "bone3", so movement that bone shares with the hand does not count as drawing.
        var hand = new float[11];
        for (var i = 0; i <= 10; i++)
        {
            var posed = probe.At(shot.Name, 0.46f * i / 10f);
            hand[i] = posed.FindBone("bone3")!.WorldToLocal(posed.FindBone("handarmFar")!.WorldPosition).X;
        }
        for (var i = 1; i <= 10; i++)
            Assert.True(hand[i] < hand[i - 1], $"The drawing hand moves forward at {0.046f * i:0.000} s.");
        Assert.True(hand[0] - hand[10] > 0.3f, $"The draw pulls the string only {hand[0] - hand[10]:0.00} back.");
        var posedAtDraw = probe.At(shot.Name, 0.46f);
        // The slot's data keeps the setup attachment and At starts from the setup pose, so a
        // different name shows that the shot itself switched the weapon's picture.
        Assert.NotEqual(probe.Data.Slots[probe.Data.FindSlotIndex("weapon")].AttachmentName, posedAtDraw.FindSlot("weapon")!.AttachmentName);
        // The arrow must be gone just after the release and back by the last frame.
        Assert.Null(probe.At(shot.Name, hit + 0.01f).FindSlot("Arrow1")!.Attachment);
        Assert.NotNull(probe.At(shot.Name, shot.Duration).FindSlot("Arrow1")!.Attachment);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_event_of_every_animation_lies_inside_it_and_is_one_the_units_answer(Unit.Type kind)
    {
        // Goes through the rig rather than the looks, so animations that no list names are covered
        // too.
        foreach (var animation in RigCatalogue.For(kind).Animations)
            foreach (var e in RigProbe.EventsOf(animation))
            {
                Assert.Contains(e.Name, new[] { "Hit", "Mine", "Sound", "Drawn" });
                Assert.InRange(e.Time, 0f, animation.Duration);
            }
    }
}
