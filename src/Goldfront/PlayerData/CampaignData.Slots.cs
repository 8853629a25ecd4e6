using System.Text.Json.Nodes;
using Goldfront.Battle;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    private static readonly int[] CampaignSlots = [0, 1, 2];

    public static bool DoesACampaignSaveExist()
    {
        foreach (var slot in CampaignSlots)
            if (PlayerPrefs.HasKey(SlotKey(slot)))
                return true;
        return false;
    }

    public static bool GetSaveSlotIsFinished(int slot) =>
        ReadSlotDocument(slot) is { } document && StoredDocument.TryGetBool(document, "isCampaignFinished", out var finished) && finished;

    public static float GetSaveSlotTime(int slot) =>
        ReadSlotDocument(slot) is { } document && StoredDocument.TryGetFloat(document, "time", out var seconds) ? seconds : 0f;

    /// <summary>The slot's stored level, -1 for an empty slot.</summary>
    public static int GetSaveSlotProgress(int slot) =>
        ReadSlotDocument(slot) is { } document && StoredDocument.TryGetInt(document, "level", out var stored) ? stored : -1;

    public static int GetSaveSlotDifficulty(int slot) =>
        ReadSlotDocument(slot) is { } document && StoredDocument.TryGetInt(document, "difficulty", out var stored) ? stored : -1;

    public static void DeleteSaveSlot(int slot)
    {
        if (!PlayerPrefs.HasKey(SlotKey(slot)))
            return;
        PlayerPrefs.DeleteKey(SlotKey(slot));
        ResetSlot(slot);
    }

    /// <summary>Deletes a slot's document and clears the loaded state; the slot fields in memory go back to a new
    /// campaign whatever slot is in play.</summary>
    public static void ResetSlot(int slot)
    {
        PlayerPrefs.DeleteKey(SlotKey(slot));
        PlayerPrefs.Save();
        isLoaded = false;
        level = 1;
        upgradePoints = 0;
        upgrades.Clear();
    }

    /// <summary>Starts the current slot over and writes its fresh document.</summary>
    public static void Reset()
    {
        PlayerPrefs.DeleteKey(GetSaveSlotFromIndex());
        PlayerPrefs.Save();
        isLoaded = false;
        level = 1;
        time = 0;
        upgradePoints = 0;
        upgrades.Clear();
        Load();
    }

    /// <summary>Finished levels as every progress rule counts them: 0 without a document, all 12 for a finished
    /// campaign, else the stored level - 1.</summary>
    public static int GetMaxFinishLevelidOfSlot(int slot)
    {
        var document = ReadSlotDocument(slot);
        if (document == null)
            return 0;
        if (StoredDocument.TryGetBool(document, "isCampaignFinished", out var finished) && finished)
            return levels.Length;
        return StoredDocument.TryGetInt(document, "level", out var stored) ? stored - 1 : 0;
    }

    public static int GetFinishedLevelsNumOfCampaign() => SumOfCampaignSlots();

    public static int GetFinishedCustomLevelnum() => SumOfCampaignSlots();

    public static int GetMaxFinishedLevelidOfCampaign()
    {
        var best = int.MinValue;
        foreach (var slot in CampaignSlots)
            best = Math.Max(best, GetMaxFinishLevelidOfSlot(slot));
        return best;
    }

    public static int GetTotalFinishedLevelnum()
    {
        var total = SumOfCampaignSlots();
        if (GetMaxFinishLevelidOfSlot(TOURNAMENT_SAVE_SLOT) > 0)
            total += 1;
        if (GetMaxFinishLevelidOfSlot(DADADUR_EDAZA_SAVE_SLOT) > 0)
            total += 1;
        return total;
    }

    /// <summary>How many campaign slots have finished at least one level.</summary>
    public static int GetFinishedLevelDificultynum()
    {
        var count = 0;
        foreach (var slot in CampaignSlots)
            if (GetMaxFinishLevelidOfSlot(slot) > 0)
                count++;
        return count;
    }

    public static int GetFinishedGameModenum()
    {
        var modes = GetFinishedLevelDificultynum() > 0 ? 1 : 0;
        if (GetMaxFinishLevelidOfSlot(TOURNAMENT_SAVE_SLOT) > 0)
            modes++;
        if (GetMaxFinishLevelidOfSlot(DADADUR_EDAZA_SAVE_SLOT) > 0)
            modes++;
        return modes;
    }

    public static bool IsLockedMode(Level.GAME_TYPE gametype) => gametype switch
    {
        Level.GAME_TYPE.TOURNAMENT => GetTotalFinishedLevelnum() < 5,
        Level.GAME_TYPE.DADADUR_EDAZA => GetFinishedCustomLevelnum() < 2,
        _ => false,
    };

    public static void ShowfinishedLevel() =>
        Log.Debug($"Finished levels: slot 0 {GetMaxFinishLevelidOfSlot(0)}, slot 1 {GetMaxFinishLevelidOfSlot(1)}, " +
                  $"slot 2 {GetMaxFinishLevelidOfSlot(2)}, slot 10 {GetMaxFinishLevelidOfSlot(TOURNAMENT_SAVE_SLOT)}, " +
                  $"slot 11 {GetMaxFinishLevelidOfSlot(DADADUR_EDAZA_SAVE_SLOT)}");

    private static int SumOfCampaignSlots()
    {
        var sum = 0;
        foreach (var slot in CampaignSlots)
            sum += GetMaxFinishLevelidOfSlot(slot);
        return sum;
    }

    // The queries read a slot's document as stored and never change the store, not even to set a damaged one aside.
    private static JsonObject? ReadSlotDocument(int slot) => StoredDocument.Load(SlotKey(slot), setAside: false);
}
