/*
 * Runs scene loads through LoadingScreen in a Runtime that is ticked by hand, then checks which
 * scene is active, whether the overlay shows and what was logged. The constructor registers the
 * small scenes A, B and C, each with a Caller that can ask for a load, and a scene Broken whose
 * builder throws, and then enters A. A test starts a load from the current Caller, ticks some
 * frames and looks at the outcome. LoadingScreen, Game and the player data keep static state, so
 * both the constructor and Dispose reset it.
 */
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Storage;
using Goldfront.FrontEnd;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.EndOfBattle;

[Collection(BattleCollection.NAME)]
public sealed class SceneLoaderTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "goldfront-loader-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];
    private readonly IDisposable logListener;
    private readonly Runtime runtime;

    /// <summary>A component that asks for scene loads, as a menu's button does.</summary>
    private sealed class Caller : Component
    {
        public void Load(string scene) => StartRoutine(LoadingScreen.LoadLevel(scene, false, LoadingScreen.MINIMUM_LOADING_TIME));
    }

    public SceneLoaderTests()
    {
        Log.EchoToStandardError = false;
        logListener = Log.Listen((_, line) => { lock (log) log.Add(line); });
        Directory.CreateDirectory(folder);
        PlayerDataReset.ForgetLoadedState();
        PlayerPrefs.Use(new PreferenceStore(folder));
        LoadingScreen.loadingAsyncOperation = null;
        LoadingScreen.previousLevel = "";
        runtime = new Runtime(seed: 3);
        GoldfrontGame.Register(runtime);
        TestUnits.Register(runtime.Resources);
        foreach (var name in (ReadOnlySpan<string>)["A", "B", "C"])
            runtime.Scenes.Register(name, r => r.CreateObject("Caller in " + r.Scenes.ActiveSceneName).AddComponent<Caller>());
        runtime.Scenes.Register("Broken", _ => throw new InvalidOperationException("a broken scene"));
        runtime.Scenes.LoadScene("A");
        runtime.Tick(FRAME);
    }

    /// <summary>
    /// Looked up anew at each use, because a scene change brings a Caller of its own; one held from
    /// scene A would not be the Caller of B.
    /// </summary>
    private Caller CallerOfScene => runtime.FindObjectOfType<Caller>()!;

    private bool OverlayShown => LoadingScreen.instance?.overlay is { ActiveSelf: true };

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Tick(FRAME);
    }

    [Fact]
    public void ASecondRequestWhileALoadRunsIsDroppedAndALaterOneIsAccepted()
    {
        // Both requests come before the next tick, so the second meets a load that is still
        // running. B wins, and previousLevel stays A.
        CallerOfScene.Load("B");
        CallerOfScene.Load("C");
        Frames(30);

        Assert.Equal("B", runtime.Scenes.ActiveSceneName);
        Assert.Equal("A", LoadingScreen.previousLevel);

        CallerOfScene.Load("C");
        Frames(30);
        Assert.Equal("C", runtime.Scenes.ActiveSceneName);
        Assert.Equal("B", LoadingScreen.previousLevel);
    }

    [Fact]
    public void TheOverlayShowsForAtLeastTheLeastLoadingTimeWithTimeRunningThenGoes()
    {
        // The load starts in a stopped game, so the scale of 1 asserted below can only come from
        // the load itself.
        runtime.Time.TimeScale = 0f;
        CallerOfScene.Load("B");
        Assert.True(OverlayShown);

        // 13 frames are about 0.22 s and must still show A; the 10 more make about 0.38 s, by
        // which time B must be up and the overlay hidden.
        Frames(13);
        Assert.Equal("A", runtime.Scenes.ActiveSceneName);
        Assert.True(OverlayShown);
        Assert.Equal(1f, runtime.Time.TimeScale);

        Frames(10);
        Assert.Equal("B", runtime.Scenes.ActiveSceneName);
        Assert.False(OverlayShown);
        Assert.True(GameObject.IsAlive(LoadingScreen.instance), "the overlay is kept across the load");
    }

    [Fact]
    public void ACallerClosedBeforeTheNewSceneComesCannotLeaveTheLoadUnfinished()
    {
        var caller = CallerOfScene;
        caller.Load("B");
        // The load routine was started on this component, so destroying its object in mid-load
        // tests that the load does not depend on its caller.
        runtime.Destroy(caller.GameObject);
        Frames(30);

        Assert.Equal("B", runtime.Scenes.ActiveSceneName);
        Assert.False(LoadingScreen.IsLoading(runtime));
        Assert.False(OverlayShown);
    }

    [Fact]
    public void ASceneNotMadeYetSendsThePlayerToTheBattleOfTheSlotsLevel()
    {
        CampaignData.Load();
        // The level must be saved, not just set: the battle that stands in for the missing scene
        // is chosen from the slot, so 3 becomes "Level3".
        CampaignData.level = 3;
        CampaignData.Save();

        CallerOfScene.Load("Armory");
        Frames(30);

        Assert.Equal(GameScene.NAME, runtime.Scenes.ActiveSceneName);
        Assert.Equal("Level3", Game.levelToLoad);
        Assert.Equal("Level3", Game.instance!.level!.GameObject.Name);
        Assert.Contains(log, line => line.Contains("There is no scene \"Armory\" yet"));
    }

    [Fact]
    public void ASceneThatFailsToBuildIsLoggedAndTheBattleTakesOver()
    {
        CallerOfScene.Load("Broken");
        // These frames have to cover two things in turn, the failed attempt at Broken and the move
        // to the battle.
        Frames(40);

        Assert.Contains(log, line => line.Contains("The scene \"Broken\" failed to load"));
        Assert.Equal(GameScene.NAME, runtime.Scenes.ActiveSceneName);
        Assert.False(LoadingScreen.IsLoading(runtime));
        Assert.False(OverlayShown);
    }

    public void Dispose()
    {
        logListener.Dispose();
        // A test that falls back to the battle leaves "Level3" in this static field, which would
        // otherwise carry over to later tests.
        Game.levelToLoad = Game.FIRST_LEVEL;
        LoadingScreen.loadingAsyncOperation = null;
        PlayerDataReset.ForgetLoadedState();
        try
        {
            // A folder that cannot be deleted, for example because a file is still in use, does
            // not fail the test.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
