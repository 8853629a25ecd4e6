/*
 * Checks that the looks of each kind and its rig agree. The looks refer to animations, skins and
 * overlays by name, so a misspelt or missing one shows only when it is looked up, which these
 * tests do for each kind. Further tests hold the lengths and the moved bones to what playing on
 * two tracks and the timed queries need.
 */
using Goldfront.Content.Rigs;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Rigs;

public class UnitLooksTests
{
    public static TheoryData<Unit.Type> Kinds() => RigCatalogueTests.Kinds();

    /// <summary>
    /// Gathers the names in the looks, with those of the zombie part where there is one. A new
    /// animation property in the looks has to be added here too, or its names go unchecked.
    /// </summary>
    private static IEnumerable<string> EveryNamedAnimation(UnitLooks looks)
    {
        IEnumerable<string> names =
        [
            .. looks.RunAnimations, .. looks.RunWhileBlockingAnimations, .. looks.StandAnimations, .. looks.StandWhileBlockingAnimations,
            .. looks.AttackAnimations, .. looks.AttackAnimationsSecondLine, .. looks.AttackWhileBlockingAnimations, .. looks.DeathAnimations,
            .. looks.BlockAnimations, .. looks.IdleAnimations, .. looks.FallAnimations, .. looks.CheeringAnimations,
            .. looks.HeadShotDeathAnimations, looks.HeadShotFrontDeathAnimation, .. looks.HeadShotSpearDeathAnimations,
            looks.HeadShotSpearFrontDeathAnimation, looks.UnitSelectedAnimation, looks.NeutralAnimationAfterBlocking, .. looks.MineAnimations,
            .. looks.JumpAttackAnimations, looks.SpearThrowAnimation, looks.StunAnimation, looks.SummonAnimation, looks.HealingAnimation,
            looks.HoldAnimation, .. looks.Showcase.Select(s => s.Animation), .. looks.Showcase.Select(s => s.Overlay ?? ""),
        ];
        if (looks.Zombie is { } z)
            names =
            [
                .. names, z.TransitionToCrawlModeAnimation, .. z.CrawlWalkAnimations, .. z.CrawlAttackAnimations, .. z.CrawlStandAnimations,
                .. z.CrawlDeathAnimations, .. z.NormalWalkAnimations, .. z.NormalAttackAnimations, .. z.NormalStandAnimations,
                .. z.NormalDeathAnimations, .. z.PounceAttackAnimations, z.RiseAnimation, z.ZombieThrowAnimation,
            ];
        // Empty names mean "none" and are dropped, including those put in above for showcase
        // entries without an overlay.
        return names.Where(n => n.Length > 0);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_animation_the_looks_name_is_on_the_rig_and_the_lists_a_unit_cannot_do_without_are_filled(Unit.Type kind)
    {
        var looks = RigCatalogue.Looks(kind);
        var rig = RigCatalogue.For(kind);
        Assert.Equal(kind, looks.Kind);
        // Shows only that the names given exist. Lists may be empty here, which is why the three
        // needed ones are asserted separately below.
        foreach (var name in EveryNamedAnimation(looks))
            Assert.True(rig.FindAnimation(name) != null, $"{kind} names \"{name}\", which its rig lacks.");
        Assert.NotEmpty(looks.RunAnimations);
        Assert.NotEmpty(looks.StandAnimations);
        Assert.NotEmpty(looks.DeathAnimations);
        Assert.True(looks.Height is > 0.8f and < 4f, $"{kind} stands {looks.Height} tall.");
        // An empty skin name is allowed and skips the lookup.
        if (looks.Skin.Length > 0)
            Assert.NotNull(rig.FindSkin(looks.Skin));
        if (looks.EnemySkin.Length > 0)
            Assert.NotNull(rig.FindSkin(looks.EnemySkin));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_attachment_an_animation_switches_to_is_on_the_rig(Unit.Type kind)
    {
        // Attachments are sought in the default skin, under the slot the timeline drives. A key
        // without a name is passed over, as it shows nothing to look up.
        var rig = RigCatalogue.For(kind);
        foreach (var animation in rig.Animations)
            foreach (var timeline in animation.Timelines.OfType<AttachmentTimeline>())
                foreach (var key in timeline.Keys)
                    if (key.Name != null)
                        Assert.True(rig.DefaultSkin.GetAttachment(timeline.Slot.Index, key.Name) != null,
                            $"{kind} \"{animation.Name}\" shows \"{key.Name}\" in \"{timeline.Slot.Name}\", which it lacks.");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_run_moves_the_arms_so_blocking_while_running_has_an_arms_only_run(Unit.Type kind)
    {
        // Takes the first run only, and relies on the list being filled and the name being on the
        // rig, as the first test checks.
        var run = RigCatalogue.For(kind).FindAnimation(RigCatalogue.Looks(kind).RunAnimations[0])!;
        // The match is case-sensitive and by substring, so "upperarmNear" and "handarmFar" both
        // count as arms.
        var armsOnly = Animation.FromBoneFilter(run, "RunWithOnlyArms", name => name.Contains("arm", StringComparison.Ordinal));
        Assert.True(armsOnly.Timelines.Count >= 4, $"{kind}: only {armsOnly.Timelines.Count} arm timelines in \"{run.Name}\".");
        // The filtered copy must keep the full length even if its last arm key comes earlier, or
        // it would drift out of step with the run it was cut from.
        Assert.Equal(run.Duration, armsOnly.Duration);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Overlays_for_the_second_track_move_only_the_arms_and_leave_the_legs_to_the_body_track(Unit.Type kind)
    {
        var looks = RigCatalogue.Looks(kind);
        var rig = RigCatalogue.For(kind);
        IEnumerable<string> overlays = [.. looks.BlockAnimations, looks.NeutralAnimationAfterBlocking, looks.HoldAnimation];
        // A kind with a hold animation has its attacks held to the arms-only rule as well.
        if (looks.HoldAnimation.Length > 0)
            overlays = [.. overlays, .. looks.AttackAnimations];
        // Only bone timelines are judged, so an overlay may still carry events or switch
        // attachments. The "weapon" bone is allowed beside the arms; any leg or body bone would
        // override the track below.
        foreach (var name in overlays.Where(n => n.Length > 0))
            foreach (var timeline in rig.FindAnimation(name)!.Timelines.OfType<BoneTimeline>())
                Assert.True(timeline.Bone.Name.Contains("arm", StringComparison.Ordinal) || timeline.Bone.Name == "weapon",
                    $"{kind} overlay \"{name}\" moves \"{timeline.Bone.Name}\".");
        // The comparison is strict: a lead-out of exactly 0.98 s fails.
        if (looks.NeutralAnimationAfterBlocking.Length > 0)
            Assert.True(rig.FindAnimation(looks.NeutralAnimationAfterBlocking)!.Duration > 0.98f, "The block's lead-out must outlast 0.98 s.");
    }

    [Fact]
    public void Cheering_lasts_past_the_second_it_may_start_in_and_falls_and_selections_outlast_their_queries()
    {
        // One test covers all kinds, so the first failure hides those of later kinds.
        foreach (var kind in RigCatalogue.Kinds)
        {
            var rig = RigCatalogue.For(kind);
            var looks = RigCatalogue.Looks(kind);
            foreach (var name in looks.CheeringAnimations)
                Assert.True(rig.FindAnimation(name)!.Duration >= 1f, $"{kind} \"{name}\" is shorter than a second.");
            foreach (var name in looks.FallAnimations)
                Assert.True(rig.FindAnimation(name)!.Duration >= 1.2f, $"{kind} \"{name}\" ends before the faller could get up.");
            // Looked up without a test for an empty name, so each kind must have a selection
            // animation on its rig.
            Assert.True(rig.FindAnimation(looks.UnitSelectedAnimation)!.Duration >= 0.5f);
        }
    }
}
