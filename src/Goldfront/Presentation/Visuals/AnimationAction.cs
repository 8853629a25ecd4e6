namespace Goldfront.Presentation.Visuals;

/// <summary>A named action that an animation's event can raise through <see cref="AnimationActions"/>.</summary>
public sealed class AnimationAction
{
    public string name = "";
    public Action? actionEvent;

    public void InvokeAnimationAction() => actionEvent?.Invoke();
}
