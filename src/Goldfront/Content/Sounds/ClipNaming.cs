namespace Goldfront.Content.Sounds;

/// <summary>
/// How the clips of a sound are named. The loader files a clip under the part of its name before the last "_", so
/// a sound with several takes, or whose own name holds a "_", names every clip with a "_" and the take's number;
/// a single take of a plain name keeps the name as it is ("UnitCreate").
/// </summary>
public static class ClipNaming
{
    public static IReadOnlyList<string> ClipNamesOf(string soundName, int takes)
    {
        if (takes == 1 && !soundName.Contains('_'))
            return [soundName];
        var names = new string[takes];
        for (var i = 0; i < takes; i++)
            names[i] = soundName + "_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>The sound a clip name is filed under: the name cut before its last "_", or the whole name without one.</summary>
    public static string SoundNameOf(string clipName)
    {
        var cut = clipName.LastIndexOf('_');
        return cut < 0 ? clipName : clipName[..cut];
    }
}
