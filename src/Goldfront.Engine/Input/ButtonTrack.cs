namespace Goldfront.Engine.Input;

/// <summary>The state of one key or mouse button: what the window last said, and what this frame reports.</summary>
internal struct ButtonTrack
{
    /// <summary>The state the window last submitted.</summary>
    public bool Raw;

    /// <summary>The window reported a press since the last frame began, even if the button is already up again.</summary>
    public bool PressedSinceFrame;

    public bool Held;
    public bool Down;
    public bool Up;
    public FixedStepLatch DownLatch;
    public FixedStepLatch UpLatch;

    /// <summary>Up, unchanged and carrying nothing to a fixed step: a new frame leaves it as it is.</summary>
    public readonly bool Quiet => !Raw && !PressedSinceFrame && !Held && !Down && !Up && !DownLatch.Armed && !UpLatch.Armed;

    public void Submit(bool down)
    {
        if (down && !Raw)
            PressedSinceFrame = true;
        Raw = down;
    }

    /// <summary>Moves the submitted state into the frame. A press and release that both came between two frames counts
    /// as held for this frame and released in the next, so it is never lost.</summary>
    public void BeginFrame()
    {
        var wasHeld = Held;
        Held = Raw || PressedSinceFrame;
        Down = Held && (!wasHeld || PressedSinceFrame);
        Up = wasHeld && (!Held || PressedSinceFrame);
        PressedSinceFrame = false;
        if (Down)
            DownLatch.Arm();
        if (Up)
            UpLatch.Arm();
    }

    public void ExpireLatches()
    {
        DownLatch.Expire();
        UpLatch.Expire();
    }
}
