/*
 * Checks how objects come into being from registered factories: templates under Resources, and
 * scenes under Scenes. Factories are registered by path or name and build their objects through
 * the Runtime handed to them. Template tests instantiate or list what was registered, while scene
 * tests load by name, directly or in the background, and look at the objects, events and errors
 * that result. A background load needs frames to move on, so its outcome is read after Run or
 * Tick.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Tests.Core;

public class TemplateAndSceneTests
{
    private sealed class Bag : Component
    {
        public List<int> Items { get; } = [1, 2];
        public System.Numerics.Vector3 PositionAtAwake;

        /// <summary>
        /// Keeps the position as it was when Awake ran; read later, it tells whether placement came
        /// before or after.
        /// </summary>
        protected override void Awake() => PositionAtAwake = Transform.Position;
    }

    private static void RegisterBag(Runtime runtime) =>
        runtime.Resources.Register("Units/Bag", r =>
        {
            var obj = r.CreateObject("");
            obj.AddComponent(new Bag());
            r.CreateObject("Child", obj.Transform);
            return obj;
        });

    [Fact]
    public void TemplatesInstantiatedTwiceGiveIndependentObjectsPlacedBeforeAwake()
    {
        var runtime = new Runtime(1);
        RegisterBag(runtime);
        var template = runtime.Resources.Load("Units/Bag")!;
        var first = runtime.Instantiate(template, new(3, 4, 0));
        var second = runtime.Instantiate(template, new(5, 6, 0));

        first.GetComponent<Bag>()!.Items.Add(3);
        Assert.Equal([1, 2], second.GetComponent<Bag>()!.Items);
        Assert.NotSame(first.Transform.Find("Child"), second.Transform.Find("Child"));
        Assert.Equal("Bag", first.Name);
        Assert.Equal(new(3, 4, 0), first.GetComponent<Bag>()!.PositionAtAwake);
    }

    [Fact]
    public void FoldersListTheirTemplatesAndUnknownPathsAreNull()
    {
        var runtime = new Runtime(1);
        RegisterBag(runtime);
        runtime.Resources.Register("Units/Miner", r => r.CreateObject("Miner"));
        runtime.Resources.Register("Effects/Blood", r => r.CreateObject("Blood"));
        // Effects/Blood is outside the folder and must not appear. A folder path alone is no
        // template, so loading it gives null.
        Assert.Equal(["Units/Bag", "Units/Miner"], runtime.Resources.LoadAll("Units").Select(t => t.Path));
        Assert.Null(runtime.Resources.Load("../../etc/passwd"));
        Assert.Null(runtime.Resources.Load("Units"));
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var runtime = new Runtime(1);
        var loaded = new List<string>();
        runtime.Scenes.Register("Menu", r => r.CreateObject("MenuThing"));
        runtime.Scenes.Register("Game", r => r.CreateObject("GameThing"));
        runtime.Scenes.SceneLoaded += loaded.Add;
        runtime.Scenes.LoadScene("Menu");
        var kept = runtime.CreateObject("Overlay");
        runtime.KeepAcrossLoads(kept);

        var op = runtime.Scenes.LoadSceneAsync("Game");
        // Set before a frame has run, so the load cannot activate; it then waits at 0.9 for the
        // whole second, with the old scene still in place.
        op.AllowSceneActivation = false;
        runtime.Run(1);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", runtime.Scenes.ActiveSceneName);
        Assert.NotNull(runtime.Find("MenuThing"));

        op.AllowSceneActivation = true;
        runtime.Tick(1.0 / 60);
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", runtime.Scenes.ActiveSceneName);
        Assert.Null(runtime.Find("MenuThing"));
        Assert.NotNull(runtime.Find("GameThing"));
        Assert.True(GameObject.IsAlive(kept));
        Assert.Equal(["Menu", "Game"], loaded);
        // The level clock starts again with the new scene, so it reads near zero although more
        // than a second has been run.
        Assert.True(runtime.Time.TimeSinceLevelLoad < 0.001f);
    }

    [Fact]
    public void UnknownScenesAreLoggedAndReportedNotThrown()
    {
        var runtime = new Runtime(1);
        var errors = new List<string>();
        Log.EchoToStandardError = false;
        // One error is expected from each way of loading, and the filter keeps unrelated log lines
        // out of the count.
        using (Log.Listen((level, message) => { if (level == LogLevel.Error && message.Contains("Nowhere")) errors.Add(message); }))
        {
            Assert.False(runtime.Scenes.LoadScene("Nowhere"));
            var op = runtime.Scenes.LoadSceneAsync("Nowhere");
            Assert.True(op.IsDone);
            Assert.True(op.Failed);
        }
        Assert.Equal(2, errors.Count);
    }
}
