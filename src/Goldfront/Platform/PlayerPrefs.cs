using Goldfront.Engine.Storage;

namespace Goldfront.Platform;

/// <summary>
/// The game's static road to the preference store: integers, floats and texts by key. The stores of the player data
/// read and write only through here. The start-up code hands it the store it opened (<see cref="Use"/>).
/// </summary>
public static class PlayerPrefs
{
    private static PreferenceStore? store;

    /// <summary>The store in use; opened in the data folder when none was handed over.</summary>
    public static PreferenceStore Store => store ??= new PreferenceStore(DataFolder.Resolve(null));

    public static void Use(PreferenceStore preferenceStore) => store = preferenceStore;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to disk now; false (already logged) when the write failed.</summary>
    public static bool Save() => Store.Save();
}
