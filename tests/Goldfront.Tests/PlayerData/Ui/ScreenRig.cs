using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.UI;
using Goldfront.PlayerData.Ui;

namespace Goldfront.Tests.PlayerData.Ui;

/// <summary>A 1280x720 screen with a mouse and keys fed through the input system, as the window feeds them, and the
/// player-data screens registered.</summary>
internal sealed class ScreenRig
{
    public const double Frame = 1.0 / 60.0;

    public ScreenRig()
    {
        Runtime = new Runtime(seed: 11);
        Input = Runtime.RequireSystem<InputSystem>();
        Input.SubmitScreenSize(1280, 720);
        PlayerDataUi.Register(Runtime);
    }

    public Runtime Runtime { get; }

    public InputSystem Input { get; }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds * 60f));

    /// <summary>Presses and releases the mouse over the middle of the rectangle, one frame each.</summary>
    public void Click(RectTransform rect)
    {
        var at = ScreenCentre(rect);
        Input.SubmitMouse(at, true, false, false, 0f);
        Tick();
        Input.SubmitMouse(at, false, false, false, 0f);
        Tick();
    }

    public void Click(Component control) => Click(UiObjects.EnsureRect(control.GameObject));

    public void PressKey(Key key)
    {
        Input.SubmitKey(key, true);
        Tick();
        Input.SubmitKey(key, false);
        Tick();
    }

    public static Vector2 ScreenCentre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return rect.Canvas!.WorldToScreen(centre);
    }

    /// <summary>A canvas for a view under test.</summary>
    public Canvas Canvas() => UiObjects.CreateCanvas(Runtime, "TestCanvas");

    /// <summary>Every line of text the canvas draws at 1280x720.</summary>
    public static List<string> DrawnTexts(Canvas canvas)
    {
        var list = canvas.Build(1280, 720);
        var texts = new List<string>();
        foreach (var text in list.Texts)
            texts.Add(text.Text);
        return texts;
    }
}
