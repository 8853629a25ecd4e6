/*
 * Checks the cache of parsed preference documents and the campaign queries that depend on it.
 * StoredDocument.Load hands back the same object while the stored text is unchanged and parses
 * again once it differs. GetUpgradeLevel goes back to the stored slot on each query, so the later
 * tests change the store or the memory behind its back and check which one wins.
 */
using Goldfront.PlayerData;

namespace Goldfront.Tests.PlayerData;

public sealed class StoredDocumentTests : PlayerDataTestBase
{
    private const string Key = "campaign0";

    [Fact]
    public void A_stored_text_is_parsed_again_only_when_it_changed()
    {
        Store.SetString(Key, """{"level":4}""");
        var first = StoredDocument.Load(Key);

        Assert.Same(first, StoredDocument.Load(Key));
        // The same text written again, as another string, is the same document.
        Store.SetString(Key, string.Concat("""{"level":""", "4}"));
        Assert.Same(first, StoredDocument.Load(Key, setAside: false));

        Store.SetString(Key, """{"level":6}""");
        var changed = StoredDocument.Load(Key);
        Assert.NotSame(first, changed);
        Assert.True(StoredDocument.TryGetInt(changed!, "level", out var level));
        Assert.Equal(6, level);
    }

    [Fact]
    public void A_damaged_text_is_set_aside_however_often_it_is_read()
    {
        Store.SetString(Key, "{oops");
        // Reading with setAside off leaves the broken text in place. That earlier failed read must
        // not stop the next one, with the default setting, from moving the text to the side key.
        Assert.Null(StoredDocument.Load(Key, setAside: false));

        Assert.Null(StoredDocument.Load(Key));

        Assert.False(Store.HasKey(Key));
        Assert.Equal("{oops", Store.GetString(StoredDocument.SideKey(Key)));
    }

    [Fact]
    public void Upgrade_queries_see_every_write_and_reload_of_the_slot_at_once()
    {
        CampaignData.Load();
        Assert.Equal(0, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));

        Store.SetString(Key, """{"level":3,"upgradePoints":1,"upgrades":{"miner_bag":2}}""");
        // The slot was rewritten without a Load, yet the query sees the new upgrade and refreshes
        // the level as well.
        Assert.Equal(2, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));
        Assert.Equal(3, CampaignData.level);

        CampaignData.upgrades[CampaignData.U_MINER_BAG] = 3;
        CampaignData.Save();
        Assert.Equal(3, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));

        Restart();
        Assert.Equal(3, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));
        Store.DeleteKey(Key);
        // With the key gone the upgrade reads as zero, so no earlier parsed document may be
        // reused.
        Assert.Equal(0, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));
    }

    [Fact]
    public void A_reread_slot_still_puts_back_what_was_changed_in_memory_without_a_save()
    {
        Store.SetString(Key, """{"level":5,"upgrades":{"statue_income":1}}""");
        CampaignData.Load();
        // Nothing here is saved, so the stored text stays the same. The query must still restore
        // level 5 and upgrade 1 and drop the added miner bag, which means edits in memory must not
        // leak into the cached document.
        CampaignData.level = 9;
        CampaignData.upgrades[CampaignData.U_STATUE_INCOME] = 3;
        CampaignData.upgrades[CampaignData.U_MINER_BAG] = 1;

        Assert.Equal(1, CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_INCOME));

        Assert.Equal(5, CampaignData.level);
        Assert.False(CampaignData.upgrades.ContainsKey(CampaignData.U_MINER_BAG));
    }
}
