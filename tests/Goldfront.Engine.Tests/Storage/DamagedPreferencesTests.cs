/*
 * Checks what PreferenceStore does on opening a folder whose files are damaged, missing or left
 * over from an interrupted write. Each test puts files into a temporary folder, constructs a store
 * and then looks at the values, the log and the files that remain. The store loads and logs in its
 * constructor, so a LogCapture has to exist before it. The expected order of sources is main file,
 * backup, defaults, and damaged files are renamed rather than deleted.
 */
using System.Text;
using Goldfront.Engine.Storage;

namespace Goldfront.Engine.Tests.Storage;

public class DamagedPreferencesTests
{
    /// <summary>
    /// The values of "gems" show where a result came from: 7 from this text, 3 from the backup, 0
    /// from defaults.
    /// </summary>
    private const string Sound = """{"gems": {"type": "int", "value": 7}, "name": {"type": "string", "value": "弓"}}""";
    private const string Backup = """{"gems": {"type": "int", "value": 3}}""";

    /// <summary>
    /// Lists each kind of damage twice, without and with a backup beside it, which makes 26 rows
    /// from 13 kinds.
    /// </summary>
    public static TheoryData<string, byte[], bool> DamagedFiles()
    {
        var cases = new (string Name, byte[] Bytes)[]
        {
            ("truncated", Encoding.UTF8.GetBytes(Sound[..(Sound.Length / 2)])),
            ("zero bytes", []),
            ("only blanks", "  \n"u8.ToArray()),
            ("invalid JSON", "gems=7"u8.ToArray()),
            ("not UTF-8", [0x7B, 0xFF, 0xFE, 0x7D]),
            ("array at the root", "[1, 2]"u8.ToArray()),
            ("bare value", """{"gems": 7}"""u8.ToArray()),
            ("unknown type", """{"gems": {"type": "long", "value": 7}}"""u8.ToArray()),
            ("int that is not whole", """{"gems": {"type": "int", "value": 7.5}}"""u8.ToArray()),
            ("int out of range", """{"gems": {"type": "int", "value": 3000000000}}"""u8.ToArray()),
            ("text typed as int", """{"gems": {"type": "int", "value": "7"}}"""u8.ToArray()),
            ("value missing", """{"gems": {"type": "string"}}"""u8.ToArray()),
            ("lone surrogate", """{"name": {"type": "string", "value": "\ud800"}}"""u8.ToArray()),
        };
        var data = new TheoryData<string, byte[], bool>();
        foreach (var (name, bytes) in cases)
        {
            data.Add(name, bytes, false);
            data.Add(name, bytes, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideLoggedOnceAndTheBackupOrDefaultsUsed(string name, byte[] damaged, bool withBackup)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        // Written as bytes, since going through text would alter the input that is not UTF-8.
        File.WriteAllBytes(folder.File("preferences.json"), damaged);
        if (withBackup)
            File.WriteAllText(folder.File("preferences.json.bak"), Backup);

        var store = new PreferenceStore(folder.Path);

        Assert.Equal(withBackup ? 3 : 0, store.GetInt("gems"));
        // Single also fails on a second line, so the damage and the fallback must be reported
        // together.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"[Warning] Preferences file {folder.File("preferences.json")} is damaged (", line);
        Assert.EndsWith(withBackup ? "; using the backup" : "; starting from defaults", line);
        // The end of the name is not fixed, hence the search by pattern.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.damaged-*"));
        Assert.Contains($"set aside as {aside}", line);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The damaged file has to be moved, not copied, or the next start would find it again.
        Assert.False(File.Exists(folder.File("preferences.json")), name);

        store.SetInt("gems", 9);
        // Saving must create a new main file and leave the evidence as it was; the second store
        // then proves the value came from disk.
        Assert.True(store.Save());
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(9, new PreferenceStore(folder.Path).GetInt("gems"));
    }

    [Fact]
    public void ABackupAloneIsUsedAndWrittenBackAsTheMainFile()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        File.WriteAllText(folder.File("preferences.json.bak"), Backup);

        var store = new PreferenceStore(folder.Path);

        Assert.Equal(3, store.GetInt("gems"));
        Assert.Contains("is missing; using the backup", Assert.Single(log.Lines));
        // No value has been set since loading, yet Save must succeed and the reopened store must
        // still give 3.
        Assert.True(store.Save());
        Assert.Equal(3, new PreferenceStore(folder.Path).GetInt("gems"));
    }

    [Fact]
    public void WhenBothCopiesAreDamagedBothAreSetAsideAndDefaultsUsed()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        // The two copies are damaged differently, an unfinished object and an empty file, and
        // still share one log line.
        File.WriteAllText(folder.File("preferences.json"), "{");
        File.WriteAllText(folder.File("preferences.json.bak"), "");

        var store = new PreferenceStore(folder.Path);

        Assert.False(store.HasKey("gems"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("the backup is damaged too (the file is empty), set aside as", line);
        Assert.EndsWith("; starting from defaults", line);
        // The broad pattern counts both files; the next one makes sure that one of them is the
        // backup.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.damaged-*").Length);
        Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.bak.damaged-*"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALeftoverTempFileIsRemovedAndNeverTakenForTheRealFile(bool withMainFile)
    {
        using var folder = new TempFolder();
        if (withMainFile)
            File.WriteAllText(folder.File("preferences.json"), Sound);
        // A complete-looking temp file: a crash may strike after the write but before the rename.
        File.WriteAllText(folder.File("preferences.json.tmp"), """{"gems": {"type": "int", "value": 99}}""");

        var store = new PreferenceStore(folder.Path);

        // A result of 99 would mean that the temp file had been read.
        Assert.Equal(withMainFile ? 7 : 0, store.GetInt("gems"));
        Assert.False(File.Exists(folder.File("preferences.json.tmp")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // Removing the leftover is no change to the preferences, so nothing waits to be saved.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AHandEditedFileWithCommentsAndTrailingCommasIsSound()
    {
        using var folder = new TempFolder();
        // Encoding.UTF8 makes WriteAllText put a byte order mark first, so the file must be
        // accepted with that as well. The line comment ends at the \n, leaving the rest as JSON.
        File.WriteAllText(folder.File("preferences.json"), "{ // edited\n \"gems\": {\"type\": \"int\", \"value\": 5,},\n}", Encoding.UTF8);

        Assert.Equal(5, new PreferenceStore(folder.Path).GetInt("gems"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }
}
