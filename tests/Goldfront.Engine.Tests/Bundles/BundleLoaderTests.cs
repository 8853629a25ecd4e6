/*
 * Checks that asset bundles are built on a worker thread but handed over on the main loop. A test
 * registers a builder in the loader's manifest, asks for the bundle with LoadAsync or Load, and
 * ticks the runtime so that a finished background build can complete its operation. Events and
 * short sleeps hold the builder at known points, which makes the order of the two threads visible.
 * Failures are read from the operation's Error, not caught.
 */
using System.Collections;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Bundles;

public sealed class BundleLoaderTests
{
    [Fact]
    public void A_bundle_builds_on_a_worker_and_is_handed_to_a_polling_routine_on_the_main_loop()
    {
        var runtime = new Runtime(seed: 1);
        var loader = BundleLoader.For(runtime);
        var mainThread = Environment.CurrentManagedThreadId;
        var builderThread = 0;
        // Holds the builder halfway, so the test can look at an operation that is surely
        // unfinished.
        using var release = new ManualResetEventSlim();
        using var built = new ManualResetEventSlim();
        loader.Manifest.Add("sounds_audio", contents =>
        {
            builderThread = Environment.CurrentManagedThreadId;
            contents.Add(Clip("Attack_1"));
            contents.ReportProgress(0.5f);
            // The limit keeps a failing test from leaving the worker blocked for good.
            release.Wait(TimeSpan.FromSeconds(10));
            contents.Add(Clip("Attack_2"));
            contents.Add("tuning", new Dictionary<string, int> { ["volume"] = 3 });
            built.Set();
        });
        var waiter = runtime.CreateObject("loader").AddComponent<BundleWaiter>();
        waiter.Operation = loader.LoadAsync("sounds_audio");
        waiter.StartRoutine(waiter.WaitForBundle());

        runtime.Tick(0.02);
        SpinUntil(() => waiter.Operation.Progress > 0);
        Assert.False(waiter.Operation.IsDone);
        Assert.Equal(0.5f, waiter.Operation.Progress);
        // A second request for a bundle still loading joins the running operation instead of
        // building it twice.
        Assert.Same(waiter.Operation, loader.LoadAsync("sounds_audio"));

        release.Set();
        Assert.True(built.Wait(TimeSpan.FromSeconds(10)));
        // The condition is never true, so this is a plain 50 ms wait. It gives the finished worker
        // time to complete the operation wrongly by itself, which it must not do before a tick.
        SpinUntil(() => false, TimeSpan.FromMilliseconds(50));
        Assert.False(waiter.Operation.IsDone);
        Assert.Null(waiter.Received);

        // One tick both completes the operation and resumes the waiting routine, so the bundle
        // arrives on the main thread.
        runtime.Tick(0.02);
        Assert.True(waiter.Operation.IsDone);
        Assert.Equal(1f, waiter.Operation.Progress);
        var bundle = Assert.IsType<AssetBundle>(waiter.Received);
        Assert.Equal(mainThread, waiter.ReceivedOnThread);
        Assert.NotEqual(mainThread, builderThread);
        Assert.Equal(["Attack_1", "Attack_2", "tuning"], bundle.GetAllAssetNames());
        Assert.Equal("Attack_2", bundle.LoadAsset<AudioClip>("Attack_2")!.Name);
        // The name exists but holds a dictionary, and asking for it as another type gives null
        // rather than a cast error.
        Assert.Null(bundle.LoadAsset<AudioClip>("tuning"));
        Assert.Equal(2, bundle.LoadAllAssets<AudioClip>().Count);

        Assert.Same(bundle, loader.LoadAsync("sounds_audio").Bundle);
        Assert.Same(bundle, loader.Load("sounds_audio"));
        // Unloading makes the loader forget the bundle, so the next load runs the builder again.
        // The release event is still set, so that second build passes its wait at once.
        bundle.Unload();
        Assert.Null(loader.GetLoaded("sounds_audio"));
        var again = loader.Load("sounds_audio");
        Assert.NotSame(bundle, again);
        Assert.Equal(3, again!.GetAllAssetNames().Length);
    }

    [Fact]
    public void A_load_at_once_waits_for_the_same_bundle_loading_in_the_background()
    {
        var runtime = new Runtime(seed: 1);
        var loader = BundleLoader.For(runtime);
        loader.Manifest.Add("bgmusica", contents =>
        {
            // Keeps the build busy long enough for Load to arrive while it is still running.
            Thread.Sleep(50);
            contents.Add(Clip("EnteringTheStronghold"));
        });

        var operation = loader.LoadAsync("bgmusica");
        var bundle = loader.Load("bgmusica");

        Assert.NotNull(bundle!.LoadAsset<AudioClip>("EnteringTheStronghold"));
        // Load completes the pending operation itself; no tick has run yet.
        Assert.True(operation.IsDone);
        Assert.Same(bundle, operation.Bundle);
        // The tick that would have delivered the background result must leave the loaded bundle in
        // place.
        runtime.Tick(0.02);
        Assert.Same(bundle, loader.GetLoaded("bgmusica"));
    }

    [Fact]
    public void Unknown_and_failing_bundles_are_reported_by_the_operation_not_thrown()
    {
        var runtime = new Runtime(seed: 1);
        var loader = BundleLoader.For(runtime);
        loader.Manifest.Add("broken", _ => throw new InvalidDataException("the clip table is damaged"));

        // There is nothing to build for an unknown name, so the operation comes back already done,
        // without a tick.
        var unknown = loader.LoadAsync("nothing");
        Assert.True(unknown.IsDone);
        Assert.Null(unknown.Bundle);
        Assert.Contains("nothing", unknown.Error);
        Assert.Null(loader.Load("nothing"));

        var broken = loader.LoadAsync("broken");
        // The builder's exception is caught on the worker and shows up only when a tick completes
        // the operation, so the loop has to keep ticking.
        SpinUntil(() => { runtime.Tick(0.02); return broken.IsDone; });
        Assert.Null(broken.Bundle);
        Assert.Equal("the clip table is damaged", broken.Error);
        Assert.Null(loader.Load("broken"));
        Assert.Empty(loader.LoadedBundles);
    }

    [Fact]
    public void The_manifest_lists_bundles_in_order_with_their_dependencies_once_each()
    {
        var manifest = new BundleManifest();
        manifest.Add("preload", _ => { });
        manifest.Add("bgmusicb", _ => { }, "shared", "mixer");
        manifest.Add("shared", _ => { }, "mixer");
        // This closes a circle: bgmusicb needs shared, shared needs mixer, and mixer needs
        // bgmusicb. The walk must end, list each name once and leave out the bundle that was asked
        // about.
        manifest.Add("mixer", _ => { }, "bgmusicb");

        Assert.Equal(["preload", "bgmusicb", "shared", "mixer"], manifest.GetAllAssetBundles());
        Assert.Equal(["shared", "mixer"], manifest.GetAllDependencies("bgmusicb"));
        Assert.Equal(["mixer", "bgmusicb"], manifest.GetAllDependencies("shared"));
        Assert.Empty(manifest.GetAllDependencies("unknown"));
    }

    private static AudioClip Clip(string name) => new(name, new short[2205], 1, AudioClip.LowFrequency);

    /// <summary>
    /// Polls every 5 ms and returns quietly when the limit passes, so callers must assert the
    /// result afterwards.
    /// </summary>
    private static void SpinUntil(Func<bool> condition, TimeSpan? limit = null)
    {
        var deadline = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(10));
        while (!condition() && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
    }

    /// <summary>
    /// Waits for a bundle the way game code does, inside a routine. Operation must be set before
    /// the routine starts, because the routine yields it first.
    /// </summary>
    private sealed class BundleWaiter : Component
    {
        public BundleLoadOperation Operation = null!;
        public AssetBundle? Received;
        public int ReceivedOnThread;

        public IEnumerator WaitForBundle()
        {
            yield return Operation;
            Received = Operation.Bundle;
            ReceivedOnThread = Environment.CurrentManagedThreadId;
        }
    }
}
