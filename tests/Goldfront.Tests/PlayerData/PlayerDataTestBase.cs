using System.Text.Json.Nodes;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Randomness;
using Goldfront.Engine.Storage;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Localisation = Goldfront.Engine.Localisation.Localisation;

namespace Goldfront.Tests.PlayerData;

/// <summary>
/// Each test gets an empty preference folder of its own, a fresh process state of the stores, a controlled clock and
/// a seeded random source. <see cref="Restart"/> is a new run of the game on the same folder.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public abstract class PlayerDataTestBase : IDisposable
{
    private readonly List<string> logLines = [];
    private readonly IDisposable logListener;
    private readonly string language = Localisation.CurrentLanguage;

    protected PlayerDataTestBase()
    {
        Folder = Path.Combine(Path.GetTempPath(), "goldfront-playerdata-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Clock = new FakeDeviceClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(Clock);
        PlatformRandom.Use(new GameRandom(1234));
        logListener = Log.Listen((_, line) =>
        {
            lock (logLines)
                logLines.Add(line);
        });
        Restart();
    }

    protected string Folder { get; }

    protected FakeDeviceClock Clock { get; }

    protected PreferenceStore Store { get; private set; } = null!;

    protected IReadOnlyList<string> LogLines
    {
        get
        {
            lock (logLines)
                return [.. logLines];
        }
    }

    /// <summary>The game starts again: the preferences are read from disk and every store forgets what it loaded.</summary>
    protected void Restart()
    {
        PlayerDataReset.ForgetLoadedState();
        Store = new PreferenceStore(Folder);
        PlayerPrefs.Use(Store);
    }

    /// <summary>Plays the test in Chinese with these texts (the tables only grow, so the terms are the test's own).</summary>
    protected static void UseChineseTexts(IReadOnlyDictionary<string, string> texts)
    {
        Localisation.LoadTable("Chinese", texts);
        Localisation.SetLanguage("Chinese");
    }

    /// <summary>The stored JSON document under a key, read back as it is stored.</summary>
    protected JsonObject Document(string key)
    {
        Assert.True(Store.HasKey(key), $"\"{key}\" is not stored");
        return (JsonObject)JsonNode.Parse(Store.GetString(key))!;
    }

    /// <summary>Forgets the preferences file on disk, so a later write shows as the file coming back.</summary>
    protected void ForgetFileOnDisk()
    {
        Assert.False(Store.IsDirty);
        File.Delete(Store.FilePath);
        File.Delete(Store.FilePath + ".bak");
    }

    protected bool FileWasWritten => File.Exists(Store.FilePath);

    public void Dispose()
    {
        logListener.Dispose();
        PlayerDataReset.ForgetLoadedState();
        PlayerDataReset.UseDefaultAssets();
        DeviceClock.UseSystemClock();
        PlatformRandom.Use(null);
        Localisation.SetLanguage(language);
        SocialPlatform.Use(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
