using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Storage;

/// <summary>
/// Where the preferences, saves and the log live. An explicit folder (the desktop's <c>--data DIR</c>) wins over
/// the <see cref="EnvironmentVariable"/>, which wins over the user's application-data folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "GOLDFRONT_DATA";
    public const string DefaultFolderName = "Goldfront";

    /// <summary>
    /// Returns the full path of the data folder and creates it. A folder that cannot be created is logged, not thrown:
    /// the game then runs from defaults and reports each failed save.
    /// </summary>
    public static string Resolve(string? explicitPath)
    {
        var fullPath = ChoosePath(
            explicitPath,
            Environment.GetEnvironmentVariable(EnvironmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        try
        {
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot create the data folder {fullPath}: {e.Message}");
        }
        return fullPath;
    }

    /// <summary>The full path the folder would have for these inputs; blank inputs count as absent.</summary>
    internal static string ChoosePath(string? explicitPath, string? environmentValue, string applicationData)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
            return Path.GetFullPath(explicitPath);
        if (!string.IsNullOrWhiteSpace(environmentValue))
            return Path.GetFullPath(environmentValue);
        return Path.GetFullPath(Path.Combine(applicationData, DefaultFolderName));
    }
}
