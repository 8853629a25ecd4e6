using Goldfront.Content.Texts;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The words of the end screens: victory, defeat, the survival night's defeat and the unit-unlocked popup with each
/// kind's name and line. Each term is its own English text; the Chinese table translates it.
/// </summary>
public static class EndScreenTerms
{
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["Victory!"] = "胜利！",
        ["Battle time"] = "战斗用时",
        ["Gems won"] = "获得宝石",
        ["Double gems"] = "宝石翻倍",
        ["Continue"] = "继续",

        ["Defeat"] = "战败",
        ["Tip"] = "提示",
        ["Try again"] = "再试一次",
        ["Main menu"] = "主菜单",

        ["The night is lost"] = "长夜失守",
        ["The dead have overrun your statue."] = "亡灵攻陷了你的雕像。",

        ["New unit unlocked!"] = "新兵种已解锁！",
        ["Durazara"] = "杜拉扎拉",
        ["Archers who shoot over your front line. Keep them behind your swords."] =
            "越过前线放箭的弓箭手。让他们留在剑士身后。",
        ["Castle archers"] = "城墙弓箭手",
        ["Archers on your wall shoot every enemy who comes near it."] = "城墙上的弓箭手会射击每一个靠近城墙的敌人。",
        ["Zedovidade swords"] = "泽多维达之剑",
        ["Sharper blades for your swordsmen: their sword upgrades are open in the armory."] =
            "为你的剑士换上更锋利的剑：军械库里的剑术升级已经开放。",
        ["Darurori"] = "达鲁罗里",
        ["Spearmen behind great shields who hold the line and throw their spears."] =
            "躲在巨盾后的长矛兵，既能守住阵线，也能掷出长矛。",
        ["Zuzezedi"] = "祖泽泽迪",
        ["Casters who stun the enemy and call up minions to fight for you."] = "能击晕敌人、召唤仆从为你作战的施法者。",
        ["Giant"] = "巨人",
        ["A huge brute whose club sends whole groups flying."] = "力大无穷的巨汉，一棒就能把成群的敌人打飞。",
    };

    public static TermTable Table { get; } = TermTable.OwnEnglish(Chinese);
}
