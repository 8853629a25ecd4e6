/*
 * Keeps which achievements are unlocked, in static state shared with the menu and the popup. Load
 * fills the definitions and the unlocked set from the store; Unlock changes the set, writes it
 * back through Save and passes the news on. IsUnlocked and Unlock load on demand, so their callers
 * need not call Load first.
 */
using System.Text.Json.Nodes;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// The 41 achievements and the unlocked set, kept under "achievements" as
/// {"achievementsUnlocked":{"DROP_OFF_GOLD":true,...}} in unlock order. A first unlock is saved at once and
/// announced by the achievement popup, or reported to the social platform when the player is signed in there.
/// </summary>
public static partial class AchievementsData
{
    public const string AchievementsKey = "achievements";

    public static bool isLoaded;
    public static Dictionary<string, bool> achievementsUnlocked = [];
    public static Dictionary<string, Achievement> achievements = [];

    /// <summary>Reads the store once; without a stored document it stays unloaded, so a later call reads again.</summary>
    public static void Load()
    {
        if (isLoaded)
            return;
        // Comes before the early return below, so the definitions are there even when nothing has
        // been stored.
        InitAchievementDescriptions();
        var document = StoredDocument.Load(AchievementsKey);
        if (document == null)
            return;
        Log.Debug("Achievements: " + document.ToJsonString());
        if (document["achievementsUnlocked"] is JsonObject unlocked)
        {
            achievementsUnlocked.Clear();
            foreach (var (name, _) in unlocked)
                if (StoredDocument.TryGetBool(unlocked, name, out var value))
                    achievementsUnlocked[name] = value;
        }
        isLoaded = true;
    }

    public static void InitAchievementDescriptions()
    {
        foreach (var definition in AchievementTable.Definitions())
            achievements[definition.type.ToString()] = definition;
    }

    public static bool IsUnlocked(string name)
    {
        if (!isLoaded)
            Load();
        // An absent name and a stored false both count as locked.
        return achievementsUnlocked.TryGetValue(name, out var unlocked) && unlocked;
    }

    public static void Unlock(AchievementType type)
    {
        if (!isLoaded)
            Load();
        if (achievements.Count == 0)
            InitAchievementDescriptions();
        var name = type.ToString();
        var reported = false;
        // Stands before the already-unlocked check, so a signed-in player's repeated unlock is
        // reported again but not saved again.
        if (SocialPlatform.IsSignedIn && achievements.TryGetValue(name, out var definition))
        {
            SocialPlatform.ReportProgress(definition.googlePlayId, 100, success => Log.Info("Social Platform Unlock: " + (success ? "True" : "False")));
            reported = true;
        }
        if (achievementsUnlocked.TryGetValue(name, out var already) && already)
            return;
        // With an empty store isLoaded is still false here; the save gives the next Load a
        // document, from which it reads this entry back.
        achievementsUnlocked[name] = true;
        Save();
        if (!reported)
            AchievementPopup.AddShowAchievement(name);
    }

    public static void Save() => StoredDocument.Store(AchievementsKey, StoredDocument.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteStartObject("achievementsUnlocked");
        foreach (var (name, unlocked) in achievementsUnlocked)
            writer.WriteBoolean(name, unlocked);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }));

    public static void SyncWithGooglePlay()
    {
        if (!isLoaded)
            Load();
    }

    /// <summary>
    /// Swaps in new collections and clears the flag, so the next Load reads the store again.
    /// </summary>
    internal static void ForgetLoadedState()
    {
        isLoaded = false;
        achievementsUnlocked = [];
        achievements = [];
    }
}
