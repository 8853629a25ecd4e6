/*
 * Checks how raw input handed to InputSystem turns into the state that game code reads. The Submit
 * methods only queue; runtime.Tick takes the input over, and the flags, touches and text then
 * describe that one frame. Fixed steps of 0.02 seconds do not line up with frames, so a frame can
 * hold none or several, and the latch read by GetKeyDownForFixedStep bridges the two by handing a
 * press to one fixed step. Tick lengths are therefore chosen to give a certain number of steps,
 * with FixedReader recording what those steps saw.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;

namespace Goldfront.Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>Notes, in each fixed step, which steps saw the key through the latch and through the frame flag.</summary>
    private sealed class FixedReader : Component
    {
        public readonly List<float> LatchSeen = [];
        public int FrameFlagSeen;

        protected override void FixedUpdate()
        {
            var input = Runtime.RequireSystem<InputSystem>();
            if (input.GetKeyDownForFixedStep(Key.Space))
                LatchSeen.Add(Runtime.Time.Time);
            if (input.GetKeyDown(Key.Space))
                FrameFlagSeen++;
        }
    }

    private static (Runtime Runtime, InputSystem Input) NewRuntime()
    {
        var runtime = new Runtime(1);
        // A new Runtime already holds an InputSystem, so the tests do not add one.
        return (runtime, runtime.RequireSystem<InputSystem>());
    }

    [Fact]
    public void KeyPressedInAFrameWithoutFixedStepsIsSeenByTheNextFixedStepExactlyOnce()
    {
        var (runtime, input) = NewRuntime();
        var first = runtime.CreateObject("a").AddComponent(new FixedReader());
        var second = runtime.CreateObject("b").AddComponent(new FixedReader());

        input.SubmitKey(Key.Space, true);
        runtime.Tick(0.005); // too short for a fixed step
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.Empty(first.LatchSeen);

        runtime.Tick(0.05); // two fixed steps
        // Steps so far come to 5, and to 7 after the last tick, at 0.155 seconds in all. Releasing
        // the key before that tick must not make a new latch entry.
        runtime.Tick(0.05);
        input.SubmitKey(Key.Space, false);
        runtime.Tick(0.05);

        // Both readers of the first step see it; no later step does, and the frame flag never reached a step at all.
        Assert.Equal([0.02f], first.LatchSeen);
        Assert.Equal([0.02f], second.LatchSeen);
        Assert.Equal(0, first.FrameFlagSeen);
    }

    [Fact]
    public void KeyPressedInAFrameWithSeveralFixedStepsReachesOnlyTheFirst()
    {
        var (runtime, input) = NewRuntime();
        var reader = runtime.CreateObject("a").AddComponent(new FixedReader());
        runtime.Tick(0.02);

        input.SubmitKey(Key.Space, true);
        runtime.Tick(0.06); // three fixed steps
        Assert.Single(reader.LatchSeen);
        Assert.Equal(3, reader.FrameFlagSeen); // what the latch is for

        input.SubmitKey(Key.Space, false);
        runtime.Tick(0.02);
        input.SubmitKey(Key.Space, true);
        runtime.Tick(0.02);
        Assert.Equal(2, reader.LatchSeen.Count); // a new press is a new latch
    }

    [Fact]
    public void AnUnreadLatchDoesNotSurviveTheFixedStepsThatFollowedIt()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitKey(Key.Space, true);
        runtime.Tick(0.02); // one step, nobody asking
        var late = runtime.CreateObject("late").AddComponent(new FixedReader());
        runtime.Tick(0.1);
        // Five more steps ran with a reader present, yet the press belonged to the step before it
        // came, so the list stays empty.
        Assert.Empty(late.LatchSeen);
    }

    [Fact]
    public void AShortPressCarriedPastFramesWithoutStepsIsStillDroppedByTheStepsThatFollowIt()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitKey(Key.Space, true);
        input.SubmitKey(Key.Space, false);
        runtime.Tick(0.005); // held, no step
        runtime.Tick(0.005); // released, no step: the press is still carried
        runtime.Tick(0.02); // nothing held any more; one step, nobody asking
        runtime.Tick(0.02);
        var late = runtime.CreateObject("late").AddComponent(new FixedReader());
        runtime.Tick(0.1);
        Assert.Empty(late.LatchSeen);

        input.SubmitKey(Key.Space, true);
        runtime.Tick(0.02);
        Assert.Single(late.LatchSeen);
        Assert.True(input.AnyKeyDown);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsHeldForOneFrame()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitKey(Key.G, true);
        input.SubmitKey(Key.G, false);
        runtime.Tick(0.02);
        Assert.True(input.GetKeyDown(Key.G));
        Assert.True(input.GetKey(Key.G));
        Assert.True(input.AnyKey);
        runtime.Tick(0.02);
        // The release was submitted before the first frame but is reported only now, so a quick
        // tap still gives one frame of down and held, then one of up.
        Assert.True(input.GetKeyUp(Key.G));
        Assert.False(input.GetKey(Key.G));
        Assert.False(input.AnyKey);
        runtime.Tick(0.02);
        Assert.False(input.GetKeyUp(Key.G));
    }

    [Fact]
    public void MouseActsAsFingerZeroThroughBeganMovedStationaryAndEnded()
    {
        var (runtime, input) = NewRuntime();
        var phases = new List<(TouchPhase Phase, Vector2 Position, Vector2 Delta)>();
        // Plays one frame: submits the mouse, ticks, and adds the touches seen to phases. Frames
        // with no finger add nothing, so the six calls below give four entries.
        void Frame(Vector2 position, bool left)
        {
            input.SubmitMouse(position, left, false, false, 0f);
            runtime.Tick(0.02);
            foreach (var touch in input.Touches)
            {
                Assert.Equal(0, touch.FingerId);
                phases.Add((touch.Phase, touch.Position, touch.DeltaPosition));
            }
            // The finger is the mouse's left button; it is not reported twice.
            Assert.False(input.GetMouseButtonDown(MouseButton.Left));
            Assert.False(input.GetMouseButton(MouseButton.Left));
        }

        Frame(new Vector2(100, 100), false);
        Frame(new Vector2(100, 100), true);
        Frame(new Vector2(130, 90), true);
        Frame(new Vector2(130, 90), true);
        Frame(new Vector2(150, 90), false);
        Frame(new Vector2(150, 90), false);

        // Ended also carries movement: the button is let go at X 150 after 130, so its delta is
        // (20, 0) and not zero.
        Assert.Equal(
        [
            (TouchPhase.Began, new Vector2(100, 100), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(130, 90), new Vector2(30, -10)),
            (TouchPhase.Stationary, new Vector2(130, 90), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(150, 90), new Vector2(20, 0)),
        ], phases);
    }

    [Fact]
    public void TouchTimeIsTheTimeSinceTheFingerLastMoved()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitMouse(new Vector2(10, 10), true, false, false, 0f);
        runtime.Tick(0.02);
        Assert.Equal(0f, input.GetTouch(0).DeltaTime);
        runtime.Tick(0.02);
        runtime.Tick(0.02);
        input.SubmitMouse(new Vector2(40, 10), true, false, false, 0f);
        runtime.Tick(0.02);
        var moved = input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // Two still frames and the one that moved make 3 x 0.02 = 0.06 seconds since the finger
        // went down.
        Assert.Equal(0.06f, moved.DeltaTime, 4);
    }

    [Fact]
    public void WithoutTouchTheMouseReportsItsButtonsAndNoFinger()
    {
        var (runtime, input) = NewRuntime();
        // Switched before the mouse is submitted, so the left button goes to the button state and
        // not to finger zero.
        input.MouseActsAsTouch = false;
        input.SubmitMouse(new Vector2(5, 5), true, true, false, 0f);
        runtime.Tick(0.02);
        Assert.Equal(0, input.TouchCount);
        Assert.True(input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(input.GetMouseButton(MouseButton.Right));
        // Only the left button changes; the second flag, the right button, is passed again as held
        // because a submit gives the state of the buttons, not a change.
        input.SubmitMouse(new Vector2(5, 5), false, true, false, 0f);
        runtime.Tick(0.02);
        Assert.True(input.GetMouseButtonUp(MouseButton.Left));
    }

    [Fact]
    public void LosingFocusCancelsTheTouchAndReleasesEverything()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitKey(Key.D, true);
        input.SubmitMouse(new Vector2(5, 5), true, false, false, 0f);
        runtime.Tick(0.02);
        input.SubmitFocusLost();
        runtime.Tick(0.02);
        // Losing focus is no lift of the finger: the touch ends as Canceled, where a release gives
        // Ended. The key goes up with no release submitted for it.
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);
        Assert.True(input.GetKeyUp(Key.D));
        runtime.Tick(0.02);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void TextScreenSizeWheelAndTheBackKeyArriveWithTheFrame()
    {
        var (runtime, input) = NewRuntime();
        input.SubmitText('a');
        input.SubmitText('\u91d1');
        input.SubmitScreenSize(1920, 1080);
        input.SubmitMouse(new Vector2(1, 2), false, false, false, 1f);
        input.SubmitMouse(new Vector2(3, 4), false, false, false, 2f);
        input.SubmitKey(Key.Escape, true);
        Assert.Equal(1280, input.ScreenWidth); // nothing changes until the frame takes it over
        runtime.Tick(0.02);
        Assert.Equal("a\u91d1", input.InputString);
        Assert.Equal((1920, 1080), (input.ScreenWidth, input.ScreenHeight));
        // Wheel movement adds up over the submits of one frame, 1 + 2 = 3, while of the positions
        // only the last counts.
        Assert.Equal(3f, input.MouseScrollDelta);
        Assert.Equal(new Vector2(3, 4), input.MousePosition);
        Assert.True(input.BackPressed);
        runtime.Tick(0.02);
        Assert.Equal("", input.InputString);
        Assert.Equal(0f, input.MouseScrollDelta);
        // Escape is still held, as no release was submitted; BackPressed is true only in the frame
        // of the press.
        Assert.False(input.BackPressed);
    }
}
