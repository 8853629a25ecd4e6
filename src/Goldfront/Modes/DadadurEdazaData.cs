using Goldfront.Engine.Diagnostics;
using Goldfront.PlayerData;
using Goldfront.Platform;
using Goldfront.Publisher;

namespace Goldfront.Modes;

/// <summary>The survival run's store: each property reads or writes its own preference key at once.</summary>
public static class DadadurEdazaData
{
    public const string HAS_BARRICADE_KEY = "dadadurEdaza_hasBarricade";
    public const string CURRENT_DAY_KEY = "dadadurEdaza_currentDay";
    public const string ZOMBIES_KILLED_KEY = "dadadurEdaza_zombiesKilled";

    /// <summary>The keys of one run, dropped when the run ends.</summary>
    private static readonly string[] RunKeys =
        ["dadadurEdaza_units", CURRENT_DAY_KEY, "dadadurEdaza_gold", ZOMBIES_KILLED_KEY, "dadadurEdaza_unitsSeen"];

    /// <summary>A barricade bought for the coming night is waiting.</summary>
    public static bool _hasBarricade
    {
        get => PlayerPrefs.GetInt(HAS_BARRICADE_KEY, 0) == 1;
        set => PlayerPrefs.SetInt(HAS_BARRICADE_KEY, value ? 1 : 0);
    }

    /// <summary>The night of the run, from 0 (shown plus 1).</summary>
    public static int _currentDay
    {
        get => PlayerPrefs.GetInt(CURRENT_DAY_KEY, 0);
        set => PlayerPrefs.SetInt(CURRENT_DAY_KEY, value);
    }

    /// <summary>The zombies killed in the current run.</summary>
    public static int _zombiesKilled
    {
        get => PlayerPrefs.GetInt(ZOMBIES_KILLED_KEY, 0);
        set => PlayerPrefs.SetInt(ZOMBIES_KILLED_KEY, value);
    }

    /// <summary>Reports the nights the run lasted; nothing is stored.</summary>
    public static void Finish() =>
        VorthaneAnalytics.ReportEvent("dadadurEdazaNightsSurvived", new Dictionary<string, object> { ["nights"] = _currentDay + 1 }, null);

    /// <summary>Ends the run: its nights, gold, survivors and kills are dropped and the survival slot starts afresh.</summary>
    public static void StartNewDadadurEdazaCampaign()
    {
        CampaignData.SetSaveSlot(CampaignData.DADADUR_EDAZA_SAVE_SLOT);
        foreach (var key in RunKeys)
            PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
        CampaignData.Reset();
        CampaignData.level = CampaignData.levels.Length;
        CampaignData.Save();
        Log.Info("A new survival run is prepared.");
    }
}
