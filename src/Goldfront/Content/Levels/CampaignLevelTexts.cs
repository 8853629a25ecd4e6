/*
 * Holds the English wording of the campaign levels and hands it out in two ways. For returns the
 * five texts of one level, which CampaignLevels.Build copies into the level it makes. AllTerms
 * runs through For for the whole campaign, so that CampaignLevelTerms can build its translation
 * table from the same strings. Since a sentence is both the text and its lookup key, rewording one
 * here means changing its key in the Chinese dictionary too.
 */
namespace Goldfront.Content.Levels;

/// <summary>
/// The terms of each campaign level's texts: title, description and objective for the start scroll, the defeat
/// screen's tip and the victory message. Each term is its own English text; other languages translate it.
/// </summary>
public static class CampaignLevelTexts
{
    /// <summary>
    /// The five parameters are all strings, so the compiler can't catch two that are swapped; the
    /// order here is the order in which For passes them.
    /// </summary>
    public sealed record Texts(string Title, string Description, string ToWin, string Tip, string WinMessage);

    /// <summary>Every level's title, description, objective, tip and victory message, level by level.</summary>
    public static IEnumerable<string> AllTerms()
    {
        // Being an iterator, this runs only while a caller enumerates it, and starts again at
        // level 1 for each enumeration. With COUNT at 12 it yields 12 × 5 = 60 strings.
        for (var number = 1; number <= CampaignLevels.COUNT; number++)
        {
            // Objectives come out once per level that uses them, so the sequence has repeats:
            // "Destroy the enemy statue." appears seven times.
            var texts = For(number);
            yield return texts.Title;
            yield return texts.Description;
            yield return texts.ToWin;
            yield return texts.Tip;
            yield return texts.WinMessage;
        }
    }

    /// <summary>
    /// The last arm is level 12, but it also takes in every number outside 1 to 11. For(12), For(0)
    /// and For(13) all give "The Giant's Throne", so a wrong number shows up as the last level's
    /// texts, not as an exception. A thirteenth level needs its own arm, and level 12 an explicit
    /// one.
    /// </summary>
    public static Texts For(int number) => number switch
    {
        1 => new("The Border Fields",
            "A small band of raiders has camped beyond the fields. Dig gold, raise swords and drive them off.",
            "Destroy the enemy statue.",
            "Miners pay for everything: keep a few digging before you build an army.",
            "The border is safe again."),
        2 => new("Arrows in the Grass",
            "The raiders have found bows. Answer them with archers of your own.",
            "Destroy the enemy statue.",
            "Archers behind your swords hit hardest.",
            "Their archers have fled the field."),
        3 => new("Thin Seams",
            "Only two mines lie on each side here, and the enemy calls for help halfway through.",
            "Destroy the enemy statue before the gold runs dry.",
            "Spend gold as it comes in; a full purse wins nothing.",
            "You made little gold go a long way."),
        4 => new("The Darurori Gate",
            "The enemy holds a strong gate and sends wave after wave of soldiers. Outlast them and break it.",
            "Survive the waves and destroy the enemy statue.",
            "Hold behind your wall until a wave is spent, then strike.",
            "The gate has fallen."),
        5 => new("Shields of the Valley",
            "Darurori spearmen join the fight. Their shields hold the line; your own can too.",
            "Destroy the enemy statue.",
            "Put shields in front of your archers.",
            "The valley is yours."),
        6 => new("Gold Rush",
            "A rich vein lies in the middle of the field. Whoever holds it holds the battle.",
            "Destroy the enemy statue.",
            "Guard your miners at the middle mines.",
            "The gold is yours."),
        7 => new("Dusk Over the Hills",
            "The enemy's casters stun and summon. Strike them before they gather.",
            "Destroy the enemy statue.",
            "Zuzezedi are fragile: reach them quickly.",
            "The hills are quiet at last."),
        8 => new("The Last Stand",
            "No mines, no retreat: two armies meet on open ground, and only one will leave it.",
            "Defeat every enemy soldier.",
            "Keep your army together; a lone soldier is soon lost.",
            "Not one of them is left standing."),
        9 => new("No Man's Land",
            "Tough spearmen and steady reinforcements guard this ruined country.",
            "Destroy the enemy statue.",
            "Build up your economy before you attack.",
            "No man's land is yours."),
        10 => new("Footsteps of Giants",
            "The enemy has woken a giant. So can you.",
            "Destroy the enemy statue.",
            "Giants crush crowds; spread out against them.",
            "Even their giant could not stop you."),
        11 => new("The Great Siege",
            "The mightiest fortress of the enemy, little gold, and wave upon wave of its best soldiers.",
            "Survive the waves and destroy the enemy statue.",
            "Every gold piece counts here: miners first, then walls of shields.",
            "The great fortress has fallen."),
        _ => new("The Giant's Throne",
            "Behind the giant statue waits the enemy's whole army. This is the last battle.",
            "Destroy the giant statue.",
            "Bring everything you have.",
            "The war is won."),
    };
}
