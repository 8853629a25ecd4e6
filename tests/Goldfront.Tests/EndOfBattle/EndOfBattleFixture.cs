using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Storage;
using Goldfront.FrontEnd;
using Goldfront.FrontEnd.Chests;
using Goldfront.Modes;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.EndScreens;
using Goldfront.Publisher;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.EndOfBattle;

/// <summary>
/// A battle through the real "Game" scene, as the battle tests run it, with the preference folder at hand so that a
/// test can start the game again on the same saves, and the statics of the end screens and the loader reset.
/// Frames are 0.02 s unless a test asks otherwise, so one frame is one physics step.
/// </summary>
internal sealed class EndOfBattleFixture : IDisposable
{
    public const float FRAME = 0.02f;

    private readonly IDisposable logListener;

    /// <param name="prepare">Runs on the fresh player data before the battle loads (a save slot, a level, stars).</param>
    public EndOfBattleFixture(string level = "Level1", Action? prepare = null, Action<Runtime>? register = null)
    {
        Log.EchoToStandardError = false;
        logListener = Log.Listen((_, line) => { lock (LogLines) LogLines.Add(line); });
        Folder = Path.Combine(Path.GetTempPath(), "goldfront-end-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ResetStatics();
        PlayerPrefs.Use(new PreferenceStore(Folder));
        prepare?.Invoke();
        Runtime = new Runtime(seed: 11);
        GoldfrontGame.Register(Runtime);
        TestUnits.Register(Runtime.Resources);
        register?.Invoke(Runtime);
        Game.levelToLoad = level;
        Runtime.Scenes.LoadScene(GameScene.NAME);
        Runtime.Tick(FRAME);
    }

    public Runtime Runtime { get; }

    public string Folder { get; }

    public List<string> LogLines { get; } = [];

    public Game Game => Game.instance ?? throw new InvalidOperationException("No battle is running.");

    public Hud Hud => Game.hud!;

    public WinMenu WinMenu => Hud.winScreen!.GetComponent<WinMenu>()!;

    public string Scene => Runtime.Scenes.ActiveSceneName;

    public void StartBattle() => Hud.startOfGameScroll!.Close();

    public void Frames(int count, float frame = FRAME)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(frame);
    }

    /// <summary>Runs frames covering at least the given seconds of real time.</summary>
    public void Seconds(float seconds, float frame = FRAME) => Frames((int)MathF.Ceiling(seconds / frame - 1e-4f), frame);

    /// <summary>
    /// Runs frames until a load has brought the named scene and its first frame has run (its components started), at
    /// most the given seconds; false when it never came.
    /// </summary>
    public bool RunUntilScene(string scene, float seconds = 3f)
    {
        for (var t = 0f; t < seconds; t += FRAME)
        {
            Runtime.Tick(FRAME);
            if (Scene == scene && !LoadingScreen.IsLoading(Runtime))
            {
                Runtime.Tick(FRAME);
                return true;
            }
        }
        return false;
    }

    /// <summary>The game is quit and started again: the stores forget everything and read the saves from disk.</summary>
    public void RestartProcess()
    {
        PlayerDataReset.ForgetLoadedState();
        PlayerPrefs.Use(new PreferenceStore(Folder));
    }

    public bool Logged(string text)
    {
        lock (LogLines)
            return LogLines.Exists(line => line.Contains(text, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        logListener.Dispose();
        Game.levelToLoad = Game.FIRST_LEVEL;
        ResetStatics();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Everything that lives on in statics from one battle to the next, as if the process had just started.</summary>
    private static void ResetStatics()
    {
        PlayerDataReset.ForgetLoadedState();
        UnitUnlocked.unitsToUnlock.Clear();
        AwardedChestPopup.chestsInQueue = 0;
        TournamentData.tier = TournamentData.FIRST_ROUND_TIER;
        TournamentData.isInProgress = false;
        DadadurEdaza.zombiesKilledBefore = 0;
        LoadingScreen.previousLevel = "";
        LoadingScreen.loadingAsyncOperation = null;
        LoadingScreen.isManualMode = false;
        FsCallback.ResetRunState();
    }
}
