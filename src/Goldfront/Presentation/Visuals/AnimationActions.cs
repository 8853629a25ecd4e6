using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>Lets a clip's events call named actions of the scene: every entry of the given name runs, in order.</summary>
public sealed class AnimationActions : Component
{
    public AnimationAction?[] events = [];

    public void InvokeAnimationAction(string name)
    {
        foreach (var entry in events)
            if (entry?.actionEvent != null && entry.name == name)
                entry.InvokeAnimationAction();
    }
}
