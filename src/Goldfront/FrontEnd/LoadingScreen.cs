using System.Collections;
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Scenes;
using Goldfront.PlayerData;

namespace Goldfront.FrontEnd;

/// <summary>
/// The scene loader every scene change goes through, and its overlay. <see cref="LoadLevel"/> loads the named scene in
/// the background behind the overlay, holds its activation back for at least the minimum time, records the scene
/// being left in <see cref="previousLevel"/> and drops a request made while another load runs.
/// <para>The wait for the load runs on the overlay, which is kept across scene loads, so a caller that is closed or
/// destroyed before the new scene activates cannot leave the load unfinished. A scene that has not been made yet sends
/// the player back to the battle of the save slot's level; a scene that fails to build is logged and left for the main
/// menu (or, while there is none, that same battle).</para>
/// </summary>
public class LoadingScreen : Component
{
    public const float MINIMUM_LOADING_TIME = 0.25f;
    public const string TEMPLATE = "LoadingScreen";
    public const string MAIN_MENU = "MainMenu";

    public static LoadingScreen? instance;

    /// <summary>The scene that was active when the last accepted load began; empty before the first.</summary>
    public static string previousLevel = "";

    /// <summary>The background load of the last accepted request; a finished one stays here, done.</summary>
    public static SceneLoadOperation? loadingAsyncOperation;

    /// <summary>Unscaled time at which the last accepted load began.</summary>
    public static float timeStartedLoading;

    /// <summary>The overlay was raised by <see cref="ShowLoadingScreen"/> and stays up until <see cref="HideLoadingScreen"/>.</summary>
    public static bool isManualMode;

    /// <summary>The overlay's picture: a canvas below this object, shown while a load runs.</summary>
    public GameObject? overlay;

    /// <summary>Turns while the overlay shows.</summary>
    public Transform? spinner;

    private const float SPINNER_DEGREES_PER_SECOND = -240f;

    /// <summary>
    /// A routine for the caller to start on one of its components. Its first step accepts or drops the request; the
    /// wait for the load then runs on the overlay, so the caller's routine ends at once. The overlay shows for every
    /// accepted load, whatever <paramref name="shouldShowLoadingImage"/> says.
    /// </summary>
    public static IEnumerator LoadLevel(string levelName, bool shouldShowLoadingImage, float minimumLoadingTime)
    {
        Begin(levelName, minimumLoadingTime);
        yield break;
    }

    /// <summary>Loads a scene at once by name, without the overlay, the drop test or <see cref="previousLevel"/>.</summary>
    public static void LoadDirect(string levelName)
    {
        var runtime = Runtime.Current;
        runtime.Scenes.LoadScene(ExistingSceneOrBattle(runtime, levelName));
    }

    /// <summary>Makes the overlay once (it is kept across scene loads) and shows it.</summary>
    public static void Init()
    {
        var runtime = Runtime.Current;
        if (!IsOverlayOf(runtime))
            instance = MakeOverlay(runtime);
        instance!.Show();
    }

    /// <summary>Raises the overlay until <see cref="HideLoadingScreen"/>.</summary>
    public static void ShowLoadingScreen()
    {
        isManualMode = true;
        Init();
    }

    /// <summary>Lowers an overlay raised by <see cref="ShowLoadingScreen"/>; does nothing otherwise.</summary>
    public static void HideLoadingScreen()
    {
        if (!isManualMode)
            return;
        isManualMode = false;
        if (IsOverlayOf(Runtime.Current))
            instance!.Hide();
    }

    /// <summary>True while an accepted load of this game has not finished.</summary>
    public static bool IsLoading(Runtime runtime) =>
        loadingAsyncOperation is { IsDone: false } && IsOverlayOf(runtime);

    private static void Begin(string levelName, float minimumLoadingTime)
    {
        isManualMode = false;
        var runtime = Runtime.Current;
        if (IsLoading(runtime))
        {
            Log.Info($"Loading \"{levelName}\" is dropped: another scene is loading.");
            return;
        }
        var sceneName = ExistingSceneOrBattle(runtime, levelName);
        previousLevel = runtime.Scenes.ActiveSceneName;
        Init();
        var operation = runtime.Scenes.LoadSceneAsync(sceneName);
        operation.AllowSceneActivation = false;
        loadingAsyncOperation = operation;
        timeStartedLoading = runtime.Time.UnscaledTime;
        instance!.StartRoutine(instance.WaitForLoad(operation, minimumLoadingTime));
    }

    /// <summary>
    /// Lets the new scene activate once more than the minimum time has passed. The time scale is left to the new
    /// scene: the overlay kept it at 1 while the old one was unloading, and the battle stops it again as it starts.
    /// </summary>
    private IEnumerator WaitForLoad(SceneLoadOperation operation, float minimumLoadingTime)
    {
        while (!operation.IsDone)
        {
            if (Runtime.Time.UnscaledTime - timeStartedLoading > minimumLoadingTime)
                operation.AllowSceneActivation = true;
            yield return null;
        }
        if (operation.Failed)
            Recover(operation.SceneName);
    }

    /// <summary>A scene that failed to build leaves an empty game: the main menu, or the battle, takes over.</summary>
    private void Recover(string failedScene)
    {
        var fallback = Runtime.Scenes.IsRegistered(MAIN_MENU) ? MAIN_MENU : BattleOfTheSlot();
        if (fallback == failedScene)
        {
            Log.Error($"The scene \"{failedScene}\" failed to load and there is nothing to fall back to.");
            return;
        }
        Log.Error($"The scene \"{failedScene}\" failed to load; loading \"{fallback}\" instead.");
        Runtime.Scenes.LoadScene(fallback);
    }

    /// <summary>
    /// The scene itself when it exists; else, while the game's menus are still to come, the battle of the save
    /// slot's level, so that a campaign can be played on level after level.
    /// </summary>
    private static string ExistingSceneOrBattle(Runtime runtime, string levelName)
    {
        if (runtime.Scenes.IsRegistered(levelName))
            return levelName;
        var battle = BattleOfTheSlot();
        Log.Warning($"There is no scene \"{levelName}\" yet; playing {Game.levelToLoad} in \"{battle}\" instead.");
        return battle;
    }

    private static string BattleOfTheSlot()
    {
        Game.levelToLoad = CampaignLevels.Name(Math.Clamp(CampaignData.level, 1, CampaignLevels.COUNT));
        return Content.Scenes.GameScene.NAME;
    }

    private static bool IsOverlayOf(Runtime runtime) => GameObject.IsAlive(instance) && instance!.Runtime == runtime;

    private static LoadingScreen MakeOverlay(Runtime runtime)
    {
        var template = runtime.Resources.TryLoad(TEMPLATE);
        GameObject obj;
        if (template != null)
            obj = runtime.Instantiate(template);
        else
        {
            Log.Error($"The template \"{TEMPLATE}\" is missing; scenes load without an overlay.");
            obj = runtime.CreateObject(TEMPLATE);
        }
        runtime.KeepAcrossLoads(obj);
        // A new overlay belongs to a new game; a load of an earlier game's is nothing to wait for.
        loadingAsyncOperation = null;
        return obj.GetComponent<LoadingScreen>() ?? obj.AddComponent<LoadingScreen>();
    }

    // The overlay's canvas draws over the screen whatever camera the scene has, so nothing needs pointing at it.
    private void Show() => overlay?.SetActive(true);

    private void Hide() => overlay?.SetActive(false);

    protected override void Update()
    {
        if (spinner != null && overlay is { ActiveSelf: true })
            spinner.LocalRotation = Runtime.Time.UnscaledTime * SPINNER_DEGREES_PER_SECOND;
    }

    /// <summary>After every frame's updates: time runs while a load is under way; the overlay goes once none is.</summary>
    protected override void LateUpdate()
    {
        if (isManualMode)
            return;
        if (loadingAsyncOperation is { IsDone: false })
            Runtime.Time.TimeScale = 1f;
        else
            Hide();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
