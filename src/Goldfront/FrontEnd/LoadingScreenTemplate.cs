using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;

namespace Goldfront.FrontEnd;

/// <summary>
/// The loading overlay's template "LoadingScreen": the loader on an object that is kept across scene loads, and
/// below it the hidden canvas it shows, a dark screen with the game's name, a turning ring of gold beads and the word
/// "Loading".
/// </summary>
public static class LoadingScreenTemplate
{
    /// <summary>Above everything else, the reward effects included.</summary>
    public const int CANVAS_ORDER = 30000;

    private const int BEADS = 10;

    public static void Register(Runtime runtime)
    {
        LoadingScreenTerms.Table.Load();
        runtime.Resources.Register(LoadingScreen.TEMPLATE, Build);
    }

    private static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(LoadingScreen.TEMPLATE);
        var loader = obj.AddComponent<LoadingScreen>();
        var canvas = ScreenStyle.Canvas(runtime, "Overlay", CANVAS_ORDER, obj.Transform);
        var root = canvas.RectTransform;
        ScreenStyle.Shade(root, ScreenStyle.Dusk);
        var title = ScreenStyle.Label(root, "Title", "Goldfront", 72f, ScreenStyle.Gold);
        title.Bold = true;
        title.Shadow = true;
        title.ShadowOffset = new Vector2(0f, -4f);
        title.RectTransform.SetSize(800f, 100f).SetPosition(0f, 80f);

        var spinner = UiObjects.CreateRect(root, "Spinner");
        spinner.SetSize(90f, 90f).SetPosition(0f, -50f);
        for (var i = 0; i < BEADS; i++)
        {
            var angle = i * MathF.Tau / BEADS;
            var bead = UiObjects.CreateImage(spinner, "Bead" + i, ScreenStyle.Gold with { A = 0.25f + 0.75f * i / (BEADS - 1) },
                ImageShape.Ellipse);
            bead.RaycastTarget = false;
            var size = 8f + 6f * i / (BEADS - 1);
            bead.RectTransform.SetSize(size, size).SetPosition(40f * MathF.Cos(angle), 40f * MathF.Sin(angle));
        }
        var word = ScreenStyle.Term(root, "Loading", "Loading", 30f, ScreenStyle.Parchment);
        word.RectTransform.SetSize(400f, 44f).SetPosition(0f, -130f);

        loader.overlay = canvas.GameObject;
        loader.spinner = spinner.Transform;
        canvas.GameObject.SetActive(false);
        return obj;
    }
}
