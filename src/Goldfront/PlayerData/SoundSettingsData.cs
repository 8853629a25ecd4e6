/*
 * Holds the two sound switches in static fields, read from the preferences once on first use. The
 * getters and setters call Load themselves; a setter then changes its field, the volume and the
 * stored values in one go.
 */
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// The music and effects switches, kept as preference integers "isMusicEnabled" and "isEffectsEnabled" (1 on). Either
/// setter drives the master volume and writes the same value under both keys.
/// </summary>
public static class SoundSettingsData
{
    public const string MusicKey = "isMusicEnabled";
    public const string EffectsKey = "isEffectsEnabled";

    public static bool isMusicEnabled = true;
    public static bool isEffectsEnabled = true;
    public static bool isLoaded;

    public static bool IsMusicEnabled
    {
        get
        {
            Load();
            return isMusicEnabled;
        }
    }

    public static bool IsSoundEnabled
    {
        get
        {
            Load();
            return isEffectsEnabled;
        }
    }

    /// <summary>
    /// Runs once until ForgetLoadedState clears the flag. A missing key reads as 1, so both
    /// switches start on for a new player.
    /// </summary>
    public static void Load()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        isMusicEnabled = PlayerPrefs.GetInt(MusicKey, 1) == 1;
        isEffectsEnabled = PlayerPrefs.GetInt(EffectsKey, 1) == 1;
        MasterVolume.Value = isMusicEnabled ? 1f : 0f;
    }

    public static void SetMusicEnabled(bool value)
    {
        // Loading first matters: a later first Load would replace the value set here with the
        // stored one.
        Load();
        isMusicEnabled = value;
        var volume = value ? 1 : 0;
        MasterVolume.Value = volume;
        Save(volume);
    }

    public static void SetEffectsEnabled(bool value)
    {
        Load();
        isEffectsEnabled = value;
        var volume = value ? 1 : 0;
        MasterVolume.Value = volume;
        Save(volume);
    }

    /// <summary>Writes the index under both keys and flushes; nothing when both hold it already.</summary>
    public static void Save(int index)
    {
        // The key checks make sure a missing key never counts as already holding the index.
        if (PlayerPrefs.HasKey(MusicKey) && PlayerPrefs.HasKey(EffectsKey) &&
            PlayerPrefs.GetInt(MusicKey) == index && PlayerPrefs.GetInt(EffectsKey) == index)
            return;
        PlayerPrefs.SetInt(EffectsKey, index);
        PlayerPrefs.SetInt(MusicKey, index);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Reads the fields without loading, so before Load it answers from their initial values,
    /// "MusicWithEffects".
    /// </summary>
    public static string GetAudioMixerSnapshotName() => (isMusicEnabled, isEffectsEnabled) switch
    {
        (true, true) => "MusicWithEffects",
        (true, false) => "MusicWithNoEffects",
        (false, true) => "EffectsWithNoMusic",
        _ => "NoMusicNoEffects",
    };

    /// <summary>
    /// Resets only the fields; the stored preferences and the master volume stay until the next
    /// Load.
    /// </summary>
    internal static void ForgetLoadedState()
    {
        isMusicEnabled = true;
        isEffectsEnabled = true;
        isLoaded = false;
    }
}
