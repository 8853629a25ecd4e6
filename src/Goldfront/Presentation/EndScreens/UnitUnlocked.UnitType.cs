namespace Goldfront.Presentation.EndScreens;

public partial class UnitUnlocked
{
    /// <summary>The kinds a campaign win can announce, in the order they are unlocked.</summary>
    public enum UnitType
    {
        ARCHER = 0,
        CASTLE_ARCHER = 1,
        ZEDOVIDADE = 2,
        DARURORI = 3,
        ZUZEZEDI = 4,
        GIANT = 5,
    }
}
