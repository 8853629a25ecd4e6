/*
 * Checks which skin each unit type wears, how skins are bought, given and chosen, and how the
 * skinData document is read and written. Tests run on the game's own skins or on a short list
 * installed through UseSkins. Skin purchases are paid from ShopData's balance, which SetGems
 * prepares beforehand. Skin state is loaded on first use, so several tests query it straight after
 * Restart, whereas the shop has to be loaded explicitly. SkinData.None stands in wherever no real
 * skin applies.
 */
using Goldfront.PlayerData;
using Goldfront.PlayerData.Vorthane;
using Goldfront.Units;

namespace Goldfront.Tests.PlayerData;

public sealed class SkinDataTests : PlayerDataTestBase
{
    /// <summary>
    /// The types that have skins. The first test also expects the stored choices in this order,
    /// because it asks for them in this order.
    /// </summary>
    private static readonly Unit.Type[] SkinnedTypes =
        [Unit.Type.MINER, Unit.Type.ZEDOVIDADE, Unit.Type.ARCHER, Unit.Type.DARURORI, Unit.Type.GIANT, Unit.Type.ZUZEZEDI];

    [Fact]
    public void A_first_start_stores_no_choices_and_each_type_then_wears_its_first_free_skin()
    {
        SkinData.Load();
        Assert.Equal("""{"currentSkins":null,"purchasedSkins":null}""", Store.GetString("skinData"));

        // Asking for the current skin is not a plain read: the first request for a type picks its
        // free skin and stores that choice, which the document check below relies on.
        foreach (var type in SkinnedTypes)
            Assert.Equal(0, SkinData.GetCurrentSkin(type).cost);

        var current = Document("skinData")["currentSkins"]!.AsObject();
        Assert.Equal(SkinnedTypes.Select(type => type.ToString()), current.Select(field => field.Key));
        Assert.Equal("minerClassic", (string)current["MINER"]!);
    }

    [Theory]
    [InlineData(Unit.Type.ZOMBIE)]
    [InlineData(Unit.Type.STATUE)]
    [InlineData(Unit.Type.GIANT_BOSS)]
    public void A_type_without_skins_wears_the_empty_default_skin_and_nothing_is_stored(Unit.Type type)
    {
        SkinData.Load();
        // Clears the trace of the write made by Load, so the last assertion speaks only about
        // GetCurrentSkin.
        ForgetFileOnDisk();

        var skin = SkinData.GetCurrentSkin(type);

        Assert.Same(SkinData.None, skin);
        Assert.Equal(("Default", 0, ""), (skin.name, skin.cost, skin.description));
        Assert.Null(SkinData.GetSkins(type));
        Assert.False(FileWasWritten);
    }

    /// <summary>
    /// The price is 300: a balance of 299 is refused and left whole, 300 is just enough, and 1000
    /// leaves 700.
    /// </summary>
    [Theory]
    [InlineData(299, false, 299)]
    [InlineData(300, true, 0)]
    [InlineData(1000, true, 700)]
    public void A_purchase_takes_the_price_or_is_refused(int balance, bool bought, int left)
    {
        UseSkins(MakeSkin("zedovidadeClassic", Skin.SkinableUnit.ZEDOVIDADE, 0), MakeSkin("zedovidadeIce", Skin.SkinableUnit.ZEDOVIDADE, 300));
        SetGems(balance);

        Assert.Equal(bought, SkinData.Purchase(Unit.Type.ZEDOVIDADE, "zedovidadeIce", false));

        Assert.Equal(left, ShopData.gems);
        Assert.Equal(bought, SkinData.IsPurchased(Unit.Type.ZEDOVIDADE, "zedovidadeIce"));
        // Buying does not dress the unit; the free skin stays on until SetSkin is called.
        Assert.Equal("zedovidadeClassic", SkinData.GetCurrentSkin(Unit.Type.ZEDOVIDADE).name);
        Restart();
        Assert.Equal(bought, SkinData.IsPurchased(Unit.Type.ZEDOVIDADE, "zedovidadeIce"));
        ShopData.Load();
        Assert.Equal(left, ShopData.gems);
    }

    [Fact]
    public void An_owned_skin_costs_nothing_again_and_can_be_chosen()
    {
        UseSkins(MakeSkin("archerClassic", Skin.SkinableUnit.ARCHER, 0), MakeSkin("archerLava", Skin.SkinableUnit.ARCHER, 300));
        SetGems(600);
        SkinData.Purchase(Unit.Type.ARCHER, "archerLava", false);

        // A repeated purchase reports success without charging: 600 less one price of 300 leaves
        // 300, and the name is listed once.
        Assert.True(SkinData.Purchase(Unit.Type.ARCHER, "archerLava", false));
        Assert.True(SkinData.SetSkin(Unit.Type.ARCHER, "archerLava", true));

        Assert.Equal(300, ShopData.gems);
        Assert.Equal(["archerLava"], (IEnumerable<string>)SkinData.purchasedSkins[Unit.Type.ARCHER]);
        Restart();
        Assert.Equal("archerLava", SkinData.GetCurrentSkin(Unit.Type.ARCHER).name);
    }

    [Fact]
    public void A_skin_not_owned_cannot_be_chosen_and_a_free_gift_ignores_the_balance()
    {
        UseSkins(MakeSkin("giantClassic", Skin.SkinableUnit.GIANT, 0), MakeSkin("giantBone", Skin.SkinableUnit.GIANT, 900));
        SetGems(5);

        Assert.False(SkinData.SetSkin(Unit.Type.GIANT, "giantBone", true));
        // Passing true makes the skin a gift, so 5 gems are enough for a price of 900 and stay
        // untouched. Index 1 is giantBone, the second skin installed.
        Assert.True(SkinData.Purchase(SkinData.GetSkins(Unit.Type.GIANT)![1], true));

        Assert.Equal(5, ShopData.gems);
        Assert.True(SkinData.SetSkin(Unit.Type.GIANT, "giantBone", true));
    }

    [Fact]
    public void A_name_no_skin_carries_counts_as_owned_and_dresses_the_type_in_the_default_skin()
    {
        UseSkins(MakeSkin("minerClassic", Skin.SkinableUnit.MINER, 0, weapon: ["pick0"]));

        // A name with no matching skin passes the ownership check, so SetSkin accepts it. The unit
        // then wears SkinData.None and its weapon attachment is an empty string. A null skin, in
        // contrast, is not owned.
        Assert.True(SkinData.IsPurchased(Unit.Type.MINER, "minerGone"));
        Assert.True(SkinData.SetSkin(Unit.Type.MINER, "minerGone", true));

        Assert.Same(SkinData.None, SkinData.GetCurrentSkin(Unit.Type.MINER));
        Assert.Equal("", SkinData.GetAttachment(Skin.SkinableUnit.MINER, "minerGone", "weapon", 2));
        Assert.False(SkinData.IsPurchased(null));
    }

    /// <summary>
    /// The level picks an entry and is held within the list: with three weapons, level 5 gives w2
    /// and -1 gives w0. A known slot without a list gives an empty string, while an unknown slot
    /// such as tail gives null.
    /// </summary>
    [Theory]
    [InlineData("weapon", 0, "w0")]
    [InlineData("weapon", 2, "w2")]
    [InlineData("weapon", 5, "w2")]
    [InlineData("weapon", -1, "w0")]
    [InlineData("helm", 3, "")]
    [InlineData("Arrow1", 1, "a0")]
    [InlineData("tail", 1, null)]
    public void Attachments_are_named_per_slot_and_upgrade_level(string slot, int level, string? attachment)
    {
        UseSkins(MakeSkin("daruroriLeaf", Skin.SkinableUnit.DARURORI, 150, weapon: ["w0", "w1", "w2"], arrow: ["a0"]));

        Assert.Equal(attachment, SkinData.GetAttachment(Skin.SkinableUnit.DARURORI, "daruroriLeaf", slot, level));
        // The skin belongs to DARURORI, so asking with another kind gives null whatever the slot
        // or level.
        Assert.Null(SkinData.GetAttachment(Skin.SkinableUnit.STATUE, "daruroriLeaf", slot, level));
    }

    /// <summary>
    /// The style is the name from its first capital on, with that letter lowered: zuzezediIceBlue
    /// gives iceBlue. A name without capitals is returned whole. Skin.GetType here returns this
    /// string and hides the method every .NET object has.
    /// </summary>
    [Theory]
    [InlineData("minerLeaf", "leaf")]
    [InlineData("Default", "default")]
    [InlineData("Bone", "bone")]
    [InlineData("classic", "classic")]
    [InlineData("zuzezediIceBlue", "iceBlue")]
    public void A_skins_style_word_starts_at_its_first_capital(string name, string style) =>
        Assert.Equal(style, new Skin { name = name }.GetType());

    /// <summary>
    /// CASTLE_ARCHER and STATUE have no unit type of their own in this mapping and come out as
    /// MINER.
    /// </summary>
    [Theory]
    [InlineData(Skin.SkinableUnit.CASTLE_ARCHER, Unit.Type.MINER)]
    [InlineData(Skin.SkinableUnit.STATUE, Unit.Type.MINER)]
    [InlineData(Skin.SkinableUnit.MINER, Unit.Type.MINER)]
    [InlineData(Skin.SkinableUnit.ZUZEZEDI, Unit.Type.ZUZEZEDI)]
    [InlineData(Skin.SkinableUnit.ARCHER, Unit.Type.ARCHER)]
    public void Skinnable_kinds_map_to_unit_types(Skin.SkinableUnit kind, Unit.Type type) =>
        Assert.Equal(type, Skin.GetTypeFromSkinnableUnit(kind));

    [Fact]
    public void The_game_dresses_every_kind_with_a_free_skin_and_priced_skins_with_perks()
    {
        foreach (var type in SkinnedTypes)
        {
            var skins = SkinData.GetSkins(type)!;
            Assert.Contains(skins, skin => skin.cost == 0);
            var priced = skins.Where(skin => skin.cost > 0).ToList();
            Assert.True(priced.Count >= 3, $"{type} has too few priced skins");
            foreach (var skin in priced)
            {
                Assert.NotEmpty(skin.description);
                // A description has one line per perk, so its line count must equal the number of
                // perk flags set. Changing one without the other fails here.
                Assert.Equal(skin.description.Split('\n').Length, PerkCount(skin));
            }
            Assert.All(skins, skin => Assert.Equal(type, Skin.GetTypeFromSkinnableUnit(skin.unit)));
            // The title in lower case must equal the style word cut from the name, so a name
            // ending in Leaf needs the title Leaf.
            Assert.All(skins, skin => Assert.Equal(skin.title.ToLowerInvariant(), skin.GetType()));
        }
        Assert.Equal(4, SkinData.GetSkins(Unit.Type.ZEDOVIDADE)![0].helmetAttachments!.Length);
        Assert.Equal(5, SkinData.GetSkins(Unit.Type.ZEDOVIDADE)![0].weaponAttachments!.Length);
    }

    [Fact]
    public void Stored_keys_that_name_no_unit_type_are_skipped_and_a_damaged_document_is_set_aside()
    {
        // WIZARD is no unit type, and "1" is a number that enum parsing would accept, yet both
        // must be skipped. In the purchased list, the 7 is dropped because it is not a string.
        Store.SetString("skinData", """{"currentSkins":{"ARCHER":"archerIce","WIZARD":"x","1":"y"},"purchasedSkins":{"ARCHER":["archerIce",7],"WIZARD":["x"]}}""");

        SkinData.Load();

        Assert.Equal([Unit.Type.ARCHER], SkinData.currentSkinForEachUnit.Keys);
        Assert.Equal(["archerIce"], (IEnumerable<string>)SkinData.purchasedSkins[Unit.Type.ARCHER]);
        Assert.Equal("archerIce", SkinData.GetCurrentSkin(Unit.Type.ARCHER).name);

        // Restart drops the loaded state, so the next query reads the broken text, sets it aside
        // and falls back to the free miner skin.
        Restart();
        Store.SetString("skinData", "{\"currentSkins\":");
        Assert.Equal("minerClassic", SkinData.GetCurrentSkin(Unit.Type.MINER).name);
        Assert.True(Store.HasKey("skinData.damaged"));
    }

    /// <summary>
    /// Counts the perk flags set on a skin. A new perk flag has to be added here, or skins that use
    /// it will no longer match their description lines.
    /// </summary>
    private static int PerkCount(Skin skin) =>
        new[]
        {
            skin.hasLifeSteal, skin.hasDamageReflect, skin.hasIncreasedBuildSpeed, skin.hasStunReduction, skin.hasSlowWhenDamageEnemy,
            skin.hasBonusToZombie, skin.isResistantToPoison, skin.hasBuildCostDecrease, skin.hasExtraHealth, skin.hasUserControlledBurn,
            skin.hasUserControlledSpeedAndAttackSpeed, skin.hasUserControlledFreeze, skin.hasUserControlledSplash,
            skin.hasUserControlledExtraSpeed, skin.doesUnlockExtraSpell,
        }.Count(flag => flag);

    /// <summary>
    /// Attachment lists that are not passed stay null, which is how the tests get a slot without
    /// attachments.
    /// </summary>
    internal static Skin MakeSkin(string name, Skin.SkinableUnit unit, int cost, string[]? weapon = null, string[]? arrow = null) =>
        new() { name = name, unit = unit, cost = cost, weaponAttachments = weapon, arrowAttachments = arrow };

    private static void UseSkins(params Skin[] skins) => SkinData.SkinsSource = () => skins;

    private static void SetGems(int balance)
    {
        // Save writes the whole shop document, so it is loaded first to keep its other fields as
        // stored.
        ShopData.Load();
        ShopData.gems = balance;
        ShopData.Save();
    }
}
