/*
 * Checks the rigs that RigCatalogue builds for the unit kinds: which kinds have one, that it is
 * shared, and that it contains the names the game looks up. Most tests are theories fed from the
 * catalogue's own list of kinds, so a new kind is covered once it is listed there.
 * NamesTheGameLooksUp expands per kind into rows of what to look for and its name, and a single
 * test resolves each row against the rig. The kind lists here also serve the attachment tests.
 */
using Goldfront.Content.Rigs;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Rigs;

public class RigCatalogueTests
{
    /// <summary>
    /// These kinds are excused from the armies' skins, gear slots and cheering, and must have the
    /// crawling and rising animations instead. A new zombie kind left out of this list would be
    /// held to the soldiers' rules.
    /// </summary>
    public static readonly Unit.Type[] Zombies =
    [
        Unit.Type.ZOMBIE, Unit.Type.ZOMBIE_RISER, Unit.Type.ZOMBIE_TANK, Unit.Type.ZOMBIE_THROWER, Unit.Type.ZOMBIE_RUNNER,
        Unit.Type.ZOMBIE_RISER_CRAWLER, Unit.Type.ZOMBIE_KAI, Unit.Type.ZOMBIE_LEADER, Unit.Type.ZOMBIE_TANK_LEADER,
        Unit.Type.ZOMBIE_KAI_GIANT, Unit.Type.ZOMBIE_STONE_GIANT,
    ];

    /// <summary>
    /// Their helmet slot is named giant-helm rather than helm, and they alone must have the giant
    /// attacks and the stomp.
    /// </summary>
    public static readonly Unit.Type[] Giants = [Unit.Type.GIANT, Unit.Type.GIANT_LEADER, Unit.Type.GIANT_BOSS];

    public static TheoryData<Unit.Type> Kinds() => [.. RigCatalogue.Kinds];

    [Fact]
    public void Every_kind_with_a_body_has_a_rig_and_pictures_have_none()
    {
        var bodiless = new[] { Unit.Type.STATUE, Unit.Type.BARRICADE };
        // Both sides are sorted, so this compares sets. A new enum value fails until it gets a rig
        // or joins the bodiless kinds, for which lookups must throw rather than return null.
        Assert.Equal(Enum.GetValues<Unit.Type>().Except(bodiless).Order(), RigCatalogue.Kinds.Order());
        foreach (var kind in bodiless)
        {
            Assert.False(RigCatalogue.Has(kind));
            Assert.Throws<ArgumentException>(() => RigCatalogue.For(kind));
            Assert.Throws<ArgumentException>(() => RigCatalogue.Looks(kind));
        }
    }

    [Fact]
    public void A_kind_builds_its_rig_once_and_every_unit_of_it_shares_that_rig()
    {
        // Identity is checked, not equality, since units share one built rig. The mixes must point
        // at that same rig, while a variant such as the elite archer has its own.
        Assert.Same(RigCatalogue.For(Unit.Type.ARCHER), RigCatalogue.For(Unit.Type.ARCHER));
        Assert.Same(RigCatalogue.Looks(Unit.Type.ARCHER), RigCatalogue.Looks(Unit.Type.ARCHER));
        Assert.Same(RigCatalogue.MixesFor(Unit.Type.ARCHER), RigCatalogue.MixesFor(Unit.Type.ARCHER));
        Assert.Same(RigCatalogue.For(Unit.Type.ARCHER), RigCatalogue.MixesFor(Unit.Type.ARCHER).SkeletonData);
        Assert.NotSame(RigCatalogue.For(Unit.Type.ARCHER), RigCatalogue.For(Unit.Type.ARCHER_ELITE));
    }

    /// <summary>What the unit code looks up by name, kind by kind.</summary>
    public static TheoryData<Unit.Type, string, string> NamesTheGameLooksUp()
    {
        var data = new TheoryData<Unit.Type, string, string>();
        // Required of every kind, zombies included.
        string[] headShots =
        [
            AnimationNames.DeathHeadshot, AnimationNames.DeathHeadshotForward, AnimationNames.DeathHeadshotDaruroriSpear,
            AnimationNames.DeathHeadshotSpear, AnimationNames.DeathHeadshotForwardSpear, AnimationNames.ControlUnit,
        ];
        foreach (var kind in RigCatalogue.Kinds)
        {
            foreach (var name in headShots)
                data.Add(kind, "animation", name);
            data.Add(kind, "bone", "root");
            data.Add(kind, "slot", "root");
            data.Add(kind, "slot", "Swoosh");
            // Attachment rows pack two names into one string, slot first, then a colon, then the
            // attachment.
            data.Add(kind, "attachment", "root:Starwdropshadow");
            data.Add(kind, "attachment", "root:StarEnemy");
            // The rows above hold for every kind; those below in this loop do not apply to
            // zombies.
            if (Zombies.Contains(kind))
                continue;
            // Rigs with the bow's hold animation need no swoosh picture, though the Swoosh slot
            // itself is still required of them above.
            if (RigCatalogue.For(kind).FindAnimation("Durazara-Hold") == null)
                data.Add(kind, "attachment", "Swoosh:swoosh");
            data.Add(kind, "animation", AnimationNames.Cheering);
            data.Add(kind, "skin", "Player");
            data.Add(kind, "skin", "Enemy");
            foreach (var slot in new[] { "Arrow1", "Quiver1", "bag", "weapon" })
                data.Add(kind, "slot", slot);
            data.Add(kind, "slot", Giants.Contains(kind) ? "giant-helm" : "helm");
        }
        foreach (var kind in new[] { Unit.Type.ARCHER, Unit.Type.ARCHER_ELITE, Unit.Type.ARCHER_GOLDEN })
        {
            foreach (var name in new[] { "Durazara-Run", "Durazara-Walk", "Durazara-Walk2", "Durazara-Hold" })
                data.Add(kind, "animation", name);
            data.Add(kind, "bone", "bone3");
            data.Add(kind, "bone", "minerarm4");
        }
        foreach (var kind in new[] { Unit.Type.DARURORI, Unit.Type.DARURORI_GOLD, Unit.Type.DARURORI_ELITE, Unit.Type.DARURORI_RUDEZUD })
        {
            foreach (var name in new[] { "Darurori-Block-Attack2", "Darurori-Run", "Darurori-Lifted" })
                data.Add(kind, "animation", name);
            data.Add(kind, "bone", "minerarm4");
            // The weapon's name is read from the looks of each kind, so each variant is checked
            // for its own weapon.
            data.Add(kind, "attachment", "weapon:" + RigCatalogue.Looks(kind).Sword);
        }
        data.Add(Unit.Type.DARURORI, "skin", "Darurori");
        // The slash belongs to the attachment's name; only the colon separates it from the slot.
        data.Add(Unit.Type.ZUZEZEDI, "attachment", "helm:upgrades/zuzezedihat1");
        foreach (var kind in Giants)
            foreach (var name in new[] { "Giant-Attack", "Giant-Attack2", "Giant-Stomp" })
                data.Add(kind, "animation", name);
        data.Add(Unit.Type.GIANT_BOSS, "animation", "Giant-Stunned");
        data.Add(Unit.Type.GIANT_BOSS, "animation", "Giant-Grabbng-Darurori");
        foreach (var kind in Zombies)
        {
            foreach (var name in new[]
                     {
                         "Zombie-Walk", "Zombie-Crawl", "Zombie-Stand", "Zombie-Deathinto-Crawl", "Zombie-Crawl-Death", "Zombie-Crawler-Attack1",
                         "Zombie-Crawler-Attack2", "Zombie-Pounce", "Zombie-Rise-Up", "Zombie-Attack2",
                     })
                data.Add(kind, "animation", name);
            // Already required of the archers and the Darurori kinds above; here the zombies need
            // the same bone.
            data.Add(kind, "bone", "minerarm4");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NamesTheGameLooksUp))]
    public void The_rig_has_every_name_the_game_looks_up(Unit.Type kind, string what, string name)
    {
        var rig = RigCatalogue.For(kind);
        switch (what)
        {
            case "animation":
                Assert.NotNull(rig.FindAnimation(name));
                break;
            case "bone":
                Assert.NotNull(rig.FindBone(name));
                break;
            case "slot":
                Assert.NotNull(rig.FindSlot(name));
                break;
            case "skin":
                Assert.NotNull(rig.FindSkin(name));
                break;
            // Handles the attachment rows. In "root:StarEnemy" the colon is at 4, so the slot is
            // the first four characters and the attachment starts at 5. A row without a colon
            // would throw at the first slice.
            default:
                var slot = name[..name.IndexOf(':')];
                var attachment = name[(slot.Length + 1)..];
                var index = rig.FindSlotIndex(slot);
                // Checked before the index is used, so a missing slot is reported by name rather
                // than as a missing attachment.
                Assert.True(index >= 0, $"{kind} has no slot \"{slot}\".");
                Assert.NotNull(rig.DefaultSkin.GetAttachment(index, attachment));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_slot_shows_an_attachment_the_rig_has_when_set_up(Unit.Type kind)
    {
        var rig = RigCatalogue.For(kind);
        // A slot may start empty, and then it is skipped. The others are looked up in the default
        // skin only, so an attachment found solely in the Player or Enemy skin would fail.
        foreach (var slot in rig.Slots)
            if (slot.AttachmentName is { } name)
                Assert.True(rig.DefaultSkin.GetAttachment(slot.Index, name) != null, $"{kind}: slot \"{slot.Name}\" shows a missing \"{name}\".");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_arm_bones_and_only_they_have_arm_in_their_names(Unit.Type kind)
    {
        var rig = RigCatalogue.For(kind);
        // The match is case-sensitive and finds the letters anywhere in the name, as in
        // upperarmNear or forearmFar.
        var arms = rig.Bones.Where(b => b.Name.Contains("arm", StringComparison.Ordinal)).Select(b => b.Name).ToArray();
        Assert.Contains("upperarmNear", arms);
        Assert.Contains("forearmFar", arms);
        Assert.Contains("minerarm4", arms);
        Assert.All(arms, name => Assert.DoesNotContain("thigh", name));
        // A bone added with those letters in its name, even one that is no arm, raises the count
        // and fails here.
        Assert.Equal(6, arms.Length);
    }
}
