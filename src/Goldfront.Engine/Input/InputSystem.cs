using System.Numerics;
using System.Runtime.InteropServices;
using Goldfront.Engine.Core;
using Goldfront.Engine.Time;

namespace Goldfront.Engine.Input;

/// <summary>
/// Keys, mouse, touches, typed text and the screen size as game code reads them, one consistent picture per frame.
/// The window (or a test) submits the devices' state through <see cref="IInputFeed"/> at any time; the frame takes it
/// over in <see cref="BeginFrame"/>, before its fixed steps. Positions are pixels with the origin at the bottom left
/// and y up.
/// <para>Pressed and released are true for the one frame in which the change was seen, which a frame with several
/// fixed steps would show to each of them; rules that run in the fixed step read the <c>ForFixedStep</c> forms, which
/// carry a press to the first fixed step that asks for it, exactly once, however many steps the frames run.</para>
/// <para>While <see cref="MouseActsAsTouch"/> is on (the default) the mouse is finger 0 while its left button is held,
/// and the left button is not reported as a mouse button as well, so no click counts twice.</para>
/// </summary>
public sealed class InputSystem : IFrameSystem, IFixedStepSystem, IInputFeed
{
    private const int MouseButtonCount = 3;
    private static readonly int KeyCount = (int)Enum.GetValues<Key>().Max() + 1;

    private readonly GameClock clock;
    private readonly ButtonTrack[] buttons = new ButtonTrack[KeyCount + MouseButtonCount];
    private readonly Touch[] touches = new Touch[1];
    private readonly List<char> pendingText = [];
    private readonly List<char> frameText = [];
    private string? inputString = "";
    private Vector2 pendingMouse;
    private float pendingWheel;
    private int pendingWidth = 1280;
    private int pendingHeight = 720;
    private bool pendingFocusLost;
    private int fixedStepsSinceFrameBegan;
    // No button is down, changing or carrying a press: a new frame's pass over the eighty-odd buttons would change
    // nothing, and in a battle played without a touch that is nearly every frame.
    private bool buttonsQuiet;
    private bool fingerDown;
    private Vector2 fingerPosition;
    private float fingerLastChange;

    public InputSystem(GameClock clock) => this.clock = clock;

    /// <summary>Raised at the end of <see cref="BeginFrame"/>, once this frame's input is in place (the interface's
    /// event system sends its pointer events from here).</summary>
    public event Action? FrameStarted;

    /// <summary>The mouse stands in for a touch screen: finger 0 while the left button is held.</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>The wheel's movement this frame in notches, positive away from the user.</summary>
    public float MouseScrollDelta { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public int TouchCount { get; private set; }

    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, TouchCount);

    /// <summary>The back key (Escape) was pressed this frame: it pauses the battle or leaves a screen.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Some key (not a mouse button) is held.</summary>
    public bool AnyKey { get; private set; }

    public bool AnyKeyDown { get; private set; }

    /// <summary>The characters typed this frame, in order ('\b' for a backspace); empty when none.</summary>
    public string InputString => inputString ??= new string(CollectionsMarshal.AsSpan(frameText));

    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => IsKey(key) && buttons[(int)key].Held;

    public bool GetKeyDown(Key key) => IsKey(key) && buttons[(int)key].Down;

    public bool GetKeyUp(Key key) => IsKey(key) && buttons[(int)key].Up;

    /// <summary>Inside a fixed step: true in the first fixed step that asks after the key was pressed, for every
    /// reader of that step, and never again for that press. Outside a fixed step: the same as <see cref="GetKeyDown"/>.</summary>
    public bool GetKeyDownForFixedStep(Key key) => IsKey(key) && ReadDownLatch((int)key);

    /// <summary>The released form of <see cref="GetKeyDownForFixedStep"/>.</summary>
    public bool GetKeyUpForFixedStep(Key key) => IsKey(key) && ReadUpLatch((int)key);

    public bool GetMouseButton(MouseButton button) => ReportsMouse(button) && Mouse(button).Held;

    public bool GetMouseButtonDown(MouseButton button) => ReportsMouse(button) && Mouse(button).Down;

    public bool GetMouseButtonUp(MouseButton button) => ReportsMouse(button) && Mouse(button).Up;

    public bool GetMouseButtonDownForFixedStep(MouseButton button) =>
        ReportsMouse(button) && ReadDownLatch(KeyCount + (int)button);

    public bool GetMouseButtonUpForFixedStep(MouseButton button) =>
        ReportsMouse(button) && ReadUpLatch(KeyCount + (int)button);

    // The primary pointer whatever the touch setting: the interface reads it for clicks.
    internal bool PointerHeld => Mouse(MouseButton.Left).Held;

    internal bool PointerPressed => Mouse(MouseButton.Left).Down;

    internal bool PointerReleased => Mouse(MouseButton.Left).Up;

    /// <summary>The window lost focus before this frame: releases now are not the player's.</summary>
    internal bool FocusLost { get; private set; }

    public void SubmitKey(Key key, bool down)
    {
        if (IsKey(key))
            Submit(ref buttons[(int)key], down);
    }

    public void SubmitMouse(Vector2 position, bool left, bool right, bool middle, float wheelDelta)
    {
        pendingMouse = position;
        Submit(ref Mouse(MouseButton.Left), left);
        Submit(ref Mouse(MouseButton.Right), right);
        Submit(ref Mouse(MouseButton.Middle), middle);
        pendingWheel += wheelDelta;
    }

    public void SubmitText(char character) => pendingText.Add(character);

    public void SubmitScreenSize(int width, int height)
    {
        pendingWidth = Math.Max(1, width);
        pendingHeight = Math.Max(1, height);
    }

    public void SubmitFocusLost()
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Raw = false;
        pendingFocusLost = true;
    }

    public void BeginFrame()
    {
        if (!buttonsQuiet)
            AdvanceButtons();
        fixedStepsSinceFrameBegan = 0;

        MouseDelta = pendingMouse - MousePosition;
        MousePosition = pendingMouse;
        MouseScrollDelta = pendingWheel;
        pendingWheel = 0f;
        ScreenWidth = pendingWidth;
        ScreenHeight = pendingHeight;

        frameText.Clear();
        frameText.AddRange(pendingText);
        pendingText.Clear();
        inputString = frameText.Count == 0 ? "" : null;

        FocusLost = pendingFocusLost;
        UpdateMouseFinger();
        pendingFocusLost = false;
        FrameStarted?.Invoke();
    }

    public void LateFrame() { }

    private void AdvanceButtons()
    {
        if (fixedStepsSinceFrameBegan > 0)
            for (var i = 0; i < buttons.Length; i++)
                buttons[i].ExpireLatches();
        var anyHeld = false;
        var anyDown = false;
        var quiet = true;
        for (var i = 0; i < buttons.Length; i++)
        {
            ref var button = ref buttons[i];
            button.BeginFrame();
            quiet &= button.Quiet;
            if (i < KeyCount)
            {
                anyHeld |= button.Held;
                anyDown |= button.Down;
            }
        }
        AnyKey = anyHeld;
        AnyKeyDown = anyDown;
        buttonsQuiet = quiet;
    }

    public void FixedStep(float deltaTime) => fixedStepsSinceFrameBegan++;

    private void UpdateMouseFinger()
    {
        TouchCount = 0;
        if (!MouseActsAsTouch)
        {
            fingerDown = false;
            return;
        }
        var left = Mouse(MouseButton.Left);
        var now = clock.UnscaledTime;
        var position = MousePosition;
        if (fingerDown)
        {
            var delta = position - fingerPosition;
            var sinceChange = now - fingerLastChange;
            TouchPhase phase;
            if (pendingFocusLost)
                phase = TouchPhase.Canceled;
            else if (left.Up)
                phase = TouchPhase.Ended;
            else if (delta != Vector2.Zero)
                phase = TouchPhase.Moved;
            else
                phase = TouchPhase.Stationary;
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
                fingerDown = false;
            if (delta != Vector2.Zero)
                fingerLastChange = now;
            fingerPosition = position;
            touches[0] = new Touch(0, phase, position, delta, sinceChange);
            TouchCount = 1;
        }
        else if (left.Down)
        {
            fingerDown = true;
            fingerPosition = position;
            fingerLastChange = now;
            touches[0] = new Touch(0, TouchPhase.Began, position, Vector2.Zero, 0f);
            TouchCount = 1;
        }
    }

    private void Submit(ref ButtonTrack button, bool down)
    {
        button.Submit(down);
        if (down)
            buttonsQuiet = false;
    }

    private bool ReadDownLatch(int index) =>
        clock.InFixedStep ? buttons[index].DownLatch.Read(clock.TimeAsDouble) : buttons[index].Down;

    private bool ReadUpLatch(int index) =>
        clock.InFixedStep ? buttons[index].UpLatch.Read(clock.TimeAsDouble) : buttons[index].Up;

    private ref ButtonTrack Mouse(MouseButton button) => ref buttons[KeyCount + (int)button];

    private bool ReportsMouse(MouseButton button) =>
        (uint)button < MouseButtonCount && !(MouseActsAsTouch && button == MouseButton.Left);

    private static bool IsKey(Key key) => key > Key.None && (int)key < KeyCount;
}
