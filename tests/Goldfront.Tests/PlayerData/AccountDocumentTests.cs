/*
 * Checks the account document stored under "gdata": how days are counted, how rewards and gift
 * codes are granted, how unit trials are used up and how damaged data is read. A test usually
 * seeds Store or sets the Clock, calls CampaignData.Load, acts through the static CampaignData and
 * ShopData, and then reads the memory or the stored document. Restart followed by Load stands for
 * starting the game again, so it shows what was really saved. Grants turns the player's
 * possessions into one line of text, which lets the reward tests compare everything it covers at
 * once.
 */
using Goldfront.Battle;
using Goldfront.PlayerData;
using Goldfront.Publisher;

namespace Goldfront.Tests.PlayerData;

public sealed class AccountDocumentTests : PlayerDataTestBase
{
    [Fact]
    public void A_fresh_install_counts_its_first_start_as_a_new_day()
    {
        CampaignData.Load();

        var account = Document("gdata");
        // A fresh install stores -1 as its first login day, while the last day is already today's:
        // 10 March 2024 is day 31 + 29 + 10 = 70 of a leap year.
        Assert.Equal(-1, (int)account["logindays"]!);
        Assert.Equal(70, (int)account["lastdays"]!);
        Assert.Equal(1, (int)account["loginnums"]!);
        Assert.Equal(-1, (int)account["havecompensate"]!);
        Assert.Equal(0, (int)account["vipid"]!);
        Assert.Equal("0|0|0|0", (string)account["skillpiece"]!);
        Assert.Equal("999999999999", (string)account["gamefreemaxtimes"]!);
        Assert.Equal("2024-03-10", (string)account["lastdate"]!);
        // The order of the fields is checked as well as their values, so moving a field in the
        // written document breaks this test.
        Assert.Equal(["logindays", "lastdays", "loginnums", "bonusnums"], account.Select(f => f.Key).Take(4));
    }

    [Fact]
    public void A_document_without_a_first_login_day_takes_today_and_is_saved()
    {
        // Only vipid is present. It must survive the load while the missing day fields are filled
        // in with day 70, both in memory and in the stored document.
        Store.SetString("gdata", """{"vipid":2}""");

        CampaignData.Load();

        Assert.True(CampaignData.IsFirstLogin);
        Assert.Equal((70, 70, 1, 0, 1), (CampaignData.LoginDays, CampaignData.LastDays, CampaignData.LoginNums, CampaignData.Star, CampaignData.HaveCompensate));
        Assert.Equal(70, (int)Document("gdata")["logindays"]!);
        Assert.Equal(2, CampaignData.Vipid);
    }

    [Fact]
    public void The_same_day_restores_the_daily_counters_and_a_later_day_resets_them()
    {
        CampaignData.Load();
        CampaignData.VideoNums = 3;
        CampaignData.DailyVsState = 1;
        CampaignData.DailyFreeMaxtimes = "123000000000";
        CampaignData.SavegData();

        // Five hours on, the date is still the same, so the counters come back as saved. One more
        // day gives day 71, clears them and raises LoginNums from 1 to 2.
        Clock.Advance(TimeSpan.FromHours(5));
        Restart();
        CampaignData.Load();
        Assert.Equal((3, 1, "123000000000", 1), (CampaignData.VideoNums, CampaignData.DailyVsState, CampaignData.DailyFreeMaxtimes, CampaignData.LoginNums));

        Clock.Advance(TimeSpan.FromDays(1));
        Restart();
        CampaignData.Load();
        Assert.Equal((0, 0, "000000000000", 2), (CampaignData.VideoNums, CampaignData.DailyVsState, CampaignData.DailyFreeMaxtimes, CampaignData.LoginNums));
        Assert.Equal(71, CampaignData.LastDays);
    }

    /// <summary>
    /// The rows cover what a day-of-year number gets wrong. From 31 December to 1 January it falls
    /// from 366 to 1, and 10 March is day 70 in 2024 but 69 in 2025, yet both are later dates. A
    /// clock set back is not a new day.
    /// </summary>
    [Theory]
    [InlineData("2023-12-31", "2024-01-01", true)]
    [InlineData("2024-12-31", "2025-01-01", true)]
    [InlineData("2024-03-10", "2025-03-10", true)]
    [InlineData("2024-03-10", "2024-03-09", false)]
    [InlineData("2024-03-10", "2024-03-10", false)]
    public void Login_days_are_counted_on_real_dates(string first, string next, bool isNewDay)
    {
        // The first start is at 23:00 and the next at 01:00, so two hours across midnight already
        // count as a new day. It is the date that matters, not the time passed.
        Clock.SetLocal(DateTime.Parse(first).AddHours(23));
        CampaignData.Load();

        Clock.SetLocal(DateTime.Parse(next).AddHours(1));
        Restart();
        CampaignData.Load();

        Assert.Equal(isNewDay ? 2 : 1, CampaignData.LoginNums);
        Assert.Equal(isNewDay ? next : first, (string)Document("gdata")["lastdate"]!);
    }

    [Fact]
    public void A_document_from_before_dates_were_kept_counts_by_the_day_of_the_year_once()
    {
        // There is no lastdate here, so the stored day 69 is compared with today's 70 and
        // loginnums goes from 4 to 5. The load then writes lastdate, which later starts can
        // compare by.
        Store.SetString("gdata", """{"logindays":60,"lastdays":69,"loginnums":4,"bonusnums":0,"star":0,"vipid":0}""");

        CampaignData.Load();

        Assert.Equal(5, CampaignData.LoginNums);
        Assert.Equal("2024-03-10", (string)Document("gdata")["lastdate"]!);
    }

    [Fact]
    public void A_document_without_level_stars_marks_the_slots_finished_levels()
    {
        // The stars are missing from the account and are built from the slot: level 3 gives three
        // leading 2s, and the rest of the 36 characters follow as zeros.
        Store.SetString("campaign0", """{"level":3}""");
        Store.SetString("gdata", """{"logindays":60,"lastdays":70,"loginnums":4}""");

        CampaignData.Load();

        Assert.StartsWith("2220000", CampaignData.Levelstar);
        Assert.Equal(36, ((string)Document("gdata")["levelstar"]!).Length);
    }

    /// <summary>
    /// Each row holds a pay id, an amount and the text expected from Grants, where an empty text
    /// means that nothing was granted. The rows test the edges of the id ranges: 701 and 709 give
    /// gems but 700 and 710 give nothing. Ids 11 to 19 give the vip tier that is the id less 10,
    /// and id 36 adds to the last four trial counts at once.
    /// </summary>
    public static TheoryData<int, int, string> PayIds => new()
    {
        { 0, 25, "gems 25" },
        { 701, 20, "gems 20" },
        { 709, 5, "gems 5" },
        { 1, 5, "star 5" },
        { 6, 7, "gold 7" },
        { 10, 1, "" },
        { 11, 1, "vip 1, trials 999|999|999|999|999|999" },
        { 19, 1, "vip 9, trials 999|999|999|999|999|999" },
        { 30, 2, "trials 2|0|0|0|0|0" },
        { 35, 3, "trials 0|0|0|0|0|3" },
        { 36, 2, "trials 0|0|2|2|2|2" },
        { 40, 2, "MINER_GOLD_RUSH 2" },
        { 48, 1, "THE_ANCIENT_GIANT 1" },
        { 49, 3, "BASIC_LOOT_BOX 3" },
        { 800, 1, "gems 50, bonus 1" },
        { 801, 2, "gems 100, BASIC_LOOT_BOX 1, bonus 1" },
        { 802, 1, "gems 20, ZEDOVIDADE_RAGE 1, DURAZARA_RAIN 1, bonus 1" },
        { 806, 1, "gems 100, bonus 1" },
        { 807, 1, "" },
        { 899, 1, "" },
        { 2, 5, "" },
        { 37, 5, "" },
        { 100, 5, "" },
        { 399, 5, "" },
        { 700, 5, "" },
        { 710, 5, "" },
        { 900, 5, "" },
        { -1, 5, "" },
    };

    [Theory]
    [MemberData(nameof(PayIds))]
    public void Pay_ids_grant_their_rewards(int payid, int amount, string granted)
    {
        CampaignData.Load();

        CampaignData.GivePayid(payid, amount);

        // Grants lists whatever is not zero, so a reward that gives something extra fails here
        // just like one that gives too little.
        Assert.Equal(granted, Grants());
    }

    [Fact]
    public void A_higher_vip_tier_refills_the_trials_and_a_lower_one_changes_nothing()
    {
        CampaignData.Load();
        CampaignData.GivePayid(11, 1);
        // The 5 is a marker. Tier 3 must overwrite it with 999, while asking for tier 2 when tier
        // 3 is held must leave it alone.
        CampaignData.MemberTryNum[2] = 5;

        CampaignData.GivePayid(13, 1);
        Assert.Equal(3, CampaignData.Vipid);
        Assert.All(CampaignData.MemberTryNum, count => Assert.Equal(999, count));

        CampaignData.MemberTryNum[2] = 5;
        CampaignData.GivePayid(12, 1);
        Assert.Equal(3, CampaignData.Vipid);
        Assert.Equal(5, CampaignData.MemberTryNum[2]);
    }

    [Fact]
    public void A_zero_amount_grants_nothing_and_writes_nothing()
    {
        CampaignData.Load();
        ShopData.Load();
        // Loading a fresh account writes its document, so the file is forgotten only after both
        // loads. From here on, FileWasWritten tells of the grants alone.
        ForgetFileOnDisk();

        CampaignData.GivePayid(0, 0);
        CampaignData.GivePayid(801, -3);
        CampaignData.GivePayidOfNoEffect(555, 9);

        Assert.Equal("", Grants());
        Assert.False(FileWasWritten);
    }

    [Fact]
    public void Additions_stop_at_the_largest_int()
    {
        CampaignData.Load();
        // The totals are set just below the limit, so plain addition would wrap round to a
        // negative number: int.MaxValue - 1 plus 100 has to stop at int.MaxValue.
        CampaignData.Star = int.MaxValue - 1;
        ShopData.Load();
        ShopData.gems = int.MaxValue - 10;
        CampaignData.GivePayid(36, 1);
        // The order matters: tier 1 sets all six trial counts to 999, and the later grant of id 36
        // pushes the last four to the limit. Count 0 is outside that group and stays at 999.
        CampaignData.GivePayid(11, 1);

        CampaignData.GivePayid(1, 100);
        CampaignData.GivePayid(0, int.MaxValue);
        CampaignData.GivePayid(36, int.MaxValue);

        Assert.Equal(int.MaxValue, CampaignData.Star);
        Assert.Equal(int.MaxValue, ShopData.gems);
        Assert.Equal(int.MaxValue, CampaignData.MemberTryNum[5]);
        Assert.Equal(999, CampaignData.MemberTryNum[0]);
    }

    /// <summary>
    /// A code is one letter followed by plain digits that fit an int. The letter keeps its case. A
    /// sign, a space, a second letter, a digit from another script or a number that is too large is
    /// refused, and both results then hold '\0' and -1.
    /// </summary>
    [Theory]
    [InlineData("f701", 'f', 701)]
    [InlineData("F12", 'F', 12)]
    [InlineData("z999", 'z', 999)]
    [InlineData("701", '\0', -1)]
    [InlineData("f", '\0', -1)]
    [InlineData("ff701", '\0', -1)]
    [InlineData("f-1", '\0', -1)]
    [InlineData("f70 1", '\0', -1)]
    [InlineData("f99999999999", '\0', -1)]
    [InlineData("f٣", '\0', -1)]
    [InlineData("", '\0', -1)]
    [InlineData(null, '\0', -1)]
    public void Pay_codes_are_one_letter_and_a_pay_id(string? code, char letter, int payid)
    {
        Assert.Equal(payid >= 0, PayCode.TryParse(code, out var parsedLetter, out var parsedPayid));
        Assert.Equal((letter, payid), (parsedLetter, parsedPayid));
    }

    [Fact]
    public void A_channel_gift_is_named_by_the_code_and_claimed_once()
    {
        CampaignData.Load();
        // The two digits after the first three characters name the gift, so "ABC01XYZ" means row
        // 1. Claiming stores the code in the account, after which the same code reads as -1.
        GConfigdata.ChannelGiftcode = "ABC01XYZ";

        Assert.Equal(1, CampaignData.GetChannelGiftid());
        Assert.Equal("技能X2", CampaignData.GetChannelGiftDesc());
        CampaignData.GiveChannelGift(1);

        Assert.Equal("ZEDOVIDADE_RAGE 1, DURAZARA_RAIN 1", Grants());
        Assert.Equal(-1, CampaignData.GetChannelGiftid());
        Assert.False(CampaignData.CanClaimChannelGift());
        Assert.Equal("ABC01XYZ", (string)Document("gdata")["channelgiftcode"]!);
    }

    /// <summary>
    /// Characters 3 and 4 are read as one number, which may carry a sign: "-2" gives -2. Text that
    /// is too short, is not a number or names a row outside the table gives -1, and what follows
    /// the two characters is ignored.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("ABC01", 1)]
    [InlineData("ABC0", -1)]
    [InlineData("ABCx1", -1)]
    [InlineData("ABC03", -1)]
    [InlineData("ABC-1", -1)]
    [InlineData("ABC-2", -2)]
    [InlineData("ABC00YYY", 0)]
    public void Channel_gift_codes_read_their_row_from_two_digits(string code, int row)
    {
        GConfigdata.ChannelGiftcode = code;

        Assert.Equal(row, CampaignData.GetChannelGiftid());
        // A row is split at '|' and its second part is the description. A negative row has none
        // and must give an empty text instead of failing on the index.
        Assert.Equal(row >= 0 ? GConfigdata.ChannelGiftInfo[row].Split('|')[1] : "", CampaignData.GetChannelGiftDesc());
    }

    [Fact]
    public void Finishing_a_trial_uses_up_one_count_of_each_unit_tried()
    {
        CampaignData.Load();
        CampaignData.MemberTryNum = [0, 0, 3, 0, 0, 1];
        // Each character stands for the unit at the same index. Here units 2 and 5 were tried, so
        // their counts go from 3 to 2 and from 1 to 0, and the marks are then cleared.
        CampaignData.TryHeroState = "001001";

        CampaignData.FinishTryHero(0, 1);

        Assert.Equal("000000", CampaignData.TryHeroState);
        Assert.Equal("0|0|2|0|0|0", (string)Document("gdata")["membertry"]!);
        Assert.Contains(LogLines, line => line == "FinishTryHero  begin TryHeroState=001001");
    }

    [Fact]
    public void Damaged_arrays_read_bad_parts_as_zero_and_keep_their_lengths()
    {
        // One array for each kind of damage: a part that is no number in a list that is too short,
        // a list of 14 parts where 12 are kept, and an empty text. Unreadable and missing parts
        // become 0.
        Store.SetString("gdata", """{"logindays":60,"lastdays":70,"membertry":"1|x|3","skinpiece":"1|2|3|4|5|6|7|8|9|10|11|12|13|14","skillpiece":""}""");

        CampaignData.Load();

        Assert.Equal([1, 0, 3, 0, 0, 0], CampaignData.MemberTryNum);
        Assert.Equal(12, CampaignData.SkinPieceNum.Length);
        Assert.Equal(12, CampaignData.SkinPieceNum[11]);
        Assert.Equal([0, 0, 0, 0], CampaignData.SkillPieceNum);
    }

    [Fact]
    public void A_damaged_account_document_is_set_aside_and_the_defaults_are_used()
    {
        Store.SetString("gdata", "not json at all");

        CampaignData.Load();

        // The unreadable text is kept under a second key before the defaults replace it, so the
        // player's data is not lost for good.
        Assert.Equal("not json at all", Store.GetString("gdata.damaged"));
        Assert.Equal(1, CampaignData.LoginNums);
        Assert.Equal(-1, (int)Document("gdata")["logindays"]!);
    }

    /// <summary>
    /// The offered unit is the one after the best usable unit: with 4 levels finished, unit 3 is
    /// usable and unit 4 is offered. With unit 5 usable there is nothing left to offer, and the
    /// result is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(1, 2, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 3, 4)]
    [InlineData(6, 4, 5)]
    [InlineData(9, 5, -1)]
    [InlineData(12, 5, -1)]
    public void Campaign_progress_unlocks_units_for_trials(int levelsFinished, int usable, int offered)
    {
        // The stored level is the one to play next, so it is one above the number of finished
        // levels.
        Store.SetString("campaign1", $$"""{"level":{{levelsFinished + 1}}}""");
        CampaignData.Load();

        Assert.Equal(usable, CampaignData.CanUseMaxHeroIdxOfGametype(Level.GAME_TYPE.CAMPAIGN));
        // The first row gives -1 although a unit is still locked. This expression turns it into
        // usable + 1, so 0 finished levels expect unit 2; the other rows are used as written.
        Assert.Equal(offered == -1 && usable < 5 ? usable + 1 : offered, CampaignData.GetCanTryHeroidx(0, 0));
    }

    /// <summary>
    /// Each claimed grant raises the number of battles needed for the next one. After 5 battles a
    /// player with one claim gets an offer and one with two claims does not; after 9 battles two
    /// claims still get an offer and three do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(2, 0, 5, true)]
    [InlineData(3, 1, 5, false)]
    [InlineData(5, 1, 5, true)]
    [InlineData(5, 2, 5, false)]
    [InlineData(9, 2, 5, true)]
    [InlineData(9, 3, 5, false)]
    public void Advert_upgrade_points_are_offered_by_battles_ended_and_grants_claimed(int battles, int claimed, int level, bool offered)
    {
        Store.SetString("campaign0", $$"""{"level":{{level}}}""");
        CampaignData.Load();
        FsCallback.HaveBattlenum = battles;
        FsCallback.UsedFFPointNum = claimed;

        Assert.Equal(offered, CampaignData.NeedUseInnerOfGamemodeBegin());
    }

    /// <summary>What the player owns beyond a fresh start, in a fixed order.</summary>
    private static string Grants()
    {
        var parts = new List<string>();
        if (ShopData.gems != 0)
            parts.Add("gems " + ShopData.gems);
        if (CampaignData.Star != 0)
            parts.Add("star " + CampaignData.Star);
        if (CampaignData.Gold != 0)
            parts.Add("gold " + CampaignData.Gold);
        if (CampaignData.Vipid != 0)
            parts.Add("vip " + CampaignData.Vipid);
        // One count above zero prints all six, so the text also shows which unit a trial was given
        // for.
        if (CampaignData.MemberTryNum.Any(count => count != 0))
            parts.Add("trials " + string.Join('|', CampaignData.MemberTryNum));
        // Items appear in the order in which the inventory lists them, and the expected texts with
        // two items rely on it.
        foreach (var (name, count) in ShopData.inventory)
            if (count != 0)
                parts.Add(name + " " + count);
        if (CampaignData.BonusNums != 0)
            parts.Add("bonus " + CampaignData.BonusNums);
        return string.Join(", ", parts);
    }
}
