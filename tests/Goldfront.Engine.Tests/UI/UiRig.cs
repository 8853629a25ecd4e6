/*
 * Drives UI tests by feeding screen size and mouse state to the runtime's input system and then
 * ticking frames, so a gesture has been processed by the time its method returns. A submission
 * carries the whole mouse state, so the rig remembers the last position and whether the button is
 * held: MoveTo and Wheel repeat the button, Release repeats the position. Draw builds a canvas at
 * the size last given to the constructor or to Resize.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

/// <summary>A runtime with a screen and a mouse driven through the input feed, as the window drives it.</summary>
internal sealed class UiRig
{
    public const double Frame = 1.0 / 60.0;

    private Vector2 mouse;
    private bool held;

    public UiRig(int width = 1280, int height = 720)
    {
        Runtime = new Runtime(1);
        Input = Runtime.RequireSystem<InputSystem>();
        Width = width;
        Height = height;
        // The size is only submitted here, with no frame run; Resize, by contrast, ticks once so
        // the new size takes effect before it returns.
        Input.SubmitScreenSize(width, height);
    }

    public Runtime Runtime { get; }

    public InputSystem Input { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public EventSystem Events => EventSystem.For(Runtime);

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0) =>
        UiObjects.CreateCanvas(Runtime, name, sortingOrder: sortingOrder);

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Input.SubmitScreenSize(width, height);
        Tick();
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    public void MoveTo(Vector2 position)
    {
        mouse = position;
        Input.SubmitMouse(mouse, held, false, false, 0f);
        Tick();
    }

    public void Press(Vector2 position)
    {
        mouse = position;
        held = true;
        Input.SubmitMouse(mouse, true, false, false, 0f);
        Tick();
    }

    public void Release()
    {
        held = false;
        Input.SubmitMouse(mouse, false, false, false, 0f);
        Tick();
    }

    public void Click(Vector2 position)
    {
        // The press and the release fall in two separate frames, so a click costs two ticks.
        Press(position);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Press(from);
        // Counting starts at 1 because Press has already put the pointer at the start. With 10
        // steps the fractions run 0.1, 0.2 up to 1.0, so the last move lands on the end point.
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        // Without the release the button stays held, so later MoveTo calls carry on the same drag.
        if (release)
            Release();
    }

    public void Wheel(Vector2 position, float notches)
    {
        mouse = position;
        Input.SubmitMouse(mouse, held, false, false, notches);
        Tick();
    }

    /// <summary>What the window would draw for the canvas at the current screen size.</summary>
    public DrawList Draw(Canvas canvas) => canvas.Build(Width, Height);
}
