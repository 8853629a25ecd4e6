namespace Goldfront.PlayerData.Ui;

/// <summary>The picture in the middle of an achievement's medal.</summary>
public enum BadgeSymbol
{
    Trophy,
    Sword,
    Bow,
    Spear,
    Staff,
    Club,
    Dagger,
    Coins,
    People,
    Pickaxe,
    Shield,
    Statue,
    Star,
    Crown,
    Portrait,
    Moon,
    Skull,
    SkullCrown,
    Wall,
    Heart,
}
