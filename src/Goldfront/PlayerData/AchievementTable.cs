/*
 * Supplies the built-in definitions that AchievementsData.InitAchievementDescriptions files by the
 * text of their enum value. Definitions yields them one at a time, each made by Define, so every
 * enumeration builds new objects. The enum text is the working key: it names the entry in the
 * saved set, the translation terms and the picture, whereas the English strings here appear only
 * when the translation gives back the bare term.
 */
namespace Goldfront.PlayerData;

/// <summary>The English titles and descriptions of the 41 achievements. Their social-platform ids are settings of a
/// platform build; the desktop has no social platform, so they are empty here.</summary>
internal static class AchievementTable
{
    /// <summary>
    /// An iterator, so nothing is built until a caller enumerates it. The caller stores each row by
    /// indexer: a second row for the same type would replace the first without an error, while a
    /// type with no row would make AchievementsMenuContent.BuildCards throw on its lookup.
    /// </summary>
    public static IEnumerable<AchievementsData.Achievement> Definitions()
    {
        // Row order does not set the menu's order, since BuildCards walks the enum values. The
        // translation terms of this row are FINISH_NORMAL_TITLE and FINISH_NORMAL_DESCRIPTION.
        yield return Define(AchievementsData.AchievementType.FINISH_NORMAL, "Finish on Normal", "Finish the game on normal difficulty");
        yield return Define(AchievementsData.AchievementType.FINISH_HARD, "Finish on Hard", "Finish the game on hard difficulty");
        yield return Define(AchievementsData.AchievementType.FINISH_INSANE, "Finish on Insane", "Finish the game on insane difficulty");
        yield return Define(AchievementsData.AchievementType.FIRST_KILL_AS_ZEDOVIDADE, "First Kill As Zedovidade", "Kill an enemy unit while controlling a Zedovidade");
        // Key and text differ here: the saved set, the terms and the picture path use
        // FIRST_KILL_AS_ARCHER, while the player reads Durazara. Renaming the enum value would cut
        // the entry off from existing saves.
        yield return Define(AchievementsData.AchievementType.FIRST_KILL_AS_ARCHER, "First Kill As Durazara", "Kill an enemy unit while controlling a Durazara");
        yield return Define(AchievementsData.AchievementType.FIRST_KILL_AS_DARURORI, "First Kill As Darurori", "Kill an enemy unit while controlling a Darurori");
        yield return Define(AchievementsData.AchievementType.FIRST_KILL_AS_ZUZEZEDI, "First Kill As Zuzezedi", "Kill an enemy unit while controlling a Zuzezedi");
        yield return Define(AchievementsData.AchievementType.FIRST_KILL_AS_GIANT, "First Kill As Giant", "Kill an enemy unit while controlling a Giant");
        yield return Define(AchievementsData.AchievementType.DAMAGE_FROM_BEHIND, "Damage From Behind", "Damage a unit from behind");
        yield return Define(AchievementsData.AchievementType.THROW_A_SPEAR, "Throw A Spear", "Throw a spear while controlling the Darurori");
        yield return Define(AchievementsData.AchievementType.SWORD_JUMP, "Sword Jump", "Perform a Zedovidade jump attack");
        yield return Define(AchievementsData.AchievementType.DROP_OFF_GOLD, "Drop Off Gold", "Drop off full bag of gold as the Miner");
        yield return Define(AchievementsData.AchievementType.MAX_POPULATION, "Max Population", "Build units to reach the max population limit within the game");
        // The 8 is wording only, like the other counts in these texts: a definition holds no
        // threshold, so changing the number here leaves the unlock condition as it is.
        yield return Define(AchievementsData.AchievementType.EIGHT_MINERS, "Full Economy", "Build 8 miners to have a full working economy");
        yield return Define(AchievementsData.AchievementType.PHALANX, "Phalanx", "Have 8 Daruroris stand together in a formation");
        yield return Define(AchievementsData.AchievementType.ARCHER_CLAN, "Archer Clan", "Build 12 archers");
        yield return Define(AchievementsData.AchievementType.FULL_MINER, "Max Miner", "Unlock all Miner upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_DURAZARA, "Max Durazara", "Unlock all Durazara upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_ZEDOVIDADE, "Max Zedovidade", "Unlock all Zedovidade upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_DARURORI, "Max Darurori", "Unlock all Darurori upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_ZUZEZEDI, "Max Zuzezedi", "Unlock all Zuzezedi upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_STATUE, "Max Statue", "Unlock all Statue upgrades");
        yield return Define(AchievementsData.AchievementType.FULL_GIANT, "Max Giant", "Unlock all Giant upgrades");
        yield return Define(AchievementsData.AchievementType.DONT_NEED_NO_UPGRADES, "Don't Need No Upgrades", "Finish campaign without spending a single upgrade point");
        // The three crowns have independent keys. Unlock marks just the type it is given, so
        // unlocking WIN_INSANE_CROWN leaves WIN_NORMAL_CROWN as it was.
        yield return Define(AchievementsData.AchievementType.WIN_NORMAL_CROWN, "Win Normal Crown", "Win Crown Of Dorevidu on Normal Difficulty");
        yield return Define(AchievementsData.AchievementType.WIN_HARD_CROWN, "Win Hard Crown", "Win Crown Of Dorevidu on Hard Difficulty");
        yield return Define(AchievementsData.AchievementType.WIN_INSANE_CROWN, "Win Insane Crown", "Win Crown Of Dorevidu on Insane Difficulty");
        // Title and description share one English text but are translated through separate terms,
        // UNLOCK_ALL_AVATARS_TITLE and UNLOCK_ALL_AVATARS_DESCRIPTION, so a translation can still
        // tell them apart.
        yield return Define(AchievementsData.AchievementType.UNLOCK_ALL_AVATARS, "Unlock All Avatars", "Unlock All Avatars");
        yield return Define(AchievementsData.AchievementType.UNLOCK_DURAZARA_AVATAR, "Unlock Durazara Avatar", "Unlock Durazara avatar within the Crown Of Dorevidu.");
        yield return Define(AchievementsData.AchievementType.UNLOCK_DARURORI_AVATAR, "Unlock Darurori Avatar", "Unlock Darurori avatar within the Crown Of Dorevidu.");
        yield return Define(AchievementsData.AchievementType.UNLOCK_ZUZEZEDI_AVATAR, "Unlock Zuzezedi Avatar", "Unlock Zuzezedi avatar within the Crown Of Dorevidu.");
        yield return Define(AchievementsData.AchievementType.UNLOCK_GIANT_AVATAR, "Unlock Giant Avatar", "Unlock Giant avatar within the Crown Of Dorevidu.");
        // The key counts days and the text nights; a lookup by name must use the enum text, here
        // DADADUR_EDAZA_1_DAY.
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_1_DAY, "Survived 1 Night", "Survived 1 Night");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_5_DAY, "Survived 5 Nights", "Survived 5 Nights");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_10_DAY, "Survived 10 Nights", "Survived 10 Nights");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_20_DAY, "Survived 20 Nights", "Survived 20 Nights");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_KILL_100, "100 Zombies Killed", "100 Zombies Killed");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_KILL_1000, "1000 Zombies Killed", "1000 Zombies Killed");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_KILL_KAI_WITH_USER, "Killing the Kai", "While controlling a unit kill the Zombie-Kai.");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_BARRICADE, "Barricade", "Construct a barricade in Dadadur Edaza mode.");
        yield return Define(AchievementsData.AchievementType.DADADUR_EDAZA_RUDEZUD_LIVES, "Rudezud Lives!", "Rudezud the Darurori survives 10 nights.");
    }

    /// <summary>
    /// Sets the type as well as the texts because the caller derives the dictionary key from it:
    /// AchievementType.PHALANX is filed under "PHALANX", the same text that Unlock looks up.
    /// </summary>
    private static AchievementsData.Achievement Define(AchievementsData.AchievementType type, string name, string description) =>
        new() { type = type, name = name, description = description };
}
