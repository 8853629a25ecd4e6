using Vector2 = System.Numerics.Vector2;
using Goldfront.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Goldfront.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse and typed text once a frame and hands them to the game's input feed. Mouse positions
/// are turned to the game's convention: origin at the bottom left, y up. The wheel is counted in notches.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly char[] typed = new char[64];
    private int typedCount;
    private int lastWheel;
    private bool wheelKnown;
    private bool escapeWasDown;
    private bool leftWasDown;
    private readonly int[] pressesSeen = new int[4];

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

    public void Pump(IInputFeed? feed, int screenWidth, int screenHeight)
    {
        var keyboard = Keyboard.GetState();
        var mouse = Mouse.GetState();
        var escapeDown = keyboard.IsKeyDown(Keys.Escape);
        EscapePressed = escapeDown && !escapeWasDown;
        escapeWasDown = escapeDown;
        // A press the poll missed (released before this frame) still counts as down for this one frame.
        var leftDown = mouse.LeftButton == ButtonState.Pressed | PressedSinceLastFrame(1);
        var rightDown = mouse.RightButton == ButtonState.Pressed | PressedSinceLastFrame(3);
        var middleDown = mouse.MiddleButton == ButtonState.Pressed | PressedSinceLastFrame(2);
        LeftClicked = leftDown && !leftWasDown;
        leftWasDown = leftDown;
        WindowPointer = new Point(mouse.X, mouse.Y);
        PointerPosition = new Vector2(mouse.X, screenHeight - 1 - mouse.Y);
        var wheel = wheelKnown ? (mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch : 0f;
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;

        if (feed != null)
        {
            feed.SubmitScreenSize(screenWidth, screenHeight);
            foreach (var (device, game) in KeyMap.Pairs)
                feed.SubmitKey(game, keyboard.IsKeyDown(device));
            feed.SubmitMouse(PointerPosition, leftDown, rightDown, middleDown, wheel);
            for (var i = 0; i < typedCount; i++)
                feed.SubmitText(typed[i]);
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
