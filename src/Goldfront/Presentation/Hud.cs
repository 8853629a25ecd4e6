using System.Globalization;
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Publisher;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>
/// The battle's head-up display: the player's gold and population, one build button per kind, the three stance
/// toggles, the control panel of the unit under direct control, and the screens and tutorial widgets other parts of
/// the game switch on and off. The back key opens and closes the pause screen.
/// </summary>
public class Hud : Component
{
    public const string NOT_ENOUGH = "NotEnough";

    /// <summary>The build buttons' kinds, in the order of the unlock places 0 to 5.</summary>
    public static readonly Unit.Type[] BuildOrder =
        [Unit.Type.MINER, Unit.Type.ZEDOVIDADE, Unit.Type.ARCHER, Unit.Type.DARURORI, Unit.Type.ZUZEZEDI, Unit.Type.GIANT];

    /// <summary>Where the battle's message box stands below the top of the view, in world units.</summary>
    public const float MESSAGE_BELOW_TOP = 2.75f;
    public const float MESSAGE_DEPTH = -40f;

    public static Hud? instance;

    private static string[]? populationTexts;

    public Text? gold;
    public Text? population;
    public GameObject? zedovidadeControls;
    public GameObject? minerControls;
    public GameObject? daruroriControls;
    public GameObject? archerControls;
    public GameObject? zuzezediControls;
    public GameObject? currentControls;
    public StartOfGameScroll? startOfGameScroll;
    public GameObject? pauseMenu;

    // The end-of-battle screens and the opponent's speech bubble, hidden until the battle's end shows them.
    public GameObject? winScreen;
    public GameObject? defeatScreen;
    public GameObject? dadadurEdazaDefeatScreen;
    public GameObject? unitUnlockedMenu;
    public GameObject? personalityMessage;

    public Button?[] unitBuildButtons = new Button?[BuildOrder.Length];
    public Button? deselectButton;
    public GameObject? selectedUnit;
    public Toggle? attackButton;
    public Toggle? defendButton;
    public Toggle? garrisonButton;
    public Animator? goldAnimator;
    public Animator? populationAnimator;
    public GameObject? inventoryHud;
    public GameObject? swipeAnimation;
    public GameObject? skipTutorialButton;
    public GameObject? tapPrompt;
    public GameObject? restartButton;

    /// <summary>The counters as shown; rebuilt only when a value changes.</summary>
    public string goldText = "";
    public string populationText = "";

    /// <summary>Real times of the last "not enough" signals, -1 before the first.</summary>
    public float notEnoughGoldTime = -1f;
    public float notEnoughPopulationTime = -1f;

    private int shownGold = int.MinValue;
    private int shownPopulation = int.MinValue;

    /// <summary>The gold counter's "NotEnough" signal, given by the army when the player cannot pay.</summary>
    public void NotEnoughGold()
    {
        notEnoughGoldTime = Runtime.Time.UnscaledTime;
        goldAnimator?.SetTrigger(NOT_ENOUGH);
    }

    /// <summary>The population counter's "NotEnough" signal, given when a unit would pass the limit.</summary>
    public void NotEnoughPopulation()
    {
        notEnoughPopulationTime = Runtime.Time.UnscaledTime;
        populationAnimator?.SetTrigger(NOT_ENOUGH);
    }

    /// <summary>Shows the player's gold and the population against the limit, as in "12/40".</summary>
    public void UpdateHud()
    {
        var team = Game.instance?.friendlyTeam;
        if (team == null)
            return;
        if (team.gold != shownGold)
        {
            shownGold = team.gold;
            goldText = NumberTexts.Of(shownGold);
            if (gold != null)
                gold.Value = goldText;
        }
        var people = team.GetPopulation();
        if (people != shownPopulation)
        {
            shownPopulation = people;
            populationText = PopulationText(shownPopulation);
            if (population != null)
                population.Value = populationText;
        }
    }

    /// <summary>"12/40": the counts from none to the limit are written once, the rare count past it afresh.</summary>
    private static string PopulationText(int people)
    {
        var texts = populationTexts ??= BuildPopulationTexts();
        return (uint)people < (uint)texts.Length ? texts[people] : WritePopulation(people);
    }

    private static string[] BuildPopulationTexts()
    {
        var texts = new string[Game.POPULATION_LIMIT + 1];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = WritePopulation(i);
        return texts;
    }

    private static string WritePopulation(int people) =>
        string.Create(CultureInfo.InvariantCulture, $"{people}/{Game.POPULATION_LIMIT}");

    /// <summary>
    /// Shows the build buttons of the kinds the save slot may use, with their prices: those earned by progress, and
    /// where adverts can be shown (or in developer mode) the next one to try in the campaign and every kind elsewhere;
    /// without adverts a VIP player gets every kind outside the campaign.
    /// </summary>
    public void UpdateHudForLockedUnits()
    {
        foreach (var button in unitBuildButtons)
        {
            if (button == null)
                continue;
            button.Interactable = false;
            button.GameObject.SetActive(false);
            button.GetComponent<HudUnitButton>()?.cancelButton?.GameObject.SetActive(false);
        }
        var gametype = CampaignData.GetGametypeOfCurSlot();
        var last = CampaignData.CanUseMaxHeroIdxOfGametype((Level.GAME_TYPE)gametype);
        if (Unit.IsDeveloperBuild || FsCallback.CanShowFs(false))
            last = gametype == 0 ? last + 1 : BuildOrder.Length - 1;
        else if (gametype != 0 && CampaignData.Vipid > 0)
            last = BuildOrder.Length - 1;
        for (var place = 0; place <= last; place++)
        {
            var index = Math.Min(place, BuildOrder.Length - 1);
            var button = unitBuildButtons[index];
            if (button == null)
                continue;
            button.GameObject.SetActive(true);
            button.Interactable = true;
            var cost = button.GetComponent<HudUnitButton>()?.cost;
            var template = Unit.GetUnitData(BuildOrder[index]);
            if (cost != null)
                cost.Value = template == null ? "" : template.GetCost(true).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void BuildMiner() => BuildEarned(Unit.Type.MINER);

    public void BuildZedovidade() => BuildEarned(Unit.Type.ZEDOVIDADE);

    public void BuildArcher() => BuildTriable(2);

    public void BuildDarurori() => BuildTriable(3);

    public void BuildZuzezedi() => BuildTriable(4);

    public void BuildGiant() => BuildTriable(5);

    public void UnitBuildSound() =>
        SoundManager.PlayRandomSound("UnitCreate", Game.CameraPosition, 0.25f, false, 0, SoundManager.MIXER_GROUP.UI);

    public void Attack(bool _) => SetStance(attackButton, Team.Stance.ATTACK, "Attack");

    public void Defend(bool _) => SetStance(defendButton, Team.Stance.DEFEND, "Defend");

    public void Garrison(bool _) => SetStance(garrisonButton, Team.Stance.GARRISON, "ManTheFort");

    /// <summary>Shows the control panel of the controlled kind (the zedovidade's for kinds without their own) and hides the others.</summary>
    public void ActivateUnitControls(Unit.Type type)
    {
        var shown = type switch
        {
            Unit.Type.ARCHER => archerControls,
            Unit.Type.DARURORI => daruroriControls,
            Unit.Type.ZUZEZEDI => zuzezediControls,
            Unit.Type.MINER => minerControls,
            _ => zedovidadeControls,
        };
        foreach (var panel in (ReadOnlySpan<GameObject?>)[zedovidadeControls, minerControls, daruroriControls, archerControls, zuzezediControls])
            if (panel != null && panel != shown && panel.ActiveSelf)
                panel.SetActive(false);
        if (shown != null && !shown.ActiveSelf)
            shown.SetActive(true);
        currentControls = shown;
    }

    public void HideUnitControls()
    {
        foreach (var panel in (ReadOnlySpan<GameObject?>)[zedovidadeControls, minerControls, daruroriControls, archerControls, zuzezediControls])
            if (panel != null && panel.ActiveSelf)
                panel.SetActive(false);
        currentControls = null;
    }

    /// <summary>
    /// The back key opens or closes the pause screen while the battle is undecided. It does nothing while the start
    /// scroll shows: closing a pause screen opened over it would set time going before the battle had started.
    /// </summary>
    public void BackKey()
    {
        var game = Game.instance;
        if (pauseMenu == null || game == null || game.winningTeam != null)
            return;
        if (startOfGameScroll != null && startOfGameScroll.GameObject.ActiveSelf)
            return;
        pauseMenu.SetActive(!pauseMenu.ActiveSelf);
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        foreach (var screen in (ReadOnlySpan<GameObject?>)[pauseMenu, winScreen, unitUnlockedMenu, defeatScreen, dadadurEdazaDefeatScreen, tapPrompt])
            screen?.SetActive(false);
        HideUnitControls();
        if (CampaignData.IsInTournamentMode())
            restartButton?.SetActive(false);
    }

    protected override void FixedUpdate() => UpdateHud();

    protected override void Update()
    {
        if (Runtime.GetSystem<InputSystem>()?.BackPressed == true)
            BackKey();
    }

    protected override void LateUpdate() => PlaceMessageBox();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void BuildEarned(Unit.Type kind)
    {
        if (Runtime.Time.TimeScale == 1f)
            Queue(kind);
    }

    /// <summary>A kind that may be on trial: a press first asks for the trial's video when one is offered.</summary>
    private void BuildTriable(int place)
    {
        var button = unitBuildButtons[place]?.GetComponent<HudUnitButton>();
        if (button != null && button.UnlockTry())
            return;
        if (Runtime.Time.TimeScale == 1f)
            Queue(BuildOrder[place]);
    }

    private void Queue(Unit.Type kind)
    {
        Game.instance?.friendlyTeam?.QueueUnit(kind);
        UnitBuildSound();
    }

    private static void SetStance(Toggle? toggle, Team.Stance stance, string sound)
    {
        var team = Game.instance?.friendlyTeam;
        if (toggle == null || !toggle.IsOn || team == null)
            return;
        var changed = stance switch
        {
            Team.Stance.ATTACK => team.Attack(),
            Team.Stance.DEFEND => team.Defend(),
            _ => team.Garrison(),
        };
        if (changed)
            SoundManager.PlayRandomSound(sound, Game.CameraPosition, 1f, false, 0, SoundManager.MIXER_GROUP.UI);
    }

    /// <summary>The battle's message box is a world text; it is kept under the build buttons, across the top of the view.</summary>
    private static void PlaceMessageBox()
    {
        var box = Game.instance?.tutorialMessage;
        var camera = Game.MainCamera;
        if (box == null || camera == null)
            return;
        var (min, max) = camera.ViewBounds;
        box.Transform.Position = new Vector3((min.X + max.X) / 2f, max.Y - MESSAGE_BELOW_TOP, MESSAGE_DEPTH);
    }
}
