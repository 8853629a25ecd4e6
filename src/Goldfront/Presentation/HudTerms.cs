/*
 * Holds the battle screens' wording as constants that serve both as the English text and as the
 * key into the Chinese dictionary, which is handed to one shared TermTable. Layout code such as
 * PauseMenuLayout passes the constants, not translated strings, to its buttons and labels.
 */
using Goldfront.Content.Texts;

namespace Goldfront.Presentation;

/// <summary>
/// The words of the battle HUD, its start scroll and its pause screen. Each term is its own English text; the Chinese
/// table translates it.
/// </summary>
public static class HudTerms
{
    public const string GARRISON = "Garrison";
    public const string DEFEND = "Defend";
    public const string ATTACK = "Attack";
    public const string PAUSED = "Paused";
    public const string RESUME = "Resume";
    public const string RESTART = "Restart";
    public const string QUIT_BATTLE = "Quit battle";
    public const string GIVE_UP = "Give up";
    public const string SAVE_AND_QUIT = "Save and quit";
    public const string MUSIC = "Music";
    public const string LEAVE_BATTLE = "Leave this battle?";
    public const string LEAVE_WARNING = "The battle will count as lost.";
    public const string YES = "Yes";
    public const string NO = "No";
    public const string TO_BATTLE = "To battle!";
    public const string OBJECTIVE = "Objective";
    public const string SURVIVORS = "Survivors";
    public const string SKIP_TUTORIAL = "Skip tutorial";
    public const string TAP_TO_CONTINUE = "Tap to continue";
    public const string RELEASE = "Release";
    public const string TRY = "Try";

    /// <summary>
    /// Must stay declared above Table: static initializers run in textual order, so below it Table
    /// would be built from null. Keys match by exact case, so "Resume" is found and "resume" is
    /// not. The indexer form lets a repeated key silently overwrite the earlier translation instead
    /// of throwing, so two constants must not share one English text.
    /// </summary>
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        [GARRISON] = "驻守",
        [DEFEND] = "防守",
        [ATTACK] = "进攻",
        [PAUSED] = "暂停",
        [RESUME] = "继续",
        [RESTART] = "重新开始",
        [QUIT_BATTLE] = "退出战斗",
        [GIVE_UP] = "放弃",
        [SAVE_AND_QUIT] = "保存并退出",
        [MUSIC] = "音乐",
        [LEAVE_BATTLE] = "离开这场战斗？",
        [LEAVE_WARNING] = "这场战斗将算作失败。",
        [YES] = "是",
        [NO] = "否",
        [TO_BATTLE] = "开战！",
        [OBJECTIVE] = "目标",
        [SURVIVORS] = "幸存者",
        [SKIP_TUTORIAL] = "跳过教程",
        [TAP_TO_CONTINUE] = "点击继续",
        [RELEASE] = "放开",
        [TRY] = "试用",
    };

    /// <summary>
    /// Built once, when the class is initialized, and get-only, so each reader gets the same
    /// instance.
    /// </summary>
    public static TermTable Table { get; } = TermTable.OwnEnglish(Chinese);
}
