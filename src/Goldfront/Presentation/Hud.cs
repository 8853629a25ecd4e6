using Goldfront.Battle;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation;

/// <summary>
/// The battle HUD. This is the part the battle core talks to: the gold and population counters with their
/// "not enough" signals and the start scroll; the build buttons, stance toggles and screens join it later.
/// </summary>
public class Hud : Component
{
    public static Hud? instance;

    public StartOfGameScroll? startOfGameScroll;

    /// <summary>The counters as shown; rebuilt only when a value changes.</summary>
    public string goldText = "";
    public string populationText = "";

    /// <summary>Unscaled times of the last "not enough" signals, -1 before the first; the counters flash after one.</summary>
    public float notEnoughGoldTime = -1f;
    public float notEnoughPopulationTime = -1f;

    private int shownGold = int.MinValue;
    private int shownPopulation = int.MinValue;

    /// <summary>The gold counter's "NotEnough" signal.</summary>
    public void NotEnoughGold() => notEnoughGoldTime = Runtime.Time.UnscaledTime;

    /// <summary>The population counter's "NotEnough" signal.</summary>
    public void NotEnoughPopulation() => notEnoughPopulationTime = Runtime.Time.UnscaledTime;

    /// <summary>Shows the player's gold and population, as in "12/40".</summary>
    public void UpdateHud()
    {
        var team = Game.instance?.friendlyTeam;
        if (team == null)
            return;
        if (team.gold != shownGold)
        {
            shownGold = team.gold;
            goldText = shownGold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (team.population != shownPopulation)
        {
            shownPopulation = team.population;
            populationText = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{shownPopulation}/{Game.POPULATION_LIMIT}");
        }
    }

    /// <summary>Shows the build buttons of the kinds the save slot may use; the buttons come with the full HUD.</summary>
    public void UpdateHudForLockedUnits()
    {
    }

    protected override void Awake() => instance = this;

    protected override void Update() => UpdateHud();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
