using Goldfront.Content.Texts;

namespace Goldfront.Content.Scenes;

/// <summary>
/// The words of the campaign-complete screen. Each term is its own English text; the Chinese table translates it.
/// </summary>
public static class EndOfGameTerms
{
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["Campaign complete!"] = "战役通关！",
        ["Every enemy statue has fallen. The land is yours."] = "敌方雕像已尽数倒下。这片土地归你了。",
        ["Difficulty"] = "难度",
        ["Campaign time"] = "战役用时",
        ["Total play time"] = "总游戏时长",
        ["Your gems"] = "你的宝石",
        ["Main menu"] = "主菜单",
        ["Map"] = "地图",
    };

    public static TermTable Table { get; } = TermTable.OwnEnglish(Chinese);
}
