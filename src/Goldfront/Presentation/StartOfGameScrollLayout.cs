/*
 * Builds the battle's opening scroll as a tree of interface objects and wires it to a
 * StartOfGameScroll component on the canvas object. Build lays the shade first, then the paper,
 * the rollers and the contents, and hands the component the texts and the panel it works with. The
 * texts begin empty: StartOfGameScroll.Load fills in title, description and objective from the
 * running level and decides whether the survivors panel shows. The shade, the paper and the button
 * all lead to StartOfGameScroll.Close. No state is kept here, so a second call to Build makes a
 * second scroll.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;

namespace Goldfront.Presentation;

/// <summary>
/// The start scroll as the scene holds it: a parchment between two wooden rollers over a dimmed battlefield, with the
/// level's title, description and objective, the survival night's panel and the button that starts the battle. A
/// click anywhere else starts it too.
/// </summary>
public static class StartOfGameScrollLayout
{
    public const int CANVAS_ORDER = 60;
    /// <summary>
    /// The rollers and knobs take their places from this size, but the widths of the contents (660
    /// for the title, 640 for the boxes) are fixed numbers, so a narrower paper needs those changed
    /// too.
    /// </summary>
    public static readonly Vector2 PaperSize = new(760f, 400f);

    /// <summary>The scroll sits a little low, clear of the build buttons along the top.</summary>
    public const float PAPER_Y = -24f;

    /// <summary>
    /// Returns the scroll switched off and without text; to show it, its object must be activated
    /// and Load called.
    /// </summary>
    public static StartOfGameScroll Build(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "StartOfGameScroll", CANVAS_ORDER, hud.Transform);
        var root = canvas.RectTransform;
        // The component sits on the canvas object itself, so when Close deactivates its own
        // object, the shade, paper and rollers vanish with it.
        var scroll = canvas.GameObject.AddComponent<StartOfGameScroll>();
        // A click anywhere, on the scroll or the dimmed battlefield around it, starts the battle as its button does.
        var shade = ScreenStyle.Shade(root, ScreenStyle.Dim with { A = 0.4f });
        shade.GameObject.AddComponent(new Button { TintGraphic = false }).OnClick.AddListener(scroll.Close);

        var edge = UiObjects.CreateImage(root, "Paper", ScreenStyle.ParchmentShade, ImageShape.RoundedRectangle);
        edge.CornerRadius = 10f;
        edge.RectTransform.SetSize(PaperSize.X, PaperSize.Y).SetPosition(0f, PAPER_Y);
        // The paper covers the middle of the shade, so it carries its own listener for clicks that
        // land on it.
        var paperButton = edge.GameObject.AddComponent(new Button { TintGraphic = false });
        paperButton.OnClick.AddListener(scroll.Close);
        var paper = HudLayout.Decor(edge.RectTransform, "Face", ScreenStyle.Parchment, 6f);
        paper.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var face = paper.RectTransform;
        // Each roller is centred on an edge of the paper: half of 400 shifted by -24 gives 176 for
        // the top one and -224 for the bottom one.
        Roller(root, "TopRoller", PaperSize.Y / 2f + PAPER_Y);
        Roller(root, "BottomRoller", -PaperSize.Y / 2f + PAPER_Y);

        var title = ScreenStyle.Label(face, "Title", "", 44f, ScreenStyle.Ink);
        title.Bold = true;
        title.Wrap = false;
        title.BestFit = true;
        title.BestFitMinSize = 24f;
        title.RectTransform.SetAnchor(UiAnchor.Top).SetSize(660f, 60f).SetPosition(0f, -18f);
        scroll.titleText = title;
        var rule = HudLayout.Decor(face, "Rule", ScreenStyle.FrameLight, 0f);
        rule.RectTransform.SetAnchor(UiAnchor.Top).SetSize(420f, 3f).SetPosition(0f, -82f);

        var description = ScreenStyle.Label(face, "Description", "", 25f, ScreenStyle.Ink);
        description.BestFit = true;
        description.BestFitMinSize = 16f;
        description.RectTransform.SetAnchor(UiAnchor.Top).SetSize(640f, 96f).SetPosition(0f, -92f);
        scroll.descriptionText = description;

        var goal = ScreenStyle.Inset(face, "Objective", new Vector2(640f, 62f), new Vector2(0f, -42f));
        var flag = HudLayout.Icon(goal, "Icon", 40f, HudIcons.Attack);
        flag.RectTransform.SetAnchor(UiAnchor.Left).SetPosition(12f, 0f);
        var objective = ScreenStyle.Label(goal, "Text", "", 23f, ScreenStyle.Ink);
        objective.Bold = true;
        objective.BestFit = true;
        objective.BestFitMinSize = 14f;
        // The left inset clears the icon, which starts at 12 and is 40 wide: it ends at 52,
        // leaving a gap of 10.
        objective.RectTransform.Stretch(62f, 4f, 14f, 4f);
        scroll.objective = objective;

        var survivors = ScreenStyle.Inset(face, "DadadurEdazAurvivorsDisplay", new Vector2(640f, 52f), new Vector2(0f, -104f));
        var caption = ScreenStyle.Term(survivors, "Caption", HudTerms.SURVIVORS, 22f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        caption.Bold = true;
        caption.RectTransform.Stretch(16f, 0f, 380f, 0f);
        var units = UiObjects.CreateRect(survivors, "Units");
        units.SetAnchor(UiAnchor.Center).SetSize(260f, 48f).SetPosition(20f, 0f);
        var coin = HudLayout.Icon(survivors, "Coin", 30f, HudIcons.Coin);
        coin.RectTransform.SetAnchor(UiAnchor.Right).SetPosition(-110f, 0f);
        var gold = ScreenStyle.Label(survivors, "Gold", "", 24f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        gold.Bold = true;
        gold.RectTransform.SetAnchor(UiAnchor.Right).SetSize(96f, 40f).SetPosition(-10f, 0f);
        scroll.dadadurEdazaGold = gold;
        scroll.dadadurEdazAurvivorsDisplay = survivors.GameObject;
        // Off by default; Load turns it on only when the level's game type is DADADUR_EDAZA.
        survivors.GameObject.SetActive(false);

        var start = ScreenStyle.Button(face, "StartButton", HudTerms.TO_BATTLE, ScreenStyle.Green, scroll.Close, new Vector2(280f, 66f));
        start.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(0f, 18f);
        // While the object is inactive Close returns at once, so the battle cannot be started from
        // a scroll that is not showing.
        canvas.GameObject.SetActive(false);
        return scroll;
    }

    /// <summary>A wooden roller across the scroll's edge, its knobs sticking out at both ends.</summary>
    private static void Roller(RectTransform root, string name, float y)
    {
        var roller = UiObjects.CreateImage(root, name, ScreenStyle.Frame, ImageShape.RoundedRectangle);
        roller.CornerRadius = 15f;
        // Rollers and knobs take no clicks, so they don't block the paper or shade beneath, which
        // close the scroll.
        roller.RaycastTarget = false;
        roller.RectTransform.SetSize(PaperSize.X + 36f, 30f).SetPosition(0f, y);
        var grain = HudLayout.Decor(roller.RectTransform, "Grain", ScreenStyle.FrameLight, 10f);
        grain.RectTransform.Stretch(14f, 16f, 14f, 5f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var knob = UiObjects.CreateImage(roller.RectTransform, side < 0f ? "LeftKnob" : "RightKnob", ScreenStyle.GoldDark, ImageShape.Ellipse);
            knob.RaycastTarget = false;
            // The roller reaches 398 from its centre (half of 796) and a knob's centre lies at
            // 406, so a knob 30 wide overlaps the roller by 7 and sticks out by 23.
            knob.RectTransform.SetSize(30f, 40f).SetPosition(side * (PaperSize.X / 2f + 26f), 0f);
            var shine = HudLayout.Decor(knob.RectTransform, "Shine", ScreenStyle.Gold, 0f);
            shine.Shape = ImageShape.Ellipse;
            shine.RectTransform.Stretch(6f, 10f, 6f, 6f);
        }
    }
}
