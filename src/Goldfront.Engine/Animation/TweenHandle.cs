namespace Goldfront.Engine.Animation;

/// <summary>
/// A running tween, to set up or cancel. Once the tween has ended the handle goes quiet: its setters do nothing and
/// <see cref="IsActive"/> is false, even if the tween's slot was reused for another one.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? state;
    private readonly int version;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    public bool IsActive => Live != null;

    private TweenState? Live => state is { Active: true } s && s.Version == version ? s : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } s)
            s.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before the tween starts moving.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } s)
            s.Delay = MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Repeats the tween: <paramref name="cycles"/> passes in all, or forever when negative.</summary>
    public TweenHandle SetLoop(TweenLoop loop, int cycles = -1)
    {
        if (Live is { } s)
        {
            s.Loop = loop;
            s.CyclesLeft = loop == TweenLoop.None ? 1 : cycles;
        }
        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is paused.</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (Live is { } s)
            s.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween ends by itself (not when it is cancelled or its object is destroyed).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } s)
            s.Completed = callback;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Cancel()
    {
        if (Live is { } s)
            s.Active = false;
    }
}
