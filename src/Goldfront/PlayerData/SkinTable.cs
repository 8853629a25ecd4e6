/*
 * Generates the list of skins that SkinData takes as its default source and groups by kind. Create
 * calls AddKind once per kind with the number of attachment names for each slot and one action per
 * priced style. AddKind pairs those actions with the shared style list, has Attachments build the
 * names, switches the perks on and then lets PerkLines turn the flags into the description. The
 * names built here are also what SkinData stores for owned and worn skins, so a renamed unit word
 * or style no longer matches older saves.
 */
using System.Text;
using Goldfront.PlayerData.Vorthane;

namespace Goldfront.PlayerData;

/// <summary>
/// The game's skins: for each of the six skinnable kinds a free "Classic" look and four priced styles ("Leaf", "Ice",
/// "Lava", "Bone"), dearer ones with more or stronger perks. A name is the lower-case unit word and the style word
/// ("minerLeaf"), so every kind's skins of one style share the style word the statue sash compares. Attachment names
/// are the skin's name, the slot word and the upgrade level ("minerLeaf_weapon2").
/// </summary>
internal static class SkinTable
{
    /// <summary>
    /// The position of a style ties it to its action in AddKind, so adding or moving one means
    /// changing the perks array there as well. Cost 0 is what SkinData treats as owned by everyone,
    /// and its first free skin of a kind is the one a unit type gets when none was chosen.
    /// </summary>
    private static readonly (string Style, int Cost)[] Styles = [("Classic", 0), ("Leaf", 150), ("Ice", 300), ("Lava", 600), ("Bone", 900)];

    /// <summary>
    /// Returns 6 kinds times 5 styles, 30 new Skin objects on each call, kind by kind and in style
    /// order within a kind. SkinData keeps that order in its lists.
    /// </summary>
    public static IReadOnlyList<Skin> Create()
    {
        var skins = new List<Skin>();
        // An action names only the flags it turns on; a chained assignment such as the one for
        // lava sets both flags to true. Styles do not inherit from each other, so a perk that a
        // dearer style shares with a cheaper one has to be named again.
        AddKind(skins, Skin.SkinableUnit.MINER, "miner", weaponLevels: 4, bagLevels: 4, helmetLevels: 0, quiverLevels: 0, arrowLevels: 0,
            leaf: s => s.hasIncreasedBuildSpeed = true,
            ice: s => s.hasBuildCostDecrease = true,
            lava: s => s.hasIncreasedBuildSpeed = s.hasBuildCostDecrease = true,
            bone: s => s.hasBuildCostDecrease = s.isResistantToPoison = s.hasUserControlledExtraSpeed = true);
        // Five weapon levels give names ending in 0 to 4. SkinData.GetAttachment clamps the level
        // it is asked for, so level 5 still gets "zedovidadeLeaf_weapon4" for the leaf skin.
        AddKind(skins, Skin.SkinableUnit.ZEDOVIDADE, "zedovidade", weaponLevels: 5, bagLevels: 0, helmetLevels: 4, quiverLevels: 0, arrowLevels: 0,
            leaf: s => s.hasLifeSteal = true,
            ice: s => s.hasUserControlledFreeze = s.hasStunReduction = true,
            lava: s => s.hasUserControlledBurn = s.hasDamageReflect = true,
            bone: s => s.hasBonusToZombie = s.isResistantToPoison = s.hasUserControlledSpeedAndAttackSpeed = true);
        AddKind(skins, Skin.SkinableUnit.ARCHER, "archer", weaponLevels: 0, bagLevels: 0, helmetLevels: 0, quiverLevels: 4, arrowLevels: 0,
            leaf: s => s.hasIncreasedBuildSpeed = true,
            ice: s => s.hasSlowWhenDamageEnemy = true,
            lava: s => s.hasUserControlledBurn = s.hasBuildCostDecrease = true,
            bone: s => s.hasBonusToZombie = s.hasUserControlledSpeedAndAttackSpeed = true);
        // The only kind in this table with arrow names; the archer has quiver names alone.
        AddKind(skins, Skin.SkinableUnit.DARURORI, "darurori", weaponLevels: 4, bagLevels: 0, helmetLevels: 4, quiverLevels: 0, arrowLevels: 4,
            leaf: s => s.hasDamageReflect = true,
            ice: s => s.hasStunReduction = s.hasSlowWhenDamageEnemy = true,
            lava: s => s.hasUserControlledBurn = s.hasUserControlledSplash = true,
            bone: s => s.hasBonusToZombie = s.isResistantToPoison = s.hasLifeSteal = true);
        // The flag doesUnlockExtraSpell, set for lava and bone, appears in the description as
        // "Earthquake Ability".
        AddKind(skins, Skin.SkinableUnit.GIANT, "giant", weaponLevels: 4, bagLevels: 0, helmetLevels: 4, quiverLevels: 0, arrowLevels: 0,
            leaf: s => s.hasLifeSteal = true,
            ice: s => s.hasStunReduction = s.hasSlowWhenDamageEnemy = true,
            lava: s => s.doesUnlockExtraSpell = s.hasUserControlledSplash = true,
            bone: s => s.doesUnlockExtraSpell = s.hasDamageReflect = s.hasBonusToZombie = true);
        AddKind(skins, Skin.SkinableUnit.ZUZEZEDI, "zuzezedi", weaponLevels: 4, bagLevels: 0, helmetLevels: 4, quiverLevels: 0, arrowLevels: 0,
            leaf: s => s.hasBuildCostDecrease = true,
            ice: s => s.hasStunReduction = s.hasUserControlledFreeze = true,
            lava: s => s.hasUserControlledExtraSpeed = s.hasDamageReflect = true,
            bone: s => s.isResistantToPoison = s.hasBonusToZombie = true);
        return skins;
    }

    /// <summary>
    /// Appends one skin per style to the list it is given. A count of 0 leaves that slot with an
    /// empty array, not null.
    /// </summary>
    private static void AddKind(List<Skin> skins, Skin.SkinableUnit kind, string unitWord,
        int weaponLevels, int bagLevels, int helmetLevels, int quiverLevels, int arrowLevels,
        Action<Skin> leaf, Action<Skin> ice, Action<Skin> lava, Action<Skin> bone)
    {
        // Runs parallel to Styles: index 0 is Classic, whose action does nothing, so its flags
        // stay as a new Skin has them. With fewer actions than styles the loop would fail on the
        // index.
        Action<Skin>[] perks = [_ => { }, leaf, ice, lava, bone];
        for (var i = 0; i < Styles.Length; i++)
        {
            var (style, cost) = Styles[i];
            var name = unitWord + style;
            var skin = new Skin
            {
                name = name,
                unit = kind,
                cost = cost,
                title = style,
                weaponAttachments = Attachments(name, "weapon", weaponLevels),
                bagAttachments = Attachments(name, "bag", bagLevels),
                helmetAttachments = Attachments(name, "helm", helmetLevels),
                quiverAttachments = Attachments(name, "quiver", quiverLevels),
                arrowAttachments = Attachments(name, "arrow", arrowLevels),
            };
            // The perks must be set before the next line, which reads the flags; in the other
            // order the description would miss them.
            perks[i](skin);
            skin.description = PerkLines(skin);
            skins.Add(skin);
        }
    }

    private static string[] Attachments(string skinName, string slotWord, int levels)
    {
        var names = new string[levels];
        // Levels count from 0: "minerLeaf", "weapon" and 4 give "minerLeaf_weapon0" to
        // "minerLeaf_weapon3".
        for (var level = 0; level < levels; level++)
            names[level] = $"{skinName}_{slotWord}{level}";
        return names;
    }

    /// <summary>One line per perk, in the flags' order; the words match the publisher's perk texts.</summary>
    private static string PerkLines(Skin skin)
    {
        var lines = new StringBuilder();
        void Line(bool has, string text)
        {
            if (!has)
                return;
            // The break goes in front of every line but the first, so the text never ends in one
            // and a skin without perks gets an empty description.
            if (lines.Length > 0)
                lines.Append('\n');
            lines.Append(text);
        }
        // The order of these calls decides the order of the text, not the order in which an action
        // sets its flags. The bone miner reads "Poison immunity", "Build cost decrease", "User
        // control Speed", although its action names the build cost first.
        Line(skin.hasLifeSteal, "Life Steal");
        Line(skin.hasDamageReflect, "Damage Reflect");
        Line(skin.hasIncreasedBuildSpeed, "Build speed increase");
        Line(skin.hasStunReduction, "Stun Reduction");
        Line(skin.hasSlowWhenDamageEnemy, "Slows enemy units");
        Line(skin.hasBonusToZombie, "Bonus Damage to Zombies");
        Line(skin.isResistantToPoison, "Poison immunity");
        Line(skin.hasBuildCostDecrease, "Build cost decrease");
        Line(skin.hasExtraHealth, "Extra Health");
        Line(skin.hasUserControlledBurn, "User control Burn Damage");
        Line(skin.hasUserControlledSpeedAndAttackSpeed, "User control Run and Attack Speed increase");
        Line(skin.hasUserControlledFreeze, "User control short freeze");
        Line(skin.hasUserControlledSplash, "User control Splash");
        Line(skin.hasUserControlledExtraSpeed, "User control Speed");
        Line(skin.doesUnlockExtraSpell, "Earthquake Ability");
        return lines.ToString();
    }
}
