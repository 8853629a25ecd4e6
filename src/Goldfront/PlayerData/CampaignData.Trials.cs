using Goldfront.Battle;
using Goldfront.Engine.Diagnostics;
using Goldfront.Publisher;

namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    /// <summary>The mode of the slot in play: 0 campaign, 1 tournament, 2 zombie survival.</summary>
    public static int GetGametypeOfCurSlot() => saveSlotIndex switch
    {
        < 3 => 0,
        TOURNAMENT_SAVE_SLOT => 1,
        _ => 2,
    };

    /// <summary>The highest unit index (1 to 5) that the player's progress unlocks in a mode.</summary>
    public static int CanUseMaxHeroIdxOfGametype(Level.GAME_TYPE gametype)
    {
        var progress = gametype switch
        {
            Level.GAME_TYPE.CAMPAIGN => GetMaxFinishedLevelidOfCampaign(),
            Level.GAME_TYPE.TOURNAMENT or Level.GAME_TYPE.DADADUR_EDAZA => Saturating.Add(GetTotalFinishedLevelnum(), LoginNums),
            _ => 15,
        };
        var reached = Saturating.Add(progress, 1);
        var thresholds = GConfigdata.HeroShowLevelid;
        if (reached >= thresholds[5])
            return 5;
        if (reached >= thresholds[4])
            return 4;
        if (reached >= thresholds[3])
            return 3;
        return reached < thresholds[2] ? 1 : 2;
    }

    /// <summary>The unit index an advert may let the player try next, or -1 when every unit is usable already.</summary>
    public static int GetCanTryHeroidx(int saveSlot, int dolevelid)
    {
        var usable = CanUseMaxHeroIdxOfGametype((Level.GAME_TYPE)GetGametypeOfCurSlot());
        return usable < 5 ? usable + 1 : -1;
    }

    /// <summary>Ends this battle's unit trials: each unit tried uses up one of its trial counts.</summary>
    public static void FinishTryHero(int saveSlot, int dolevelid)
    {
        Log.Info("FinishTryHero  begin TryHeroState=" + TryHeroState);
        if (TryHeroState.Length < MemberCount)
            TryHeroState = TryHeroState.PadRight(MemberCount, '0');
        for (var index = 2; index < MemberCount; index++)
        {
            if (TryHeroState[index] <= '0')
                continue;
            TryHeroState = Gtools.ReplaceStrOfIndex(TryHeroState, index, "0")!;
            MemberTryNum[index] = Math.Max(0, MemberTryNum[index] - 1);
            SavegData();
        }
    }

    /// <summary>Whether the armory and the map may offer upgrade points for an advert, by the battles ended and the
    /// grants already claimed in this run.</summary>
    public static bool NeedUseInnerOfGamemodeBegin()
    {
        var battles = FsCallback.HaveBattlenum;
        var claimed = FsCallback.UsedFFPointNum;
        return battles switch
        {
            > 5 => claimed < 3,
            4 or 5 => claimed < 2,
            2 or 3 => claimed < 1,
            _ => saveSlotIndex <= 2 && level == 1,
        };
    }

    /// <summary>The upgrade points a level is worth at the current difficulty.</summary>
    public static int GetDefaultPoint(int forLevel)
    {
        var late = forLevel > 4 ? 1 : 0;
        return difficulty switch
        {
            0 => 1 + late,
            1 => 2 + late,
            2 => 3 + late,
            _ => 1,
        };
    }
}
