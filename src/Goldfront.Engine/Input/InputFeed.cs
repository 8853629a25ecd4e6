using System.Numerics;

namespace Goldfront.Engine.Input;

/// <summary>
/// What the window (or a test) tells the input system about the devices before each frame. Screen positions are
/// pixels with the origin at the bottom left and y up, as game code expects.
/// </summary>
public interface IInputFeed
{
    /// <summary>The key's state now; the input system derives pressed and released from the change.</summary>
    void SubmitKey(Key key, bool down);

    /// <summary>The pointer's position (bottom-left origin, y up) and buttons now, and the wheel's movement since the
    /// last frame in notches (one per click of the wheel, positive away from the user).</summary>
    void SubmitMouse(Vector2 position, bool left, bool right, bool middle, float wheelDelta);

    /// <summary>A character typed this frame, for text fields.</summary>
    void SubmitText(char character);

    /// <summary>The size of the screen in pixels.</summary>
    void SubmitScreenSize(int width, int height);

    /// <summary>The window lost the keyboard and mouse: every key and button counts as released and a touch in
    /// progress is broken off.</summary>
    void SubmitFocusLost() { }
}
