using Goldfront.Content.Texts;

namespace Goldfront.FrontEnd.Chests;

/// <summary>
/// The words of the chest screens and their cards: the screens' labels, the gems reward and the kinds a skin card
/// names. Each term is its own English text; the Chinese table translates it.
/// </summary>
public static class ChestScreenTerms
{
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["Chests"] = "宝箱",
        ["Open a chest"] = "打开宝箱",
        ["Collect star chests"] = "领取星星宝箱",
        ["Close"] = "关闭",
        ["Open next"] = "打开下一个",
        ["Already owned"] = "已拥有",
        ["You earned a chest!"] = "你获得了一个宝箱！",
        ["Open"] = "打开",
        ["Gems"] = "宝石",

        ["Miner"] = "矿工",
        ["Zedovidade"] = "泽多维达",
        ["Durazara"] = "杜拉扎拉",
        ["Castle archer"] = "城墙弓箭手",
        ["Darurori"] = "达鲁罗里",
        ["Zuzezedi"] = "祖泽泽迪",
        ["Giant"] = "巨人",
    };

    public static TermTable Table { get; } = TermTable.OwnEnglish(Chinese);
}
