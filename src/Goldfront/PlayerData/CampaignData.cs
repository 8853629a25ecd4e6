using System.Globalization;
using System.Text.Json.Nodes;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// The save slot in play: level, difficulty, upgrade points and bought upgrades, play times, tip flags and the
/// finished-campaign state, one document per slot under "campaign" + slot number. Slots 0 to 2 are the campaign
/// saves, 10 the tournament's and 11 the zombie survival's. The instance is the data asset with the six sets of
/// difficulty modifiers; the account document lives in the same class (see the other parts of it).
/// <para>Every <see cref="Load"/> and every upgrade query re-reads the slot's document, so a slot field changed
/// without <see cref="Save"/> is lost at the next query.</para>
/// </summary>
public sealed partial class CampaignData
{
    public const int MAX_UPGRADE_POINTS = 99;
    public const int TOURNAMENT_SAVE_SLOT = 10;
    public const int DADADUR_EDAZA_SAVE_SLOT = 11;

    private const int DefaultFinishedCampaignLevelSelected = 13;

    /// <summary>The campaign level keys; only their count is used.</summary>
    public static readonly string[] levels =
        ["level1", "level2", "level3", "level4", "level5", "level6", "level7", "level8", "level9", "level10", "level11", "level12"];

    public static int level = 1;
    public static int difficulty;
    public static int upgradePoints;
    public static float time;
    public static bool hasShownAttackTip;
    public static bool hasShownDefendTip;
    public static bool isCampaignFinished;
    public static int finishedCampaignLevelSelected = DefaultFinishedCampaignLevelSelected;
    public static bool isTrackingTotalPlayTime;
    public static float totalTime;
    public static Dictionary<string, int> upgrades = [];

    public static int saveSlotIndex;
    public static bool isLoaded;
    public static CampaignData? data;

    /// <summary>Where the data asset comes from; tests may put another in place.</summary>
    internal static Func<CampaignData> AssetSource { get; set; } = DifficultyTable.Create;

    public DifficultyModifiers normalModifiers = new();
    public DifficultyModifiers hardModifiers = new();
    public DifficultyModifiers insaneModifiers = new();
    public DifficultyModifiers normalTournamentModifiers = new();
    public DifficultyModifiers hardTournamentModifiers = new();
    public DifficultyModifiers insaneTournamentModifiers = new();

    public static CampaignData GetData()
    {
        if (!isLoaded || data == null)
            Load();
        return data!;
    }

    /// <summary>
    /// Resets the slot fields in memory and reads the current slot's document over them; writes a fresh document when
    /// the slot has none (or only a damaged one). Then loads the account document, which happens once per run.
    /// </summary>
    public static void Load()
    {
        if (!isLoaded || data == null)
            data = AssetSource();
        InitUpgrades();

        level = 1;
        time = 0;
        upgradePoints = 0;
        hasShownAttackTip = false;
        hasShownDefendTip = false;
        isCampaignFinished = false;
        upgrades.Clear();

        var document = StoredDocument.Load(GetSaveSlotFromIndex());
        if (document != null)
        {
            SlotReading.Of(document).ApplyTo();
        }
        else
        {
            // A new slot keeps only the difficulty chosen for it; the play times and the finished-map choice of the
            // slot loaded before belong to that other campaign.
            finishedCampaignLevelSelected = DefaultFinishedCampaignLevelSelected;
            isTrackingTotalPlayTime = false;
            totalTime = 0;
            Save();
        }

        LoadgData();
        isLoaded = true;
    }

    /// <summary>Writes the current slot's document and flushes (nothing is written when it is unchanged).</summary>
    public static void Save() => StoredDocument.Store(GetSaveSlotFromIndex(), WriteSlot());

    public static void SetSaveSlot(int saveSlot)
    {
        if (saveSlot != saveSlotIndex)
            PlayerDataHooks.SaveSlotChanging?.Invoke();
        saveSlotIndex = saveSlot;
    }

    public static string GetSaveSlotFromIndex() => SlotKey(saveSlotIndex);

    public static bool IsInTournamentMode() => saveSlotIndex == TOURNAMENT_SAVE_SLOT;

    public static bool IsInDadadurEdazaMode() => saveSlotIndex == DADADUR_EDAZA_SAVE_SLOT;

    public static void SetDifficulty(int value) => difficulty = value;

    public static string DifficultyToString(int value) => value switch
    {
        0 => Localisation.Translate("Normal"),
        1 => Localisation.Translate("Hard"),
        2 => Localisation.Translate("Insane"),
        _ => "",
    };

    public static DifficultyModifiers GetDifficultyModifier()
    {
        var asset = GetData();
        if (IsInTournamentMode())
            return difficulty switch
            {
                0 => asset.normalTournamentModifiers,
                1 => asset.hardTournamentModifiers,
                _ => asset.insaneTournamentModifiers,
            };
        return difficulty switch
        {
            0 => asset.normalModifiers,
            1 => asset.hardModifiers,
            _ => asset.insaneModifiers,
        };
    }

    /// <summary>
    /// After a won battle: the next level and two more upgrade points (at most 99). Past the last level the campaign
    /// is finished and the result is false. Reaching level 4 buys a sword level with one point and gives that point
    /// back, so the sword level comes free.
    /// </summary>
    public static bool NextLevel()
    {
        level = Saturating.Add(level, 1);
        upgradePoints = Math.Clamp(Saturating.Add(upgradePoints, 2), 0, MAX_UPGRADE_POINTS);
        if (level > levels.Length)
        {
            level = levels.Length;
            isCampaignFinished = true;
            Save();
            return false;
        }
        Save();
        if (level == 4)
        {
            Upgrade(U_ZEDOVIDADE_SWORD, false);
            upgradePoints = Saturating.Add(upgradePoints, 1);
            Save();
        }
        return true;
    }

    /// <summary>One level back, never below the first; not saved.</summary>
    public static bool PreviousLevel()
    {
        level = Math.Max(1, level - 1);
        return true;
    }

    public static int GetLevelMaxnum() => levels.Length;

    /// <summary>A campaign slot on the tutorial level; asked after a won battle the level has already moved on.</summary>
    public static bool IsTurialLevel(bool isgamewinend) => saveSlotIndex <= 2 && level < (isgamewinend ? 3 : 2);

    // The keys of the slots in use, written once: every upgrade query names the slot it reads.
    private static readonly string?[] SlotKeys = new string?[DADADUR_EDAZA_SAVE_SLOT + 1];

    internal static string SlotKey(int slot) =>
        (uint)slot < (uint)SlotKeys.Length ? SlotKeys[slot] ??= WriteSlotKey(slot) : WriteSlotKey(slot);

    private static string WriteSlotKey(int slot) => "campaign" + slot.ToString(CultureInfo.InvariantCulture);

    private static string WriteSlot() => StoredDocument.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteNumber("level", level);
        writer.WriteNumber("difficulty", difficulty);
        writer.WriteNumber("upgradePoints", upgradePoints);
        writer.WriteNumber("time", time);
        writer.WriteBoolean("hasShownAttackTip", hasShownAttackTip);
        writer.WriteBoolean("hasShownDefendTip", hasShownDefendTip);
        writer.WriteBoolean("isCampaignFinished", isCampaignFinished);
        writer.WriteNumber("finishedCampaignLevelSelected", finishedCampaignLevelSelected);
        writer.WriteBoolean("isTrackingTotalPlayTime", isTrackingTotalPlayTime);
        writer.WriteNumber("totalTime", totalTime);
        writer.WriteStartObject("upgrades");
        foreach (var (key, bought) in upgrades)
            writer.WriteNumber(key, bought);
        writer.WriteEndObject();
        writer.WriteEndObject();
    });

    /// <summary>Back to the class defaults of a fresh process (tests start from here).</summary>
    internal static void ForgetSlotState()
    {
        level = 1;
        difficulty = 0;
        upgradePoints = 0;
        time = 0;
        hasShownAttackTip = false;
        hasShownDefendTip = false;
        isCampaignFinished = false;
        finishedCampaignLevelSelected = DefaultFinishedCampaignLevelSelected;
        isTrackingTotalPlayTime = false;
        totalTime = 0;
        upgrades.Clear();
        SlotReading.Forget();
        saveSlotIndex = 0;
        isLoaded = false;
        data = null;
        upgradeTitles.Clear();
        upgradeDescriptions.Clear();
        upgradeMaxLevels.Clear();
    }
}
