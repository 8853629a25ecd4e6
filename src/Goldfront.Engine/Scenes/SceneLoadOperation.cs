using Goldfront.Engine.Scheduling;

namespace Goldfront.Engine.Scenes;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 over a few frames and waits there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene is built at the end of a frame and the
/// operation is done with progress 1. An unknown or failing scene ends the operation with <see cref="Failed"/> set.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public bool Failed { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(bool failed)
    {
        Failed = failed;
        Progress = failed ? Progress : 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
