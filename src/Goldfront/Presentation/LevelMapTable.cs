namespace Goldfront.Presentation;

/// <summary>
/// The two fixed tables of the bundles: what each level takes from them (its backdrop layers, its two statues, its
/// battle music, an alternative music, "" for none, and a flag), keyed by the level's name as
/// <see cref="AssetBundleLoad.GetKeyLevelname"/> gives it; and which clips each music group's bundles hold.
/// </summary>
public static class LevelMapTable
{
    public const int BACKGROUND = 0;
    public const int MIDGROUND = 1;
    public const int FOREGROUND = 2;
    public const int OWN_STATUE = 3;
    public const int ENEMY_STATUE = 4;
    public const int BATTLE_MUSIC = 5;
    public const int ALTERNATIVE_MUSIC = 6;
    public const int FLAG = 7;
    public const int COLUMNS = 8;

    /// <summary>The rows in the order the table is filled.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string[]>> Rows =
    [
        Row("Level1", "level1", "level1", "level1", "MainStatue", "DurazaraStatue", "BattleOfShadowElves", "", "0"),
        Row("Level2", "level2", "level2", "level2", "MainStatue", "ZedovidadeStatue", "FieldOfMemories", "Fieldmemoriesloop", "1"),
        Row("Level3", "level3", "level3", "level3", "MainStatue", "SwordsStatue", "EnteringTheStronghold", "", "0"),
        Row("Level4", "level4", "level4", "level4", "MainStatue", "DaruroriStatue", "BattleOfShadowElves", "", "0"),
        Row("Level5", "level5", "level5", "level5", "MainStatue", "ZedovidadeStatue", "FieldOfMemories", "", "0"),
        Row("Level6", "level6", "level6", "level6", "MainStatue", "ZuzezediStatue", "EnteringTheStronghold", "", "0"),
        Row("Level7", "level7", "level7", "level1", "MainStatue", "SwordsStatue", "EnteringTheStronghold", "", "0"),
        Row("Level8", "level8", "level8", "level8", "MainStatue", "DaruroriStatue", "BattleOfShadowElves", "", "0"),
        Row("Level9", "level9", "level9", "level9", "MainStatue", "NoMansLandStatue", "EnteringTheStronghold", "", "0"),
        Row("Level10", "level10", "level10", "level10", "MainStatue", "ZuzezediStatue", "FieldOfMemories", "", "1"),
        Row("Level11", "level11", "level11", "level11", "MainStatue", "DaruroriStatue", "EnteringTheStronghold", "", "0"),
        Row("Level12", "level12", "level12", "level12", "MainStatue", "GiantStatue", "BattleOfShadowElves", "GatesOfHell", "0"),
        Row("DadadurEdaza", "edaza", "edaza", "edazaa", "MainStatue", "GiantStatue", "BattleOfShadowElves", "", "1"),
        Row("_BarricadeTemplate", "level2", "level3", "level2", "MainStatue", "ZedovidadeStatue", "EnteringTheStronghold", "", "0"),
        Row("_DeathmatchTemplate", "level3", "level3", "level3", "MainStatue", "ZedovidadeStatue", "EnteringTheStronghold", "", "0"),
        Row("_DeathmatchWithInstaBuild", "level4", "level4", "level4", "MainStatue", "ZedovidadeStatue", "EnteringTheStronghold", "", "0"),
        Row("_GoldRushTemplate", "level3", "level3", "level3", "MainStatue", "ZedovidadeStatue", "EnteringTheStronghold", "", "0"),
        Row("_StandardTemplate", "level4", "level4", "level4", "MainStatue", "ZedovidadeStatue", "EnteringTheStronghold", "", "0"),
        Row("_superDeathMatchTournament", "level7", "level7", "level7", "MainStatue", "ZedovidadeStatue", "FieldOfMemories", "", "0"),
    ];

    /// <summary>Each music group and its clip names separated by '|', in the order the table is filled.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> MusicGroups =
    [
        new("bgmusica", "EnteringTheStronghold"),
        new("bgmusicb", "BattleOfShadowElves|IntroTournament"),
        new("bgmusicc", "FieldOfMemories|Fieldmemoriesloop"),
        new("bgmusicintro", "Introcustom|IntroDadadurEdaza"),
        new("bgmusicelse", "GatesOfHell|victorymusic"),
    ];

    private static KeyValuePair<string, string[]> Row(string key, params string[] columns) => new(key, columns);
}
