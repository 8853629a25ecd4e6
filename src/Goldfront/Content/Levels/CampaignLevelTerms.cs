/*
 * Gives the campaign's English texts their Chinese wording and joins the two in one table.
 * CampaignLevelTexts holds the English, and its AllTerms supplies the terms; the dictionary here
 * is keyed by those same sentences, so the wording itself is the link between the two classes.
 * CampaignLevels.Register loads the finished Table before it registers the level factories. A
 * change to an English sentence has to be made in both places, or the new wording has no entry
 * here. The entries follow the campaign from level 1 to level 12, after two objectives that
 * several levels share.
 */
using Goldfront.Content.Texts;

namespace Goldfront.Content.Levels;

/// <summary>
/// The tables of the campaign levels' texts (<see cref="CampaignLevelTexts"/>): each term is its own English text;
/// the Chinese table translates it.
/// </summary>
public static class CampaignLevelTerms
{
    /// <summary>
    /// Must stay above Table: static initializers run from top to bottom, and Table's initializer
    /// reads this field, which would still be null if the order were swapped. Ordinal comparison
    /// makes a key match only character for character, so "No Man's Land" and "No man's land is
    /// yours." are unrelated keys, and a changed capital or full stop loses the match. The 53
    /// entries cover the 60 terms of AllTerms, because one objective serves seven levels and
    /// another serves two. The index syntax lets a repeated key silently replace the earlier
    /// translation instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["Destroy the enemy statue."] = "摧毁敌方雕像。",
        ["Survive the waves and destroy the enemy statue."] = "挺过一波波进攻，摧毁敌方雕像。",

        ["The Border Fields"] = "边境田野",
        ["A small band of raiders has camped beyond the fields. Dig gold, raise swords and drive them off."] =
            "一小股劫掠者在田野那头扎了营。挖出黄金，招募剑士，把他们赶走。",
        ["Miners pay for everything: keep a few digging before you build an army."] = "矿工是一切的本钱：先派几人挖矿，再组建军队。",
        ["The border is safe again."] = "边境重归安宁。",

        ["Arrows in the Grass"] = "草丛中的箭",
        ["The raiders have found bows. Answer them with archers of your own."] = "劫掠者弄到了弓。用你自己的弓箭手回敬他们。",
        ["Archers behind your swords hit hardest."] = "躲在剑士身后的弓箭手威力最大。",
        ["Their archers have fled the field."] = "敌方弓箭手已逃离战场。",

        ["Thin Seams"] = "贫瘠矿脉",
        ["Only two mines lie on each side here, and the enemy calls for help halfway through."] =
            "这里每一方只有两座金矿，而且敌人会在战到一半时呼叫援军。",
        ["Destroy the enemy statue before the gold runs dry."] = "在黄金耗尽之前摧毁敌方雕像。",
        ["Spend gold as it comes in; a full purse wins nothing."] = "黄金一到手就花掉：钱袋再满也打不赢仗。",
        ["You made little gold go a long way."] = "你把每一块金子都用在了刀刃上。",

        ["The Darurori Gate"] = "达鲁罗里之门",
        ["The enemy holds a strong gate and sends wave after wave of soldiers. Outlast them and break it."] =
            "敌人据守一座坚固的城门，派出一波又一波士兵。撑过他们的攻势，再攻破城门。",
        ["Hold behind your wall until a wave is spent, then strike."] = "守在城墙后，等一波攻势耗尽再出击。",
        ["The gate has fallen."] = "城门已被攻破。",

        ["Shields of the Valley"] = "山谷之盾",
        ["Darurori spearmen join the fight. Their shields hold the line; your own can too."] =
            "达鲁罗里长矛兵加入了战斗。他们的盾牌能守住阵线，你的也能。",
        ["Put shields in front of your archers."] = "让盾牌挡在弓箭手前面。",
        ["The valley is yours."] = "山谷归你了。",

        ["Gold Rush"] = "淘金热",
        ["A rich vein lies in the middle of the field. Whoever holds it holds the battle."] =
            "战场中央有一条富矿脉。谁守住了它，谁就掌控了战局。",
        ["Guard your miners at the middle mines."] = "保护好中央金矿的矿工。",
        ["The gold is yours."] = "黄金归你了。",

        ["Dusk Over the Hills"] = "山丘暮色",
        ["The enemy's casters stun and summon. Strike them before they gather."] =
            "敌方施法者会击晕和召唤。趁他们还没集结，先下手为强。",
        ["Zuzezedi are fragile: reach them quickly."] = "祖泽泽迪很脆弱：尽快冲到他们跟前。",
        ["The hills are quiet at last."] = "山丘终于恢复了平静。",

        ["The Last Stand"] = "背水一战",
        ["No mines, no retreat: two armies meet on open ground, and only one will leave it."] =
            "没有金矿，也没有退路：两军在开阔地上相遇，只有一方能活着离开。",
        ["Defeat every enemy soldier."] = "击败所有敌方士兵。",
        ["Keep your army together; a lone soldier is soon lost."] = "让军队抱成一团：落单的士兵很快就会倒下。",
        ["Not one of them is left standing."] = "敌人已无一人站立。",

        ["No Man's Land"] = "无人之地",
        ["Tough spearmen and steady reinforcements guard this ruined country."] = "强悍的长矛兵和源源不断的援军守卫着这片废土。",
        ["Build up your economy before you attack."] = "先壮大经济，再发起进攻。",
        ["No man's land is yours."] = "无人之地归你了。",

        ["Footsteps of Giants"] = "巨人的足迹",
        ["The enemy has woken a giant. So can you."] = "敌人唤醒了一个巨人。你也可以。",
        ["Giants crush crowds; spread out against them."] = "巨人专砸扎堆的敌人：对付它要分散开来。",
        ["Even their giant could not stop you."] = "就连他们的巨人也挡不住你。",

        ["The Great Siege"] = "大围攻",
        ["The mightiest fortress of the enemy, little gold, and wave upon wave of its best soldiers."] =
            "敌人最坚固的要塞，少得可怜的黄金，还有一波接一波的精锐士兵。",
        ["Every gold piece counts here: miners first, then walls of shields."] = "这里每一块金子都很宝贵：先招矿工，再筑盾墙。",
        ["The great fortress has fallen."] = "这座宏伟的要塞陷落了。",

        ["The Giant's Throne"] = "巨人王座",
        ["Behind the giant statue waits the enemy's whole army. This is the last battle."] =
            "巨人雕像后面是敌人的全部大军。这是最后一战。",
        ["Destroy the giant statue."] = "摧毁巨人雕像。",
        ["Bring everything you have."] = "拿出你的全部力量。",
        ["The war is won."] = "这场战争，你赢了。",
    };

    /// <summary>Every level's title, description, objective, tip and victory message.</summary>
    public static TermTable Table { get; } = TermTable.OwnEnglish(CampaignLevelTexts.AllTerms(), Chinese);
}
