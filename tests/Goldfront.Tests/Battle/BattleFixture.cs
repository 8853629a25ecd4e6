using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Input;
using Goldfront.Engine.Storage;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

/// <summary>
/// A battle run headless through the real "Game" scene with a seeded random source: the scene is loaded and its first
/// frame runs the set-up, after which the battle waits behind the start scroll.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>One frame is exactly one physics step, so step counts are easy to reason about.</summary>
    public const float STEP = 0.02f;

    private readonly IDisposable logListener;
    private readonly string folder;

    /// <param name="prepare">Runs on the fresh player data before the battle loads (to pick a save slot, say).</param>
    public BattleFixture(string level = "Level1", Action<Runtime>? register = null, Action? prepare = null)
    {
        Log.EchoToStandardError = false;
        logListener = Log.Listen((_, line) => { lock (LogLines) LogLines.Add(line); });
        folder = Path.Combine(Path.GetTempPath(), "goldfront-battle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        PlayerDataReset.ForgetLoadedState();
        PlayerPrefs.Use(new PreferenceStore(folder));
        prepare?.Invoke();
        Runtime = new Runtime(seed: 7);
        GoldfrontGame.Register(Runtime);
        TestUnits.Register(Runtime.Resources);
        register?.Invoke(Runtime);
        Game.levelToLoad = level;
        Runtime.Scenes.LoadScene(GameScene.NAME);
        Runtime.Tick(STEP);
    }

    public Runtime Runtime { get; }

    public List<string> LogLines { get; } = [];

    public Game Game => Game.instance ?? throw new InvalidOperationException("No battle is running.");

    public Level Level => Game.level!;

    public Team Friendly => Game.friendlyTeam!;

    public Team Enemy => Game.enemyTeam!;

    /// <summary>Closes the start scroll, as the player's click does.</summary>
    public void StartBattle() => Game.hud!.startOfGameScroll!.Close();

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(STEP);
    }

    /// <summary>Runs whole physics steps covering at least the given seconds of game time.</summary>
    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / STEP - 1e-4f));

    public int Count(Team team, Unit.Type kind) => team.NumberOfUnitsOfType(kind);

    /// <summary>A left-button press at a screen point (pixels from the bottom left), moved in steps, then released.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        var input = Runtime.RequireSystem<InputSystem>();
        input.SubmitMouse(from, true, false, false, 0f);
        Steps(1);
        for (var i = 1; i <= steps; i++)
        {
            input.SubmitMouse(Vector2.Lerp(from, to, (float)i / steps), true, false, false, 0f);
            Steps(1);
        }
        if (release)
            Release(to);
    }

    public void Release(Vector2 at)
    {
        Runtime.RequireSystem<InputSystem>().SubmitMouse(at, false, false, false, 0f);
        Steps(1);
    }

    public void Click(Vector2 at) => Drag(at, at, steps: 0);

    public void Dispose()
    {
        logListener.Dispose();
        Game.levelToLoad = Game.FIRST_LEVEL;
        PlayerDataReset.ForgetLoadedState();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
