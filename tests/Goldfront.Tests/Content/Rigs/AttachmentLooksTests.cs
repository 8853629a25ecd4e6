/*
 * Checks that what units wear exists in their rigs: skin attachments, the look of each upgrade
 * level, the wall archer's gear and the two armies' colours. RigCatalogue supplies the rig and the
 * looks of a kind, and a Skeleton built on that rig is dressed by slot and attachment name. The
 * names come from tables kept apart from the rigs, so these tests are what ties the two together.
 */
using Goldfront.Content.Rigs;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Units;
using VorthaneSkin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Tests.Content.Rigs;

public class AttachmentLooksTests
{
    [Fact]
    public void Every_attachment_the_skin_tables_name_can_be_worn_by_its_kind()
    {
        var worn = 0;
        foreach (var skin in SkinTable.Create())
        {
            var kind = VorthaneSkin.GetTypeFromSkinnableUnit(skin.unit);
            var skeleton = new Skeleton(RigCatalogue.For(kind));
            foreach (var mapping in skin.GetAllSlotMappings())
            {
                // The skin tables say helm for the giant too, but its rig calls that slot
                // giant-helm, so the name is translated for this one kind.
                var slot = kind == Unit.Type.GIANT && mapping.slotName == "helm" ? "giant-helm" : mapping.slotName;
                foreach (var name in mapping.attachments)
                {
                    skeleton.SetAttachment(slot, name);
                    // The slot is read back after dressing, so a name that leaves it empty fails
                    // as well as one that throws.
                    Assert.NotNull(skeleton.FindSlot(slot)!.Attachment);
                    worn++;
                }
            }
        }
        // Guards against empty tables, with which the loops would check nothing and still pass.
        Assert.True(worn > 100, $"Only {worn} skin attachments were tried.");
    }

    /// <summary>
    /// Each row gives the kind, the slot in the rig, the upgrade that drives it and the number of
    /// levels. One slot can appear for several kinds, and the giant's health upgrade changes two
    /// slots at once.
    /// </summary>
    public static TheoryData<Unit.Type, string, string, int> UpgradeLooks() => new()
    {
        { Unit.Type.MINER, "weapon", "miner_pickaxe", 4 },
        { Unit.Type.MINER, "bag", "miner_bag", 4 },
        { Unit.Type.ZEDOVIDADE, "weapon", "zedovidade_sword", 5 },
        { Unit.Type.ZEDOVIDADE, "helm", "zedovidade_speed", 4 },
        { Unit.Type.ARCHER, "Quiver1", "durazara_arrow", 4 },
        { Unit.Type.DARURORI, "weapon", "darurori_spear", 4 },
        { Unit.Type.DARURORI, "helm", "darurori_helmet", 4 },
        { Unit.Type.DARURORI, "Arrow1", "darurori_shield", 4 },
        { Unit.Type.ZUZEZEDI, "weapon", "zuzezedi_stun", 4 },
        { Unit.Type.ZUZEZEDI, "helm", "zuzezedi_summon", 4 },
        { Unit.Type.GIANT, "weapon", "giant_health", 4 },
        { Unit.Type.GIANT, "giant-helm", "giant_health", 4 },
    };

    [Theory]
    [MemberData(nameof(UpgradeLooks))]
    public void Each_upgrade_level_has_its_own_look_named_after_the_kind_the_slot_and_the_level(Unit.Type kind, string slot, string upgrade, int levels)
    {
        var looks = RigCatalogue.Looks(kind);
        // Exactly one entry may match; a second entry for the same slot and upgrade fails too.
        var entry = Assert.Single(looks.Upgrades, u => u.Slot == slot && u.Upgrade == upgrade);
        Assert.Equal(levels, entry.Attachments.Count);
        var rig = RigCatalogue.For(kind);
        var index = rig.FindSlotIndex(slot);
        var unitWord = kind.ToString().ToLowerInvariant();
        // Attachment names use plain words where some slots have others: for the archer, Quiver1
        // at level 0 gives archer_quiver0, and giant-helm gives giant_helm0.
        var slotWord = slot switch { "Quiver1" => "quiver", "Arrow1" => "arrow", "giant-helm" => "helm", _ => slot };
        var drawn = new HashSet<Attachment>();
        for (var level = 0; level < levels; level++)
        {
            Assert.Equal($"{unitWord}_{slotWord}{level}", entry.At(level));
            drawn.Add(rig.DefaultSkin.GetAttachment(index, entry.At(level)) ?? throw new Xunit.Sdk.XunitException($"No \"{entry.At(level)}\"."));
        }
        // Levels that share one attachment would collapse in the set and leave fewer than the
        // expected number.
        Assert.Equal(levels, drawn.Count);
        // A level past the end keeps the last look: with 4 levels, asking for level 7 gives the
        // same name as level 3.
        Assert.Equal(entry.At(levels - 1), entry.At(levels + 3));
        // The rig's setup pose shows level 0, so a unit without upgrades looks right before any
        // attachment is set.
        Assert.Equal(entry.At(0), rig.Slots[index].AttachmentName);
    }

    [Fact]
    public void The_wall_archer_has_a_helmet_and_a_quiver_for_each_castle_archer_level()
    {
        var looks = RigCatalogue.Looks(Unit.Type.ARCHER);
        var skeleton = new Skeleton(RigCatalogue.For(Unit.Type.ARCHER));
        Assert.Equal(["castleArcher_helm0", "castleArcher_helm1", "castleArcher_helm2", "castleArcher_helm3"], looks.CastleArcherHelmetUpgrades);
        Assert.Equal(4, looks.CastleArcherQuiverUpgrades.Count);
        foreach (var name in looks.CastleArcherHelmetUpgrades)
            skeleton.SetAttachment("helm", name);
        foreach (var name in looks.CastleArcherQuiverUpgrades)
            skeleton.SetAttachment("Quiver1", name);
    }

    [Theory]
    [MemberData(nameof(RigCatalogueTests.Kinds), MemberType = typeof(RigCatalogueTests))]
    public void The_enemy_wears_red_where_the_player_wears_blue_and_zombies_wear_their_own_rags(Unit.Type kind)
    {
        var rig = RigCatalogue.For(kind);
        var looks = RigCatalogue.Looks(kind);
        var torso = rig.FindSlotIndex("torso");
        // Zombies have no skins to switch between, so they leave here, before the colour checks
        // that need a dressed torso.
        if (RigCatalogueTests.Zombies.Contains(kind))
        {
            Assert.Empty(rig.Skins);
            Assert.Equal("", looks.Skin);
            Assert.Equal("", looks.EnemySkin);
            return;
        }
        var player = new Skeleton(rig);
        player.SetSkin(looks.Skin);
        var enemy = new Skeleton(rig);
        enemy.SetSkin(looks.EnemySkin);
        enemy.SetSlotsToSetupPose();
        var playerTorso = (ShapeAttachment)player.Slots[torso].Attachment!;
        var enemyTorso = (ShapeAttachment)enemy.Slots[torso].Attachment!;
        Assert.NotSame(playerTorso, enemyTorso);
        // One fill with a clear lead is enough: blue 0.8 over red 0.3 passes. The enemy must have
        // a red fill and no clearly blue one, so a partly recoloured torso fails.
        Assert.Contains(Fills(playerTorso), c => c.B > c.R + 0.3f);
        Assert.Contains(Fills(enemyTorso), c => c.R > c.B + 0.4f);
        Assert.DoesNotContain(Fills(enemyTorso), c => c.B > c.R + 0.3f);

        // Changing the skin of an already dressed skeleton must swap the torso without another
        // reset of the slots, and it must yield the shared attachment object, not a copy.
        enemy.SetSkin(looks.Skin);
        Assert.Same(playerTorso, enemy.Slots[torso].Attachment);
    }

    /// <summary>
    /// Only polygon parts are looked at; colours in other kinds of shape do not count.
    /// </summary>
    private static IEnumerable<Color> Fills(ShapeAttachment attachment) => attachment.Parts.OfType<PolygonShape>().Select(p => p.Fill);
}
