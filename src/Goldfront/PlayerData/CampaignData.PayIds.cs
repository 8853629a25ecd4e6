using System.Globalization;
using Goldfront.Publisher;

namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    private const int VipTrialCount = 999;

    /// <summary>
    /// Grants a publisher reward: a pay id with an amount (adverts, purchases, daily claims, gifts all end here).
    /// Nothing for an amount of 0 or less. The animation, origin and target are accepted for the callers' sake.
    /// </summary>
    public static void GivePayid(int payid, int amount, bool hasAnimation = false, object? origin = null, object? Target = null)
    {
        Load();
        ShopData.Load();
        if (amount > 0)
            GivePayidOfNoEffect(payid, amount);
    }

    /// <summary>The dispatcher by pay id; every addition stops at the largest int. Ends by saving the account.</summary>
    public static void GivePayidOfNoEffect(int payid, int amount)
    {
        switch (payid)
        {
            case 0:
            case >= 701 and <= 709:
                ShopData.GiveGems(amount, "", true, "Gems", null);
                break;
            case 1:
                Star = Saturating.Add(Star, amount);
                break;
            case 6:
                Gold = Saturating.Add(Gold, amount);
                break;
            case >= 10 and <= 19:
                RaiseVipTier(payid - 10);
                break;
            case >= 30 and <= 35 when amount != 0:
                MemberTryNum[payid - 30] = Saturating.Add(MemberTryNum[payid - 30], amount);
                break;
            case 36 when amount != 0:
                for (var index = 2; index < MemberTryNum.Length; index++)
                    MemberTryNum[index] = Saturating.Add(MemberTryNum[index], amount);
                break;
            case >= 40 and <= 49:
                ShopData.GiveItem(ShopData.GetItemFromSkillid(payid), amount, true);
                break;
            case >= 800 and <= 899:
                // Only a daily reward that exists counts as claimed.
                if (ClaimDaily(payid - 800, amount > 1))
                    BonusNums = Saturating.Add(BonusNums, 1);
                break;
        }
        SavegData();
    }

    /// <summary>Grants daily login reward number <paramref name="dailyidx"/>, with 100 gems more when an advert
    /// doubled it. False (nothing granted) for an index outside the table.</summary>
    public static bool ClaimDaily(int dailyidx, bool videoflag)
    {
        if (dailyidx < 0 || dailyidx >= GConfigdata.DailyNum.Length)
            return false;
        GiveRewardList(GConfigdata.DailyNum[dailyidx]);
        if (videoflag)
            GivePayidOfNoEffect(0, 100);
        return true;
    }

    public static void AddVideonum()
    {
        VideoNums = Saturating.Add(VideoNums, 1);
        SavegData();
    }

    public static bool CanClaimChannelGift() => GetChannelGiftid() >= 0;

    /// <summary>The row of the channel gift the device's code names (its characters 3 and 4), or a negative number
    /// when there is none or it was already claimed.</summary>
    public static int GetChannelGiftid()
    {
        var code = GConfigdata.ChannelGiftcode;
        if (string.IsNullOrEmpty(code) || code.Length <= 4 || code == ChannelGiftCode)
            return -1;
        if (!int.TryParse(code.AsSpan(3, 2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
            return -1;
        if (index < 0)
            return index;
        return index < GConfigdata.ChannelGiftInfo.Length ? index : -1;
    }

    public static string GetChannelGiftDesc()
    {
        var index = GetChannelGiftid();
        if (index < 0)
            return "";
        var entry = GConfigdata.ChannelGiftInfo[index];
        var bar = entry.IndexOf('|');
        return bar < 0 ? "" : entry[(bar + 1)..];
    }

    public static void GiveChannelGift(int channelgiftidx)
    {
        if (channelgiftidx < 0 || channelgiftidx >= GConfigdata.ChannelGiftInfo.Length)
            return;
        var entry = GConfigdata.ChannelGiftInfo[channelgiftidx];
        var bar = entry.IndexOf('|');
        GiveRewardList(bar < 0 ? entry : entry[..bar]);
        ChannelGiftCode = GConfigdata.ChannelGiftcode;
        SavegData();
    }

    private static void RaiseVipTier(int tier)
    {
        if (Vipid >= tier)
            return;
        Vipid = tier;
        if (tier >= 1)
            Array.Fill(MemberTryNum, VipTrialCount);
    }

    /// <summary>Grants every "payid#amount" entry of a ','-separated list; an entry that does not read as two
    /// integers is skipped.</summary>
    private static void GiveRewardList(string rewards)
    {
        foreach (var entry in rewards.Split(','))
        {
            var pieces = entry.Split('#');
            if (pieces.Length < 2)
                continue;
            if (int.TryParse(pieces[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var payid) &&
                int.TryParse(pieces[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
                GivePayid(payid, amount);
        }
    }
}
