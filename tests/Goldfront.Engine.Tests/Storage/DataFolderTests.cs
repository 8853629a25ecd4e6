/*
 * Checks which data folder is chosen and that it gets created. ChoosePath receives its candidates
 * as arguments, so the order of preference is tested without touching the environment or the disk,
 * while Resolve works on a real temporary folder.
 */
using Goldfront.Engine.Storage;

namespace Goldfront.Engine.Tests.Storage;

public class DataFolderTests
{
    private static readonly string Root = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "goldfront-data"));

    /// <summary>
    /// Columns are the explicit path, the environment value and the expected result. Null, empty or
    /// blank counts as not given, and only the application data folder gets "Goldfront" appended.
    /// </summary>
    public static TheoryData<string?, string?, string> Choices() => new()
    {
        { Path.Combine(Root, "explicit"), Path.Combine(Root, "env"), Path.Combine(Root, "explicit") },
        { null, Path.Combine(Root, "env"), Path.Combine(Root, "env") },
        { " ", Path.Combine(Root, "env"), Path.Combine(Root, "env") },
        { null, null, Path.Combine(Root, "appdata", "Goldfront") },
        { "", "", Path.Combine(Root, "appdata", "Goldfront") },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void AnExplicitFolderWinsOverTheEnvironmentWhichWinsOverApplicationData(
        string? explicitPath, string? environmentValue, string expected)
    {
        Assert.Equal(expected, DataFolder.ChoosePath(explicitPath, environmentValue, Path.Combine(Root, "appdata")));
    }

    [Fact]
    public void ResolveCreatesTheFolderAndGivesItsFullPath()
    {
        using var folder = new TempFolder();
        var wanted = Path.Combine(folder.Path, "nested", "data");
        // Neither "nested" nor "data" exists yet, so both levels must be created, and the relative
        // input must come back as a full path.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, wanted);

        Assert.Equal(wanted, DataFolder.Resolve(relative));
        Assert.True(Directory.Exists(wanted));
    }
}
