using Goldfront.Engine.Core;
using Goldfront.PlayerData;
using Goldfront.Publisher;

namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>The trial states of a kind on the battle HUD.</summary>
    public const int TRIAL_LOCKED = 0;
    public const int TRIAL_OFFERED = 1;
    public const int TRIAL_GRANTED = 2;
    public const int TRIAL_EARNED = 3;

    /// <summary>The kind at a place of the unlock order; MINER for any place but 1 to 5.</summary>
    public static Type GetUnitType(int heroidx) => heroidx switch
    {
        1 => Type.ZEDOVIDADE,
        2 => Type.ARCHER,
        3 => Type.DARURORI,
        4 => Type.ZUZEZEDI,
        5 => Type.GIANT,
        _ => Type.MINER,
    };

    /// <summary>A kind's place in the unlock order: ZEDOVIDADE 1 to GIANT 5, every other kind 0.</summary>
    public static int GetHeroidxFromUnitType(Type unitType) => unitType switch
    {
        Type.ZEDOVIDADE => 1,
        Type.ARCHER => 2,
        Type.DARURORI => 3,
        Type.ZUZEZEDI => 4,
        Type.GIANT => 5,
        _ => 0,
    };

    /// <summary>Whether the kind may be built, may be tried after a video, is on trial, or is earned (0 to 3).</summary>
    public static int GetUnitState(Type unitType) =>
        GetUnitState(unitType, CampaignData.GetCanTryHeroidx(CampaignData.saveSlotIndex, CampaignData.level));

    /// <summary>
    /// The same with the place that may be tried already known (it only changes with the player's progress, so the
    /// HUD reads it once a battle). Trials are offered only where adverts are, or in developer mode.
    /// </summary>
    public static int GetUnitState(Type unitType, int canTryHeroidx)
    {
        if (canTryHeroidx < 0)
            return TRIAL_EARNED;
        var place = GetHeroidxFromUnitType(unitType);
        if (place < canTryHeroidx)
            return TRIAL_EARNED;
        if (!FsCallback.CanShowFs(false) && !IsDeveloperBuild)
            return TRIAL_LOCKED;
        if (CampaignData.GetGametypeOfCurSlot() == 0 && place > canTryHeroidx)
            return TRIAL_LOCKED;
        return CampaignData.MemberTryNum[place] <= 0 ? TRIAL_OFFERED : TRIAL_GRANTED;
    }

    /// <summary>Developer mode stands in for the engine editor, where trials need no advert.</summary>
    public static bool IsDeveloperBuild => Runtime.HasCurrent && Runtime.Current.DeveloperMode;
}
