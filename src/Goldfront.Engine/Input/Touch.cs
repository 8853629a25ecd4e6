using System.Numerics;

namespace Goldfront.Engine.Input;

/// <summary>One finger on the screen this frame. Positions are pixels with the origin at the bottom left, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime)
{
    /// <summary>True in the frame the finger came down.</summary>
    public bool HasBegun => Phase == TouchPhase.Began;

    /// <summary>True in the frame the finger was lifted or the touch was broken off.</summary>
    public bool HasEnded => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
