/*
 * Builds a HUD once, then drives it with a scripted pointer for 4,500 frames and measures the last
 * 3,000. Each frame submits the mouse, changes the fills, ticks the runtime and builds the canvas,
 * in that order, so that the tick sees this frame's input and the build sees its fills. BuildHud
 * hands back the fill images that Run animates. Pointer and fills follow from the frame number
 * alone, so each run gets the same input.
 */
using System.Diagnostics;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Bench.Benchmarks;

/// <summary>A battle-HUD-sized interface laid out, hit-tested and drawn every frame while the pointer moves, clicks and
/// drags a list: frame cost and allocation per frame once everything is built.</summary>
public sealed class UiBenchmark : IBenchmark
{
    // Long enough for the pointer to have crossed every control once, so first-use costs are not counted.
    private const int WarmupFrames = 1500;
    private const int MeasuredFrames = 3000;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "ui";

    public void Run()
    {
        var runtime = new Runtime(7);
        var input = runtime.RequireSystem<InputSystem>();
        input.SubmitScreenSize(1920, 1080);
        var canvas = BuildHud(runtime, out var fills);

        var watch = new Stopwatch();
        long allocatedBefore = 0;
        var clicks = 0;
        for (var frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            // Starts both measurements at the top of frame 1500, so that frame is the first one
            // counted.
            if (frame == WarmupFrames)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
            }
            // A pointer that sweeps the screen, presses every half second and drags the list now and then.
            var t = frame * (float)FrameSeconds;
            // Keeps x within 60 to 1860 and y within 40 to 1040, inside the 1920 by 1080 screen.
            // The unequal rates stop the pointer from retracing one line.
            var position = new Vector2(960f + 900f * MathF.Sin(t * 0.7f), 540f + 500f * MathF.Sin(t * 1.3f));
            // Held for frames 0 to 11 of each 30, which is 0.2 s down and 0.3 s up.
            var held = frame % 30 < 12;
            // The last argument is 1 on every 97th frame. As 97 and 30 share no factor, it falls
            // at changing points of the press cycle.
            input.SubmitMouse(position, held, false, false, frame % 97 == 0 ? 1f : 0f);
            // Each amount swings between 0 and 1, shifted by the image's own x position, so the
            // fills keep changing between builds.
            foreach (var fill in fills)
                fill.FillAmount = 0.5f + 0.5f * MathF.Sin(t + fill.RectTransform.AnchoredPosition.X);
            runtime.Tick(FrameSeconds);
            // Warm-up presses count as well, unlike in the two per-frame figures: the script makes
            // 150 over the whole run.
            if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
                clicks++;
            canvas.Build(1920, 1080);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Metric.Report("ui.frame_us", watch.Elapsed.TotalMicroseconds / MeasuredFrames, "us");
        Metric.Report("ui.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
        Metric.Report("ui.presses", clicks, "count");
    }

    private static Canvas BuildHud(Runtime runtime, out List<Image> fills)
    {
        fills = [];
        var canvas = UiObjects.CreateCanvas(runtime, "Hud");
        var root = canvas.RectTransform;
        var gold = UiObjects.CreateText(root, "Gold", "500", 32f, TextAnchor.MiddleLeft);
        gold.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(200f, 48f).SetPosition(20f, -20f);
        gold.Shadow = true;
        var bar = UiObjects.CreateRect(root, "BuildButtons").SetAnchor(UiAnchor.Bottom).SetSize(900f, 140f).SetPosition(0f, 10f);
        bar.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, ChildAlignment = TextAnchor.MiddleCenter });
        // Six buttons of 140 with five gaps of 10 take 890 of the bar's 900 width.
        for (var i = 0; i < 6; i++)
        {
            var button = UiObjects.CreateButton(bar, "Build" + i, "Unit " + i, Color.Grey, () => { });
            button.GetComponent<RectTransform>()!.SetSize(140f, 140f);
            var fill = UiObjects.CreateImage(button.GetComponent<RectTransform>()!, "Timer", new Color(0f, 0f, 0f, 0.4f), ImageShape.Ellipse);
            fill.FillMethod = FillMethod.Radial360;
            // The image lies over its button, so it must not catch the pointer meant for the
            // button.
            fill.RaycastTarget = false;
            fill.RectTransform.Stretch(20f, 20f, 20f, 20f);
            fills.Add(fill);
        }
        var group = canvas.GameObject.AddComponent(new ToggleGroup());
        // The offsets are -60, 0 and 60, which centres the three toggles on the anchor.
        for (var i = 0; i < 3; i++)
            UiObjects.CreateToggle(root, "Stance" + i, "Stance " + i, group).GetComponent<RectTransform>()!
                .SetAnchor(UiAnchor.Right).SetPosition(-20f, 60f * (i - 1));
        var list = UiObjects.CreateScrollArea(root, "List", vertical: true);
        list.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetSize(400f, 600f).SetPosition(20f, 0f);
        list.Content!.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 8f, ControlChildWidth = true, ChildForceExpandWidth = true });
        list.Content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // Thirty cards of 90 with 29 gaps of 8 come to 2,932, far more than the list's 600, so
        // there is something to scroll.
        for (var i = 0; i < 30; i++)
        {
            var card = UiObjects.CreateButton(list.Content, "Card" + i, "Spell card number " + i, Color.White, () => { });
            card.GetComponent<RectTransform>()!.SetSize(380f, 90f);
        }
        return canvas;
    }
}
