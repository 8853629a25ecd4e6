using Goldfront.Battle;
using Goldfront.Engine.Audio;

namespace Goldfront.Presentation;

/// <summary>
/// The game's music and sound clips, which come from its asset bundles rather than the resources. Screens load a
/// music group before they play its clips and find them by name in <see cref="LevelMusicDic"/>; the sound player
/// finds every effect's variants in <see cref="LevelAudio"/>. Everything loaded stays for the life of the game.
/// </summary>
public static partial class AssetBundleLoad
{
    /// <summary>The name of the bundle folder and of the bundle that holds the manifest.</summary>
    public const string rootname = "preload";

    /// <summary>The manifest's asset in the manifest bundle.</summary>
    public const string MANIFEST_ASSET = "AssetBundleManifest";

    /// <summary>Sound bundles are the ones whose names contain this.</summary>
    public const string AUDIO_BUNDLE_MARK = "audio";

    /// <summary>Every loaded music clip by its name.</summary>
    public static readonly Dictionary<string, AudioClip> LevelMusicDic = new(StringComparer.Ordinal);

    /// <summary>The level map table (<see cref="LevelMapTable"/>), filled on first use.</summary>
    public static readonly Dictionary<string, string[]> LevelMapDic = new(StringComparer.Ordinal);

    /// <summary>Each sound name and the clips it picks from.</summary>
    public static readonly Dictionary<string, List<AudioClip>> LevelAudio = new(StringComparer.Ordinal);

    /// <summary>Each music group and its clip names separated by '|', filled on first use.</summary>
    public static readonly Dictionary<string, string> MusictypeDic = new(StringComparer.Ordinal);

    /// <summary>Music and sounds come from the bundles.</summary>
    public static bool UsedAB = true;

    /// <summary>Fills the level map table and the music groups, once.</summary>
    public static void InitLevelMapDic()
    {
        if (LevelMapDic.Count > 0)
            return;
        foreach (var (key, columns) in LevelMapTable.Rows)
            LevelMapDic[key] = [.. columns];
        foreach (var (group, clips) in LevelMapTable.MusicGroups)
            MusictypeDic[group] = clips;
    }

    /// <summary>
    /// The battle level's key in the level map table: <see cref="Game.levelToLoad"/> after its first "/"
    /// ("Tournament/Level3" gives "Level3", "Dadadur Edaza/DadadurEdaza" gives "DadadurEdaza"), or all of it without one.
    /// </summary>
    public static string GetKeyLevelname()
    {
        var level = Game.levelToLoad;
        var slash = level.IndexOf('/');
        return slash < 0 ? level : level[(slash + 1)..];
    }

    /// <summary>
    /// The level's battle music (type 0) or its alternative music (any other type), or null when the level is not in
    /// the table, it has no such music, or the music's group is not loaded yet.
    /// </summary>
    public static AudioClip? GetBgMusic(int type)
    {
        InitLevelMapDic();
        if (!LevelMapDic.TryGetValue(GetKeyLevelname(), out var row))
            return null;
        var name = row[type == 0 ? LevelMapTable.BATTLE_MUSIC : LevelMapTable.ALTERNATIVE_MUSIC];
        return LevelMusicDic.GetValueOrDefault(name);
    }

    /// <summary>True when some clip already loaded is named in the group's clip list.</summary>
    public static bool HaveloadedMusic(string musictypename)
    {
        InitLevelMapDic();
        if (!MusictypeDic.TryGetValue(musictypename, out var clipList))
            return false;
        foreach (var name in LevelMusicDic.Keys)
            if (clipList.Contains(name, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>The sound a clip is filed under: its name cut before its last "_" ("Attack_2" serves "Attack").</summary>
    public static string SoundNameOf(string clipName)
    {
        var cut = clipName.LastIndexOf('_');
        return cut < 0 ? clipName : clipName[..cut];
    }

    /// <summary>Forgets every loaded clip and both tables, as at a fresh start of the game.</summary>
    internal static void ForgetLoaded()
    {
        LevelMusicDic.Clear();
        LevelMapDic.Clear();
        LevelAudio.Clear();
        MusictypeDic.Clear();
        UsedAB = true;
    }
}
