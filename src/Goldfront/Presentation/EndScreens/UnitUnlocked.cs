using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The popup that announces units a campaign win has unlocked, one panel per kind from a queue; closing it with the
/// queue empty leaves the battle.
/// </summary>
public partial class UnitUnlocked : Component
{
    /// <summary>Newly unlocked kinds still to announce, first in first out; never saved.</summary>
    public static readonly List<UnitType> unitsToUnlock = [];

    public GameObject[] unlockedArcherStuff = [];
    public GameObject[] unlockedCastleArcherStuff = [];
    public GameObject[] unlockedZedovidadeStuff = [];
    public GameObject[] unlockedDaruroriStuff = [];
    public GameObject[] unlockedZuzezediStuff = [];
    public GameObject[] unlockedGiantStuff = [];

    private static readonly UnitType[] AtLevel2 = [UnitType.ARCHER, UnitType.CASTLE_ARCHER];
    private static readonly UnitType[] AtLevel4 = [UnitType.ZEDOVIDADE];
    private static readonly UnitType[] AtLevel5 = [UnitType.DARURORI];
    private static readonly UnitType[] AtLevel7 = [UnitType.ZUZEZEDI];
    private static readonly UnitType[] AtLevel10 = [UnitType.GIANT];

    /// <summary>The kinds announced when a win has moved the save slot on to <paramref name="level"/>.</summary>
    public static UnitType[] UnlockedAtLevel(int level) => level switch
    {
        2 => AtLevel2,
        4 => AtLevel4,
        5 => AtLevel5,
        7 => AtLevel7,
        10 => AtLevel10,
        _ => [],
    };

    public static void AddUnitToUnlock(UnitType unit)
    {
        unitsToUnlock.Add(unit);
        Log.Info("Unlock unit: " + unit);
    }

    /// <summary>The popup's button: the next kind, or on with the battle's exit once all are shown.</summary>
    public void Close()
    {
        Log.Info("Check for more to unlock");
        if (unitsToUnlock.Count == 0)
        {
            Game.instance?.Quit();
            return;
        }
        var menu = Hud.instance?.unitUnlockedMenu ?? GameObject;
        menu.SetActive(false);
        menu.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (unitsToUnlock.Count == 0)
        {
            var hud = Hud.instance;
            if (hud != null && hud.unitUnlockedMenu != null)
                hud.unitUnlockedMenu.SetActive(false);
            Log.Info("Nothing to unlock so disable");
            return;
        }
        var kind = unitsToUnlock[0];
        for (var i = 0; i <= (int)UnitType.GIANT; i++)
            SetGroup((UnitType)i, false);
        SetGroup(kind, true);
        unitsToUnlock.RemoveAt(0);
    }

    private void SetGroup(UnitType kind, bool shown)
    {
        foreach (var obj in Group(kind))
            obj.SetActive(shown);
    }

    private GameObject[] Group(UnitType kind) => kind switch
    {
        UnitType.ARCHER => unlockedArcherStuff,
        UnitType.CASTLE_ARCHER => unlockedCastleArcherStuff,
        UnitType.ZEDOVIDADE => unlockedZedovidadeStuff,
        UnitType.DARURORI => unlockedDaruroriStuff,
        UnitType.ZUZEZEDI => unlockedZuzezediStuff,
        _ => unlockedGiantStuff,
    };
}
