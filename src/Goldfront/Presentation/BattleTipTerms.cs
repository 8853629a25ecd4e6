using Goldfront.Content.Texts;

namespace Goldfront.Presentation;

/// <summary>
/// The battle's tips, shown in the message box for a few seconds. Their terms are keys, not sentences, so each
/// language has its own text.
/// </summary>
public static class BattleTipTerms
{
    public const string ATTACK = "tip_attack";
    public const string DEFEND = "tip_defend";
    public const string REINFORCEMENTS = "tip_reinforcements";
    public const string POISON = "tip_poison";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [ATTACK] = "Your army is strong enough: press Attack to march on the enemy!",
        [DEFEND] = "Your army has hidden long enough: press Defend to send it out to guard your miners.",
        [REINFORCEMENTS] = "Enemy reinforcements are coming!",
        [POISON] = "Poisoned! Poison wears a unit's health down over time.",
    };

    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        [ATTACK] = "你的军队已经够强了：点击“进攻”向敌人进军！",
        [DEFEND] = "军队躲得够久了：点击“防守”，派他们出去保护矿工。",
        [REINFORCEMENTS] = "敌方援军正在赶来！",
        [POISON] = "中毒了！毒会慢慢消耗单位的生命。",
    };

    public static TermTable Table { get; } = new(English, Chinese);
}
