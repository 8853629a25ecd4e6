using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Scenes;

/// <summary>
/// Scenes by name, each built by a function. Loading a scene destroys every object not kept across loads,
/// builds the new scene, resets the scene clock and raises <see cref="SceneLoaded"/>.
/// A load asked for during a frame happens at the end of that frame; outside a frame, at once.
/// </summary>
public sealed class SceneManager
{
    private const float BackgroundProgressPerFrame = 0.3f;
    private const float HeldProgress = 0.9f;

    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> background = [];
    private string? pendingLoad;
    private SceneLoadOperation? pendingOperation;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Loads a scene; returns false (and logs) when no scene has that name.</summary>
    public bool LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Cannot load the scene \"{name}\": no scene has that name.");
            return false;
        }
        if (runtime.InFrame)
            pendingLoad = name;
        else
            Activate(name);
        return true;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Cannot load the scene \"{name}\" in the background: no scene has that name.");
            operation.Finish(failed: true);
            return operation;
        }
        background.Add(operation);
        return operation;
    }

    /// <summary>Keeps an object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent != null)
            root = root.Parent;
        root.GameObject.IsPersistent = true;
    }

    /// <summary>Called by the loop each frame before its end: advances background loads.</summary>
    internal void AdvanceBackgroundLoads()
    {
        for (var i = 0; i < background.Count; i++)
        {
            var op = background[i];
            op.Progress = Math.Min(HeldProgress, op.Progress + BackgroundProgressPerFrame);
            if (op.Progress >= HeldProgress && op.AllowSceneActivation && pendingLoad == null && !op.IsDone)
            {
                // One activation per frame; the others wait their turn.
                pendingLoad = op.SceneName;
                pendingOperation = op;
                background.RemoveAt(i);
                break;
            }
        }
    }

    internal void EndOfFrame()
    {
        if (pendingLoad == null)
            return;
        var name = pendingLoad;
        var op = pendingOperation;
        pendingLoad = null;
        pendingOperation = null;
        var ok = Activate(name);
        op?.Finish(failed: !ok);
    }

    private bool Activate(string name)
    {
        runtime.Objects.DestroySceneObjects();
        ActiveSceneName = name;
        // The whole scene is built before any of its components wakes, so Awake can find its neighbours.
        runtime.Objects.BeginBuild();
        try
        {
            builders[name](runtime);
        }
        catch (Exception e)
        {
            Log.Error($"Building the scene \"{name}\" failed: {e}");
            return false;
        }
        finally
        {
            runtime.Objects.EndBuild();
        }
        runtime.Time.MarkSceneLoaded();
        SceneLoaded?.Invoke(name);
        return true;
    }
}
