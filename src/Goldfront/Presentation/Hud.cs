using System.Globalization;
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation;

/// <summary>
/// The battle HUD. This is the part the battle core talks to: the gold and population counters with their
/// "not enough" signals and the start scroll; the build buttons, stance toggles and screens join it later.
/// </summary>
public class Hud : Component
{
    /// <summary>How long a counter shows red after a "not enough" signal.</summary>
    public const float NOT_ENOUGH_FLASH = 0.6f;

    /// <summary>Where the counters stand, from the camera's top-left corner.</summary>
    public static readonly Vector2 CounterOffset = new(0.4f, -0.5f);

    public static Hud? instance;

    public StartOfGameScroll? startOfGameScroll;

    // The end-of-battle screens and the opponent's speech bubble, hidden until the battle's end shows them.
    public GameObject? winScreen;
    public GameObject? defeatScreen;
    public GameObject? dadadurEdazaDefeatScreen;
    public GameObject? unitUnlockedMenu;
    public GameObject? personalityMessage;
    public WorldText? goldLabel;
    public WorldText? populationLabel;

    /// <summary>The counters as shown; rebuilt only when a value changes.</summary>
    public string goldText = "";
    public string populationText = "";

    /// <summary>Unscaled times of the last "not enough" signals, -1 before the first.</summary>
    public float notEnoughGoldTime = -1f;
    public float notEnoughPopulationTime = -1f;

    private static readonly Color Normal = Color.White;
    private static readonly Color Warning = new(1f, 0.3f, 0.25f);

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
            goldText = shownGold.ToString(CultureInfo.InvariantCulture);
            if (goldLabel != null)
                goldLabel.Text = goldText;
        }
        if (team.population != shownPopulation)
        {
            shownPopulation = team.population;
            populationText = string.Create(CultureInfo.InvariantCulture, $"{shownPopulation}/{Game.POPULATION_LIMIT}");
            if (populationLabel != null)
                populationLabel.Text = populationText;
        }
    }

    /// <summary>Shows the build buttons of the kinds the save slot may use; the buttons come with the full HUD.</summary>
    public void UpdateHudForLockedUnits()
    {
    }

    protected override void Awake() => instance = this;

    protected override void Update() => UpdateHud();

    protected override void LateUpdate()
    {
        var camera = Game.MainCamera;
        if (camera == null)
            return;
        var (min, max) = camera.ViewBounds;
        Transform.Position = new Vector3(min.X + CounterOffset.X, max.Y + CounterOffset.Y, 0f);
        var now = Runtime.Time.UnscaledTime;
        if (goldLabel != null)
            goldLabel.Color = IsFlashing(notEnoughGoldTime, now) ? Warning : Normal;
        if (populationLabel != null)
            populationLabel.Color = IsFlashing(notEnoughPopulationTime, now) ? Warning : Normal;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static bool IsFlashing(float signalTime, float now) => signalTime >= 0f && now - signalTime < NOT_ENOUGH_FLASH;
}
