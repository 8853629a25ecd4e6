namespace Goldfront.Tests.Content.Sounds;

/// <summary>The names the game asks for, copied from the content list so that a name dropped from the library is caught.</summary>
internal static class SoundNames
{
    /// <summary>Every sound effect the battle, the menus and the finale play by name.</summary>
    public static readonly string[] Played =
    [
        "Error", "Spawn", "Death", "Pain", "ImpactGeneric", "StrikeGeneric", "BlockGeneric", "GiantThump", "FootstepGiant",
        "FootstepBossGiant", "FootstepGrass", "UnitSelected", "ImpactStone", "ImpactFlesh", "StrikeShield", "StatueDestroy",
        "BarricadeDestroy", "MinerGoldRush", "Rage", "ArrowVolley", "DaruroriMadness", "StatueTurret", "GoldenDarurori",
        "SummonElite", "ShootBow", "CashGold", "PickAxe", "ArrowImpact", "DrawBow", "ImpactShield", "Stun", "SummonMinion",
        "SpawnMinion", "giant_activates_earthquake", "giant_wind_up_earthquake", "ZombiesWalking", "ArmoryUpgrade",
        "ArmoryUpgradeMax", "Get_a_Star", "Star_Chest_Full", "Open_Chest_key_turn", "UnitCreate", "Attack", "Defend",
        "ManTheFort", "UnitBuild-Cancel", "SpellActivate", "ScrollOpen", "Star_Lands", "Eliminate", "ZombiesRiseDirt",
        "Thunder", "GiantStatueBreak", "GiantStatueBreak2", "EndExplosion", "GiantBossLaugh", "GiantBossDeath",
        "EndSequence1", "EndSequence2", "EndSequence3", "EndSequence4", "FsCloseTip", "GemsCreate", "GemsDestroy",
        "GemDestroy", "Open_Chest_After_Open", "pop_sparkle", "BUTTON_Spring_Press_mono",
    ];

    /// <summary>
    /// Sounds the game's own templates and scenes name: the healer's and giants' strike and death sounds, the zombies'
    /// voices, the turret beam's three sources, the map's march and flag, the armory's selection click, the survival
    /// end's trumpet, the guest game's results and the chest opening's timeline.
    /// </summary>
    public static readonly string[] Chosen =
    [
        "DuzevHeal", "DuzevDeath", "GiantStrike", "GiantDeath", "ZombieStrike", "ZombiePain", "ZombieDeath",
        "LazerBeamLoop", "LazerBeamFire", "LazerBeamEnd", "MapMarching", "MapFlagArrived", "ArmorySelect", "EdazaTrumpet",
        "GuestGameWin", "GuestGameDraw", "GuestGameLoss", "ChestShake", "ChestOpen",
    ];

    /// <summary>The nine music pieces and the group whose bundle holds each.</summary>
    public static readonly (string Group, string Piece)[] Music =
    [
        ("bgmusica", "EnteringTheStronghold"),
        ("bgmusicb", "BattleOfShadowElves"),
        ("bgmusicb", "IntroTournament"),
        ("bgmusicc", "FieldOfMemories"),
        ("bgmusicc", "Fieldmemoriesloop"),
        ("bgmusicintro", "Introcustom"),
        ("bgmusicintro", "IntroDadadurEdaza"),
        ("bgmusicelse", "GatesOfHell"),
        ("bgmusicelse", "victorymusic"),
    ];
}
