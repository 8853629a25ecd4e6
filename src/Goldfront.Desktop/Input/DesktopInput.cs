using Vector2 = System.Numerics.Vector2;
using Goldfront.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Goldfront.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse and typed text once a frame and hands them to the game's input feed. Mouse positions
/// are turned to the game's convention: origin at the bottom left, y up. The wheel is counted in notches. When the
/// window loses focus the game is told, and whatever was held then counts as released until it is let go.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;
    private const int LeftIndex = 0;
    private const int RightIndex = 1;
    private const int MiddleIndex = 2;
    private const int EscapeIndex = 3;
    private const int FirstKeyIndex = 4;

    private readonly char[] typed = new char[64];
    private int typedCount;
    private int lastWheel;
    private bool wheelKnown;
    private bool escapeWasDown;
    private bool leftWasDown;
    private readonly int[] pressesSeen = new int[4];
    private readonly FocusRelease focus = new(FirstKeyIndex + KeyMap.Pairs.Length);

    /// <summary>True in the frame the Escape key went down.</summary>
    public bool EscapePressed { get; private set; }

    /// <summary>True in the frame the left button went down.</summary>
    public bool LeftClicked { get; private set; }

    /// <summary>The pointer in the game's convention (bottom-left origin, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer as the window reports it (top-left origin, y down).</summary>
    public Point WindowPointer { get; private set; }

    public void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (typedCount < typed.Length)
            typed[typedCount++] = e.Character;
    }

    /// <summary>The window lost focus; the next <see cref="Pump"/> tells the game.</summary>
    public void OnFocusLost() => focus.Lose();

    public void Pump(IInputFeed? feed, int screenWidth, int screenHeight)
    {
        var focusLost = focus.TakeLoss();
        var keyboard = Keyboard.GetState();
        var mouse = Mouse.GetState();
        var escapeDown = focus.Filter(EscapeIndex, keyboard.IsKeyDown(Keys.Escape));
        EscapePressed = escapeDown && !escapeWasDown;
        escapeWasDown = escapeDown;
        // A press the poll missed (released before this frame) still counts as down for this one frame.
        var leftDown = focus.Filter(LeftIndex, mouse.LeftButton == ButtonState.Pressed | PressedSinceLastFrame(1));
        var rightDown = focus.Filter(RightIndex, mouse.RightButton == ButtonState.Pressed | PressedSinceLastFrame(3));
        var middleDown = focus.Filter(MiddleIndex, mouse.MiddleButton == ButtonState.Pressed | PressedSinceLastFrame(2));
        LeftClicked = leftDown && !leftWasDown;
        leftWasDown = leftDown;
        WindowPointer = SdlButtonWatch.TryGetLastMotion(out var moved) ? moved : new Point(mouse.X, mouse.Y);
        PointerPosition = new Vector2(WindowPointer.X, screenHeight - 1 - WindowPointer.Y);
        var wheel = wheelKnown ? (mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch : 0f;
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;

        if (feed != null)
        {
            feed.SubmitScreenSize(screenWidth, screenHeight);
            var pairs = KeyMap.Pairs;
            for (var i = 0; i < pairs.Length; i++)
                feed.SubmitKey(pairs[i].Game, focus.Filter(FirstKeyIndex + i, keyboard.IsKeyDown(pairs[i].Device)));
            feed.SubmitMouse(PointerPosition, leftDown, rightDown, middleDown, wheel);
            for (var i = 0; i < typedCount; i++)
                feed.SubmitText(typed[i]);
            if (focusLost)
                feed.SubmitFocusLost();
        }
        typedCount = 0;
    }

    private bool PressedSinceLastFrame(int button)
    {
        var count = SdlButtonWatch.PressCount(button);
        var pressed = count != pressesSeen[button];
        pressesSeen[button] = count;
        return pressed;
    }
}
