/*
 * Decides which medal each achievement gets and publishes the medals for lookup by path. Register
 * asks For for a badge per enum value and stores it under Folder plus the enum name.
 * AchievementsMenu builds the same path from a card's sprite name, and AchievementPopupView loads
 * the path held by its popup; both test that the path exists first and show no medal when it
 * doesn't. Register therefore has to run before either of them fills in its pictures.
 */
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;
using static Goldfront.PlayerData.AchievementsData;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// The 41 achievement pictures, registered as assets under "Achievements/" + the achievement's name: the popup's
/// picture path and the menu cards' pictures both name them so.
/// </summary>
public static class AchievementBadges
{
    /// <summary>
    /// The menu puts this before a card's sprite name, so the sprite name has to equal the enum
    /// name for the lookup to succeed.
    /// </summary>
    public const string Folder = "Achievements/";

    /// <summary>
    /// The three difficulty colours serve both the FINISH trophies and the WIN crowns, so changing
    /// one recolours two medals.
    /// </summary>
    private static readonly Color Normal = new(0.24f, 0.5f, 0.2f);
    private static readonly Color Hard = new(0.72f, 0.4f, 0.1f);
    private static readonly Color Insane = new(0.55f, 0.1f, 0.12f);
    private static readonly Color Blood = new(0.5f, 0.13f, 0.1f);
    private static readonly Color Steel = new(0.2f, 0.34f, 0.52f);
    private static readonly Color Earth = new(0.45f, 0.3f, 0.14f);
    private static readonly Color Army = new(0.16f, 0.42f, 0.42f);
    /// <summary>
    /// In For, a bare Upgrade as the second argument is this colour, while the named Upgrade
    /// argument is the record's flag. DONT_NEED_NO_UPGRADES takes the colour without the flag, so
    /// it gets no arrow.
    /// </summary>
    private static readonly Color Upgrade = new(0.36f, 0.2f, 0.52f);
    private static readonly Color Royal = new(0.2f, 0.26f, 0.6f);
    private static readonly Color Night = new(0.1f, 0.14f, 0.32f);
    private static readonly Color Zombie = new(0.24f, 0.36f, 0.16f);

    public static void Register(ResourceRegistry resources)
    {
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            // Built once, outside the lambda, so the lambda returns this same immutable record
            // however often it is called.
            var badge = For(type);
            resources.RegisterAsset(Folder + type, () => badge);
        }
    }

    /// <summary>
    /// The symbol gives the subject, the face the group and Tier the step: FINISH_HARD becomes a
    /// trophy on Hard with two stars. An enum value without an arm of its own falls to the last one
    /// and gets a star on Royal, so Register has a badge for it too. No arm sets both Tier and
    /// Upgrade, whose stars and arrow share the lower edge of the medal.
    /// </summary>
    public static AchievementBadge For(AchievementType type) => type switch
    {
        AchievementType.FINISH_NORMAL => new(BadgeSymbol.Trophy, Normal, Tier: 1),
        AchievementType.FINISH_HARD => new(BadgeSymbol.Trophy, Hard, Tier: 2),
        AchievementType.FINISH_INSANE => new(BadgeSymbol.Trophy, Insane, Tier: 3),
        AchievementType.FIRST_KILL_AS_ZEDOVIDADE => new(BadgeSymbol.Sword, Blood),
        AchievementType.FIRST_KILL_AS_ARCHER => new(BadgeSymbol.Bow, Blood),
        AchievementType.FIRST_KILL_AS_DARURORI => new(BadgeSymbol.Spear, Blood),
        AchievementType.FIRST_KILL_AS_ZUZEZEDI => new(BadgeSymbol.Staff, Blood),
        AchievementType.FIRST_KILL_AS_GIANT => new(BadgeSymbol.Club, Blood),
        AchievementType.DAMAGE_FROM_BEHIND => new(BadgeSymbol.Dagger, Blood),
        AchievementType.THROW_A_SPEAR => new(BadgeSymbol.Spear, Steel),
        AchievementType.SWORD_JUMP => new(BadgeSymbol.Sword, Steel),
        AchievementType.DROP_OFF_GOLD => new(BadgeSymbol.Coins, Earth),
        AchievementType.MAX_POPULATION => new(BadgeSymbol.People, Army),
        AchievementType.EIGHT_MINERS => new(BadgeSymbol.Pickaxe, Army),
        AchievementType.PHALANX => new(BadgeSymbol.Shield, Army),
        AchievementType.ARCHER_CLAN => new(BadgeSymbol.Bow, Army),
        AchievementType.FULL_MINER => new(BadgeSymbol.Pickaxe, Upgrade, Upgrade: true),
        AchievementType.FULL_DURAZARA => new(BadgeSymbol.Bow, Upgrade, Upgrade: true),
        AchievementType.FULL_ZEDOVIDADE => new(BadgeSymbol.Sword, Upgrade, Upgrade: true),
        AchievementType.FULL_DARURORI => new(BadgeSymbol.Shield, Upgrade, Upgrade: true),
        AchievementType.FULL_ZUZEZEDI => new(BadgeSymbol.Staff, Upgrade, Upgrade: true),
        AchievementType.FULL_STATUE => new(BadgeSymbol.Statue, Upgrade, Upgrade: true),
        AchievementType.FULL_GIANT => new(BadgeSymbol.Club, Upgrade, Upgrade: true),
        AchievementType.DONT_NEED_NO_UPGRADES => new(BadgeSymbol.Star, Upgrade),
        AchievementType.WIN_NORMAL_CROWN => new(BadgeSymbol.Crown, Normal, Tier: 1),
        AchievementType.WIN_HARD_CROWN => new(BadgeSymbol.Crown, Hard, Tier: 2),
        AchievementType.WIN_INSANE_CROWN => new(BadgeSymbol.Crown, Insane, Tier: 3),
        AchievementType.UNLOCK_ALL_AVATARS => new(BadgeSymbol.Portrait, Royal, Tier: 4),
        AchievementType.UNLOCK_DURAZARA_AVATAR => new(BadgeSymbol.Portrait, Royal, Tier: 1),
        AchievementType.UNLOCK_DARURORI_AVATAR => new(BadgeSymbol.Portrait, Royal, Tier: 1),
        AchievementType.UNLOCK_ZUZEZEDI_AVATAR => new(BadgeSymbol.Portrait, Royal, Tier: 1),
        AchievementType.UNLOCK_GIANT_AVATAR => new(BadgeSymbol.Portrait, Royal, Tier: 1),
        AchievementType.DADADUR_EDAZA_1_DAY => new(BadgeSymbol.Moon, Night, Tier: 1),
        AchievementType.DADADUR_EDAZA_5_DAY => new(BadgeSymbol.Moon, Night, Tier: 2),
        AchievementType.DADADUR_EDAZA_10_DAY => new(BadgeSymbol.Moon, Night, Tier: 3),
        AchievementType.DADADUR_EDAZA_20_DAY => new(BadgeSymbol.Moon, Night, Tier: 4),
        AchievementType.DADADUR_EDAZA_KILL_100 => new(BadgeSymbol.Skull, Zombie, Tier: 1),
        AchievementType.DADADUR_EDAZA_KILL_1000 => new(BadgeSymbol.Skull, Zombie, Tier: 2),
        AchievementType.DADADUR_EDAZA_KILL_KAI_WITH_USER => new(BadgeSymbol.SkullCrown, Zombie),
        AchievementType.DADADUR_EDAZA_BARRICADE => new(BadgeSymbol.Wall, Night),
        AchievementType.DADADUR_EDAZA_RUDEZUD_LIVES => new(BadgeSymbol.Heart, Night),
        _ => new(BadgeSymbol.Star, Royal),
    };
}
