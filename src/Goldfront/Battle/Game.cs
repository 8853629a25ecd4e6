using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.UI;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Publisher;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The driver of one battle in the scene "Game". When the scene starts it fills the asset cache, loads the level,
/// builds both armies and waits behind the start scroll at a time scale of 0; each physics step it steps the friendly
/// army, then the enemy army. It also owns the battlefield constants and the static helpers unit code calls.
/// </summary>
public partial class Game : Component
{
    public const int POPULATION_LIMIT = 40;
    public const float BATTLEFIELD_TOP = -2.2807f;
    public const float BATTLEFIELD_BOTTOM = -4.773f;
    public const float BOTTOM_SCALE = 1.14f;
    public const float TOP_SCALE = 0.76f;
    public const int STARTING_GOLD = 500;

    /// <summary>The level every unknown or unusable level name falls back to.</summary>
    public const string FIRST_LEVEL = "Level1";
    public const string LEVEL_TAG = "Level";
    public const string LEVELS_FOLDER = "Levels/";

    private const float TOURNAMENT_START_DELAY = 0.01f;

    public static Game? instance;

    /// <summary>The level template under "Levels/" the next battle loads; set by the menus before the scene loads.</summary>
    public static string levelToLoad = FIRST_LEVEL;

    // Scene links, set by the scene.
    public Hud? hud;
    public AssetCache? assetCache;
    public GameObject? screenEdgeLeft;
    public GameObject? screenEdgeRight;
    public GameObject? tutorialMessage;
    public GameObject? screenSpaceCanvas;
    public GameObject? dadadurEdazaDay;
    public GameObject? dadadurEdazaCanNotSaveAndQuit;
    /// <summary>The invisible horizontal scroll area over the whole screen with which the player pans the camera.</summary>
    public ScrollRect? backgroundScrollRect;
    public RectTransform? backgroundViewPort;
    public RectTransform? backgroundContent;

    public GameObject? star;
    public GameObject? enemyStar;
    public CampaignData.DifficultyModifiers difficultyModifers = new();
    public Team? friendlyTeam;
    public Team? enemyTeam;
    public GameObject? friendlyWall;
    public GameObject? enemyWall;
    public Statue? friendlyStatue;
    public Statue? enemyStatue;
    public int unitId;
    public bool hasStarted;
    public bool hasEnded;
    public int gemReward;
    public Team? winningTeam;
    public readonly List<Unit> barricades = [];

    /// <summary>This night took the bought survival barricade; leaving early gives it back.</summary>
    public bool usedBoughtBarricade;

    public CombinFsManager? combinfsmanager;
    public int bannershownum;
    public int bannersuccnum;

    /// <summary>The level loaded for this battle.</summary>
    public Level? level;

    public bool IsPaused() => Runtime.Time.TimeScale == 0f;

    /// <summary>Time stops as soon as the scene is built, so no frame of the battle runs before the set-up.</summary>
    protected override void Awake() => Runtime.Time.TimeScale = 0f;

    protected override void Start() => SetUp();

    /// <summary>Each physics step the friendly army, then the enemy army.</summary>
    protected override void FixedUpdate()
    {
        friendlyTeam?.Update();
        enemyTeam?.Update();
    }

    protected override void Update() => UpdateBanner();

    protected override void LateUpdate() => FollowScreenSize();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The battle's set-up, in the order the rest of the battle relies on.</summary>
    private void SetUp()
    {
        dadadurEdazaDay?.SetActive(false);
        AssetCache.Init(lightInitForShop: false);
        instance = this;
        LoadLevel();
        if (level == null)
            return;

        Runtime.Time.TimeScale = 0f;
        if (hud?.startOfGameScroll != null)
        {
            hud.startOfGameScroll.GameObject.SetActive(true);
            hud.startOfGameScroll.Load();
        }

        star = InstantiateResource("Star");
        enemyStar = InstantiateResource("EnemyStar");

        friendlyTeam = new Team(screenEdgeLeft!, friendlyWall, 1, friendlyStatue, level.friendlyTeam);
        enemyTeam = new Team(screenEdgeRight!, enemyWall, -1, enemyStatue, level.enemyTeam);
        if (level.levelType == Level.LEVEL_TYPE.LAST_MAN_STANDING)
        {
            friendlyStatue?.GameObject.SetActive(false);
            enemyStatue?.GameObject.SetActive(false);
        }
        friendlyTeam.SetEnemy(enemyTeam);
        enemyTeam.SetEnemy(friendlyTeam);

        InitMines();
        InitBarricades();
        level.LoadAi();

        tutorialMessage?.SetActive(false);
        hud?.UpdateHud();

        if (CampaignData.IsInTournamentMode())
        {
            hud?.startOfGameScroll?.GameObject.SetActive(false);
            // Set-up holds the time scale at 0; a tournament round starts without input, so the clock runs again for
            // the short delay to be able to pass.
            Runtime.Time.TimeScale = 1f;
            Invoke(DelayedStartGame, TOURNAMENT_START_DELAY);
        }

        SetUpScrollRect();
        SetCameraPosition(screenEdgeLeft!.Transform.Position.X, 1f);

        VorthaneAnalytics.ReportEvent(level.GetGameType() switch
        {
            Level.GAME_TYPE.DADADUR_EDAZA => "Play Dadadur Edaza",
            Level.GAME_TYPE.TOURNAMENT => "Play Tournament",
            _ => "Play Classic",
        });
        CampaignData.TryHeroState = "000000";
        dadadurEdazaCanNotSaveAndQuit?.SetActive(false);
        CreateCombinFs(true);
        ReportBattleState(0);
    }

    /// <summary>
    /// Uses a level object already in the scene, or else the level template named by <see cref="levelToLoad"/>.
    /// The name is only ever a key of the template registry; an unknown name, or a template without a level, is
    /// logged and the first level is played instead.
    /// </summary>
    public void LoadLevel()
    {
        level = Runtime.FindWithTag(LEVEL_TAG)?.GetComponent<Level>()
                ?? InstantiateLevel(levelToLoad)
                ?? InstantiateLevel(FIRST_LEVEL);
        if (level == null)
        {
            Log.Error("No level could be loaded; the battle cannot start.");
            return;
        }
        level.LoadLevel();
    }

    private Level? InstantiateLevel(string name)
    {
        var template = string.IsNullOrEmpty(name) ? null : Runtime.Resources.TryLoad(LEVELS_FOLDER + name);
        if (template == null)
        {
            Log.Error($"Unknown level \"{name}\"; playing {FIRST_LEVEL} instead.");
            return null;
        }
        var obj = Runtime.Instantiate(template);
        var found = obj.GetComponent<Level>();
        if (found == null)
        {
            Log.Error($"The template of level \"{name}\" carries no level; playing {FIRST_LEVEL} instead.");
            Runtime.Destroy(obj);
            return null;
        }
        obj.Name = name;
        return found;
    }

    /// <summary>Sets the time scale to 1 and starts the battle; called by name at the start of a tournament round.</summary>
    public void DelayedStartGame()
    {
        Runtime.Time.TimeScale = 1f;
        StartGame();
    }

    /// <summary>
    /// Starts the battle once the start scroll closes: both armies' starting units, the friendly ones first, and in
    /// STANDARD levels the difficulty's extra enemy miners.
    /// </summary>
    public void StartGame()
    {
        if (hasStarted || level == null || friendlyTeam == null || enemyTeam == null)
            return;
        hasStarted = true;
        foreach (var kind in level.friendlyTeam.startingUnits)
            friendlyTeam.BuildUnit(kind, includePopulation: true);
        foreach (var kind in level.enemyTeam.startingUnits)
            enemyTeam.BuildUnit(kind, includePopulation: true);
        if (level.levelType == Level.LEVEL_TYPE.STANDARD)
            for (var i = 0; i < difficultyModifers.extraMiners; i++)
                enemyTeam.BuildUnit(Unit.Type.MINER, includePopulation: true);
    }

    /// <summary>In the survival mode a bought barricade is used up by this night; then the level's barricade.</summary>
    public void InitBarricades()
    {
        if (CampaignData.IsInDadadurEdazaMode() && DadadurEdazaData._hasBarricade && level != null)
        {
            level.hasBarricades = true;
            DadadurEdazaData._hasBarricade = false;
            usedBoughtBarricade = true;
        }
        if (level != null && level.hasBarricades && enemyTeam != null)
            InitBarricade(enemyTeam);
    }

    /// <summary>A barricade of no army, midway between the statues, facing the given army's way.</summary>
    public void InitBarricade(Team team)
    {
        var obj = Unit.CreateUnit(Unit.Type.BARRICADE);
        var barricade = obj?.GetComponentInChildren<Unit>();
        if (obj == null || barricade == null)
            return;
        var leftX = friendlyStatue?.Transform.Position.X ?? LeftEdgeBounds.Max.X;
        var rightX = enemyStatue?.Transform.Position.X ?? RightEdgeBounds.Min.X;
        obj.Transform.Position = new Vector3((leftX + rightX) / 2f, (BATTLEFIELD_TOP + BATTLEFIELD_BOTTOM) / 2f, 0f);
        obj.Transform.LocalScale = new Vector3(team.direction, 1f, 1f);
        barricade.Init(null);
        barricades.Add(barricade);
    }

    private GameObject? InstantiateResource(string path)
    {
        var template = Runtime.Resources.Load(path);
        return template == null ? null : Runtime.Instantiate(template);
    }
}
