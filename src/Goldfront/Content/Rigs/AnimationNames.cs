/*
 * Gathers animation names as string constants, so that code asks for an animation through a
 * checked identifier instead of loose text. The compiler checks only the identifier: if a value
 * stops matching the rig's own name, the code still builds. As public constants the values are
 * also copied into any assembly that uses them, which must be rebuilt after a change.
 */
namespace Goldfront.Content.Rigs;

/// <summary>The animation names of the rigs. Those the unit code asks for by name come first; the rest are the rigs'
/// own names, reached through each kind's <see cref="UnitLooks"/>.</summary>
public static class AnimationNames
{
    /// <summary>
    /// These values are built from parts (Headshot, Forward, Spear), but each combination is a
    /// constant of its own; nothing here assembles them.
    /// </summary>
    public const string DeathHeadshot = "Death-Headshot";
    public const string DeathHeadshotForward = "Death-Headshot-Forward";
    public const string DeathHeadshotDaruroriSpear = "Death-Headshot-Darurori-Spear";
    public const string DeathHeadshotSpear = "Death-Headshot-Spear";
    public const string DeathHeadshotForwardSpear = "Death-Headshot-Forward-Spear";
    /// <summary>
    /// The value ends in a 1 that the identifier leaves out.
    /// </summary>
    public const string ControlUnit = "Control-Unit1";
    public const string Cheering = "Cheering";

    /// <summary>
    /// The identifiers in this group say Archer while the values say Durazara, so a search for one
    /// does not find the other.
    /// </summary>
    public const string ArcherRun = "Durazara-Run";
    public const string ArcherWalk = "Durazara-Walk";
    /// <summary>
    /// The backward walk is the value ending in Walk2.
    /// </summary>
    public const string ArcherWalkBack = "Durazara-Walk2";
    public const string ArcherHold = "Durazara-Hold";
    public const string ArcherStand = "Durazara-Stand";
    public const string ArcherShoot = "Durazara-Shoot";

    public const string DaruroriRun = "Darurori-Run";
    public const string DaruroriLifted = "Darurori-Lifted";
    /// <summary>
    /// The value ends in Attack2, though the identifier has no number.
    /// </summary>
    public const string DaruroriBlockAttack = "Darurori-Block-Attack2";
    public const string DaruroriThrow = "Darurori-Throw";

    public const string GiantAttack = "Giant-Attack";
    public const string GiantAttack2 = "Giant-Attack2";
    public const string GiantStomp = "Giant-Stomp";
    public const string GiantStunned = "Giant-Stunned";
    /// <summary>
    /// Copy this value letter for letter; its spelling differs from the identifier's.
    /// </summary>
    public const string GiantGrabDarurori = "Giant-Grabbng-Darurori";

    public const string ZombieWalk = "Zombie-Walk";
    public const string ZombieCrawl = "Zombie-Crawl";
    public const string ZombieStand = "Zombie-Stand";
    /// <summary>
    /// The second "into" is lower case in the value, and C# string equality is case-sensitive.
    /// </summary>
    public const string ZombieDeathIntoCrawl = "Zombie-Deathinto-Crawl";
    public const string ZombieCrawlDeath = "Zombie-Crawl-Death";
    public const string ZombieCrawlerAttack1 = "Zombie-Crawler-Attack1";
    public const string ZombieCrawlerAttack2 = "Zombie-Crawler-Attack2";
    public const string ZombiePounce = "Zombie-Pounce";
    public const string ZombieRiseUp = "Zombie-Rise-Up";
    public const string ZombieAttack2 = "Zombie-Attack2";
    public const string ZombieAttack1 = "Zombie-Attack1";
    public const string ZombieCrawlStand = "Zombie-Crawl-Stand";
    public const string ZombieDeath = "Zombie-Death";
    public const string ZombieFall = "Zombie-Fall";
    public const string ZombieRun = "Zombie-Run";

    /// <summary>
    /// Names from here on carry no unit prefix.
    /// </summary>
    public const string Stand = "Stand";
    public const string Run = "Run";
    public const string Walk = "Walk";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string AttackSecondLine = "Attack-SecondLine";
    public const string BlockAttack = "Block-Attack";
    public const string Block = "Block";
    public const string Block2 = "Block2";
    public const string BlockNeutral = "Block-Neutral";
    public const string StandBlock = "Stand-Block";
    public const string RunBlock = "Run-Block";
    public const string Fall = "Fall";
    public const string Death = "Death";
    public const string Death2 = "Death2";
    /// <summary>
    /// The value is Idle1, not Idle.
    /// </summary>
    public const string Idle = "Idle1";
    public const string Mine = "Mine";
    public const string Mine2 = "Mine2";
    public const string JumpAttack = "Jump-Attack";
    /// <summary>
    /// Stun, Summon and Heal each end in -Cast in the value only.
    /// </summary>
    public const string Stun = "Stun-Cast";
    public const string Summon = "Summon-Cast";
    public const string Heal = "Heal-Cast";
}
