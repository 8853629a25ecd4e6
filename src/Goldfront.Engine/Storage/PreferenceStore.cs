using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Storage;

/// <summary>
/// The game's preferences: int, float and text values by key, kept in one JSON file (<see cref="FileName"/>) in the
/// data folder. Changes stay in memory until <see cref="Save"/>, which writes only when something changed. The file is
/// replaced atomically with the previous copy kept beside it; a damaged file is set aside and logged, and the backup or
/// the defaults are used. Nothing here throws into game code over the file. Not thread-safe: the game loop owns it.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    // Set when a damaged file could not be moved aside: a save could bury it under the defaults or a replace.
    private bool savingBlocked;
    private string? lastSaveFailure;

    /// <summary>Loads the preferences of <paramref name="folder"/> (see <see cref="DataFolder.Resolve"/>).</summary>
    public PreferenceStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>True while there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Writes the file's content; tests swap it to simulate a serializer failing half way.</summary>
    internal Action<Stream, IReadOnlyDictionary<string, PreferenceValue>> WriteContent { get; set; } = PreferenceFile.Write;

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PreferenceValue.OfString(value));
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the changes to disk. Returns true when the file holds what is in memory (also when nothing had changed);
    /// on failure the previous file stays as it was, the failure is logged and false is returned.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty)
            return true;
        if (savingBlocked)
        {
            ReportSaveFailure($"Preferences are not saved to {FilePath}: a damaged preferences file could not be set aside");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FilePath, stream => WriteContent(stream, values));
        }
        // The boundary of the game: whatever the disk or the serializer throws is reported, never passed on.
        catch (Exception e)
        {
            ReportSaveFailure($"Cannot save the preferences to {FilePath} ({e.Message}); the previous file is kept");
            return false;
        }
        IsDirty = false;
        lastSaveFailure = null;
        return true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var current) && current.SameAs(value))
            return;
        values[key] = value;
        IsDirty = true;
    }

    // A game that saves every frame must not flood the log with the same failure.
    private void ReportSaveFailure(string message)
    {
        if (message == lastSaveFailure)
            return;
        lastSaveFailure = message;
        Log.Error(message);
    }

    private void Load()
    {
        RemoveLeftoverTemp();
        var backupPath = AtomicFile.BackupPathOf(FilePath);

        if (!File.Exists(FilePath))
        {
            if (File.Exists(backupPath))
                LoadBackupInPlaceOfMissingFile(backupPath);
            return;
        }

        if (TryReadFile(FilePath, out var entries, out var problem))
        {
            Use(entries);
            return;
        }

        // The damaged file goes aside before anything else, so no later save can write over it.
        var mainAside = SetAside(FilePath);
        string outcome;
        if (!File.Exists(backupPath))
            outcome = "no backup; starting from defaults";
        else if (TryReadFile(backupPath, out var backup, out var backupProblem))
        {
            Use(backup);
            IsDirty = true;
            outcome = "using the backup";
        }
        else
            outcome = $"the backup is damaged too ({backupProblem}), {Describe(SetAside(backupPath))}; starting from defaults";

        Log.Warning($"Preferences file {FilePath} is damaged ({problem}); {Describe(mainAside)}; {outcome}");
    }

    // A crash between the two steps of a replace can leave only the backup.
    private void LoadBackupInPlaceOfMissingFile(string backupPath)
    {
        if (TryReadFile(backupPath, out var backup, out var problem))
        {
            Use(backup);
            IsDirty = true;
            Log.Warning($"Preferences file {FilePath} is missing; using the backup {backupPath}");
            return;
        }
        Log.Warning($"Preferences file {FilePath} is missing and its backup is damaged ({problem}); "
            + $"{Describe(SetAside(backupPath))}; starting from defaults");
    }

    // An unfinished write never replaced the real file, so its content is dropped.
    private void RemoveLeftoverTemp()
    {
        var temp = AtomicFile.TempPathOf(FilePath);
        if (!File.Exists(temp))
            return;
        if (AtomicFile.TryDelete(temp))
            Log.Info($"Removed the unfinished preferences write {temp}");
        else
            Log.Warning($"Ignoring the unfinished preferences write {temp}, which could not be removed");
    }

    private void Use(Dictionary<string, PreferenceValue> entries)
    {
        values.Clear();
        foreach (var (key, value) in entries)
            values[key] = value;
    }

    private static bool TryReadFile(
        string path,
        [NotNullWhen(true)] out Dictionary<string, PreferenceValue>? entries,
        [NotNullWhen(false)] out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            entries = null;
            problem = $"cannot be read: {e.Message}";
            return false;
        }
        return PreferenceFile.TryRead(bytes, out entries, out problem);
    }

    private (string? Path, string? Error) SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return (aside, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            return (null, e.Message);
        }
    }

    private static string Describe((string? Path, string? Error) aside) =>
        aside.Path is not null
            ? $"set aside as {aside.Path}"
            : $"could not be set aside ({aside.Error}), so it is left in place and nothing will be saved this run";
}
