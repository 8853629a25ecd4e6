/*
 * Checks that a PreferenceStore gives back what was set once a second store opens the same folder,
 * which stands in for a restart. Each test works in a TempFolder of its own and asserts on three
 * things: the values read, the store's IsDirty flag, and the file names and bytes on disk. Set and
 * Delete calls change only the store until Save writes them out, so a test saves before it opens
 * the next store. The failure test also swaps the store's WriteContent delegate and reads the log
 * through LogCapture.
 */
using Goldfront.Engine.Storage;

namespace Goldfront.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    private static readonly string[] Texts =
    [
        "",
        "plain",
        "金矿 \"弓箭手\" 的\\路径",
        "{\"level\":3,\"upgrades\":{\"MINER_SPEED\":2}}",
        "line\nbreak\ttab\u0001control",
        "emoji 🪙 and ' quote",
    ];

    /// <summary>
    /// Holds values that a decimal text form can lose or reject: both zeros, fractions with no
    /// exact decimal, the range limits, NaN and the infinities.
    /// </summary>
    private static readonly float[] Floats =
    [
        0.1f, -0f, 0f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity,
        float.NegativeInfinity,
    ];

    private static readonly int[] Ints = [0, 1, -1, int.MaxValue, int.MinValue];

    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.Path);
        for (var i = 0; i < Texts.Length; i++)
            store.SetString("text" + i, Texts[i]);
        for (var i = 0; i < Floats.Length; i++)
            store.SetFloat("float" + i, Floats[i]);
        for (var i = 0; i < Ints.Length; i++)
            store.SetInt("int" + i, Ints[i]);
        // The key itself has quotes and non-ASCII letters, so names must survive the file as well
        // as values do.
        store.SetString("键 with \"quotes\"", "value");
        Assert.True(store.Save());

        var restarted = new PreferenceStore(folder.Path);

        // Loading must not count as a change, or the next Save would rewrite the file for nothing.
        Assert.False(restarted.IsDirty);
        // The fallbacks here and below ("absent", 42f, 42) are in none of the arrays, so a lost
        // key can't pass for a stored value.
        for (var i = 0; i < Texts.Length; i++)
            Assert.Equal(Texts[i], restarted.GetString("text" + i, "absent"));
        // Bits are compared because == can't judge these values: -0f == 0f is true though the sign
        // bit differs, and NaN == NaN is false.
        for (var i = 0; i < Floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(restarted.GetFloat("float" + i, 42f)));
        for (var i = 0; i < Ints.Length; i++)
            Assert.Equal(Ints[i], restarted.GetInt("int" + i, 42));
        Assert.Equal("value", restarted.GetString("键 with \"quotes\""));
        // A first save has no earlier copy to keep, so no .bak file appears.
        Assert.Equal(["preferences.json"], folder.Names());
    }

    [Fact]
    public void IntFloatAndTextStayDistinct()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.Path);
        store.SetInt("int", 1);
        store.SetFloat("float", 1f);
        store.SetString("text", "1");
        store.Save();

        var restarted = new PreferenceStore(folder.Path);

        // A key answers only to the type it was set with; the other getters return the caller's
        // fallback and convert nothing, so the int 1 is not read as 1f or "1".
        Assert.Equal((1, -5f, "d"), (restarted.GetInt("int"), restarted.GetFloat("int", -5f), restarted.GetString("int", "d")));
        Assert.Equal((-5, 1f, "d"), (restarted.GetInt("float", -5), restarted.GetFloat("float"), restarted.GetString("float", "d")));
        Assert.Equal((-5, -5f, "1"), (restarted.GetInt("text", -5), restarted.GetFloat("text", -5f), restarted.GetString("text")));
        Assert.True(restarted.HasKey("int") && restarted.HasKey("float") && restarted.HasKey("text"));
        Assert.False(restarted.HasKey("other"));
        Assert.Equal(0, restarted.GetInt("other"));
        Assert.Equal("", restarted.GetString("other"));

        // Setting a key with another type replaces the old entry: GetInt now falls back to 7.
        restarted.SetFloat("int", 2.5f);
        Assert.Equal((7, 2.5f), (restarted.GetInt("int", 7), restarted.GetFloat("int")));
    }

    [Fact]
    public void NothingIsWrittenWhenNothingChanged()
    {
        using var folder = new TempFolder();
        var fresh = new PreferenceStore(folder.Path);
        // With nothing to write, Save reports success and creates no file.
        Assert.True(fresh.Save());
        fresh.DeleteKey("absent");
        fresh.DeleteAll();
        Assert.False(fresh.IsDirty);
        Assert.Empty(folder.Names());

        fresh.SetInt("gems", 10);
        // NaN differs from itself under ==, so a plain comparison would take setting it again
        // below for a change.
        fresh.SetFloat("volume", float.NaN);
        fresh.SetString("campaign0", "{}");
        fresh.Save();
        var path = folder.File(PreferenceStore.FileName);
        var bytes = File.ReadAllBytes(path);
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old timestamp exposes a rewrite even when the new bytes would be identical.
        File.SetLastWriteTimeUtc(path, stamp);

        var store = new PreferenceStore(folder.Path);
        store.SetInt("gems", 10);
        store.SetFloat("volume", float.NaN);
        store.SetString("campaign0", "{}");
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);
        Assert.True(store.Save());

        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // A second write would also have left a .bak file beside the main one.
        Assert.Equal(["preferences.json"], folder.Names());
    }

    [Fact]
    public void DeletionsAreSavedAndEachSaveKeepsThePreviousCopy()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        var firstSave = File.ReadAllBytes(folder.File("preferences.json"));

        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        store.Save();

        Assert.Equal(firstSave, File.ReadAllBytes(folder.File("preferences.json.bak")));
        var restarted = new PreferenceStore(folder.Path);
        Assert.False(restarted.HasKey("a"));
        Assert.Equal(2, restarted.GetInt("b"));

        restarted.DeleteAll();
        restarted.Save();
        // The backup still holds b = 2 from the save before, so this also shows that the emptied
        // main file is the one read.
        Assert.False(new PreferenceStore(folder.Path).HasKey("b"));
        Assert.Equal(["preferences.json", "preferences.json.bak"], folder.Names());
    }

    [Fact]
    public void ASerializerFailureLeavesTheOldFileByteForByteAndNoTempFile()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        var store = new PreferenceStore(folder.Path);
        // Two saves are needed so that both files exist before the failure: level 5 in the main
        // file, level 4 in the backup.
        store.SetString("campaign0", "{\"level\":4}");
        store.Save();
        store.SetString("campaign0", "{\"level\":5}");
        store.Save();
        var main = File.ReadAllBytes(folder.File("preferences.json"));
        var backup = File.ReadAllBytes(folder.File("preferences.json.bak"));

        // Breaks off in the middle of a JSON string, so a partial write that reached the real file
        // would change its bytes.
        store.WriteContent = (stream, _) =>
        {
            stream.Write("{\"campaign0\": {\"type\": \"str"u8);
            throw new InvalidOperationException("serializer broke");
        };
        store.SetString("campaign0", "{\"level\":6}");

        Assert.False(store.Save());
        // Staying dirty keeps level 6 pending, which lets the later Save write it with no new Set
        // call.
        Assert.True(store.IsDirty);
        Assert.Equal(main, File.ReadAllBytes(folder.File("preferences.json")));
        Assert.Equal(backup, File.ReadAllBytes(folder.File("preferences.json.bak")));
        Assert.Equal(["preferences.json", "preferences.json.bak"], folder.Names());
        // LogCapture keeps only lines that mention this folder, so the error must name the path as
        // well as the exception's message.
        Assert.Contains(log.Lines, line => line.StartsWith("[Error]") && line.Contains("serializer broke"));
        Assert.Equal("{\"level\":5}", new PreferenceStore(folder.Path).GetString("campaign0"));

        store.WriteContent = PreferenceFile.Write;
        Assert.True(store.Save());
        Assert.Equal("{\"level\":6}", new PreferenceStore(folder.Path).GetString("campaign0"));
    }
}
