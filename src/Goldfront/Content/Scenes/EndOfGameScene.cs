/*
 * Assembles the campaign-complete screen and wires it to its EndOfGame component. Build lays the
 * backdrop first, then the results panel, the gem panel and the two buttons, and hands the
 * component the texts, the music source and the animator it works with. The gem counter and
 * landing pad are marked with tags instead of being assigned to fields. The terms must be loaded
 * before a label asks for one, so Register loads them ahead of registering the scene.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Presentation.EndScreens;

namespace Goldfront.Content.Scenes;

/// <summary>
/// The scene "EndOfGame", shown when the campaign is won: a golden dusk over the results panel (difficulty, campaign
/// time, total play time), the once-per-difficulty gem gift with its counter, and the ways out to the main menu and
/// the map.
/// </summary>
public static class EndOfGameScene
{
    public const string NAME = Game.END_OF_GAME_SCENE;

    /// <summary>
    /// The camera's clear colour, which also serves as the horizon: the sky bands start a fifth of
    /// the way up, so below them this colour shows wherever the halo, sun and hills leave it bare.
    /// </summary>
    private static readonly Color Sky = Color.FromHex("#c0703c");

    public static void Register(Runtime runtime)
    {
        EndOfGameTerms.Table.Load();
        runtime.Scenes.Register(NAME, Build);
    }

    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = GameScene.CAMERA_SIZE, BackgroundColor = Sky });
        var canvas = UiObjects.CreateCanvas(runtime, "EndOfGameCanvas");
        var root = canvas.RectTransform;
        // Has to run before any panel or button is added: it turns off RaycastTarget on every
        // graphic found under the root, and buttons already there would stop receiving the
        // pointer. Coming first also keeps the scenery behind the panels.
        Backdrop(root);

        var screen = canvas.GameObject.AddComponent<EndOfGame>();
        screen.bgmusic = runtime.CreateObject("Music").AddComponent(new AudioSource { Loop = true });
        var face = ScreenStyle.Panel(root, "ResultPanel", new Vector2(620f, 330f), ScreenStyle.Parchment);
        // Panel returns the inner face, so the position is set on its parent to move the frame and
        // the contents together.
        face.Parent!.SetPosition(0f, 70f);
        ScreenStyle.Ribbon(face, "Title", "Campaign complete!", ScreenStyle.Gold, 500f);
        var subtitle = ScreenStyle.Term(face, "Subtitle", "Every enemy statue has fallen. The land is yours.", 26f, ScreenStyle.Ink);
        subtitle.RectTransform.SetSize(560f, 40f).SetPosition(0f, 95f);
        // The three rows stand 60 apart at 40, -20 and -80; being 50 high, they leave gaps of 10.
        screen.difficlty = Row(face, "Difficulty", "Difficulty", 40f);
        screen.timeToFinish = Row(face, "CampaignTime", "Campaign time", -20f);
        // Row returns only the value's text, so this wrapper gives the animator a single object
        // that holds the whole total row. It is stretched over the face so that -80 is measured
        // from the same centre as the other rows.
        var total = UiObjects.CreateRect(face, "TotalPlayTime");
        total.Stretch();
        screen.totalTimeToFinish = Row(total, "TotalTime", "Total play time", -80f);
        screen.panelAnimator = TotalTimeReveal(face.Parent!.GameObject, total.GameObject);

        var gift = ScreenStyle.Panel(root, "GiftPanel", new Vector2(420f, 120f), ScreenStyle.Parchment);
        gift.Parent!.SetPosition(0f, -185f);
        gift.Parent.GameObject.AddComponent<EndOfGameGemsReward>();
        ScreenStyle.Term(gift, "Caption", "Your gems", 26f, ScreenStyle.FrameLight).RectTransform
            .SetAnchor(UiAnchor.Top).SetSize(380f, 34f).SetPosition(0f, -6f);
        var pad = RewardIcons.Gem(gift, "GemsLandingPad", 60f);
        pad.RectTransform.SetPosition(-70f, -14f);
        // The tag is the only link made here between the pad and GemRewardEffect; the same goes
        // for the counter's tag below.
        pad.GameObject.Tag = GemRewardEffect.GEMS_LANDING_PAD_TAG;
        var gems = ScreenStyle.Label(gift, "GemsText", "0", 48f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        gems.Bold = true;
        gems.RectTransform.SetSize(200f, 60f).SetPosition(50f, -14f);
        gems.GameObject.Tag = GemRewardEffect.GEMS_TEXT_TAG;

        var size = new Vector2(240f, 70f);
        // With widths of 240 and centres at -140 and 140, the two buttons leave a gap of 40 around
        // the middle.
        ScreenStyle.Button(root, "MainMenu", "Main menu", ScreenStyle.Stone, screen.BackToMainMenu, size)
            .GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(-140f, 30f);
        ScreenStyle.Button(root, "Map", "Map", ScreenStyle.Green, screen.BackToMap, size)
            .GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(140f, 30f);
    }

    /// <summary>A dusk sky in bands from violet to a golden horizon, the sun going down behind dark hills, and stars.</summary>
    private static void Backdrop(RectTransform root)
    {
        for (var i = 0; i < SkyBands.Length; i++)
        {
            var band = UiObjects.CreateImage(root, "Sky" + i, SkyBands[i]);
            // Every band reaches to the top and is covered by the next, so only a strip of 0.8 /
            // 6, about 0.13 of the height, stays visible of all but the last. Band 0 starts at
            // 0.2, band 1 at about 0.33 and band 5 at about 0.87.
            band.RectTransform.SetAnchors(new Vector2(0f, 0.2f + 0.8f * i / SkyBands.Length), Vector2.One);
            // A zero size delta makes the band fill exactly the area between its anchors, whatever
            // the screen size.
            band.RectTransform.SizeDelta = Vector2.Zero;
            band.RectTransform.AnchoredPosition = Vector2.Zero;
        }
        // Creation order gives the depth from here on: halo, sun, far hills, near hills, so the
        // hills hide the lower part of the sun.
        var halo = UiObjects.CreateImage(root, "Halo", RewardIcons.StarMid with { A = 0.25f }, ImageShape.Ellipse);
        halo.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(900f, 380f).SetPosition(0f, -40f);
        var sun = UiObjects.CreateImage(root, "Sun", Color.FromHex("#ffd66b"), ImageShape.Ellipse);
        sun.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(300f, 300f).SetPosition(0f, -20f);
        var far = UiObjects.CreateImage(root, "FarHills", Color.FromHex("#3a2236"), ImageShape.Ellipse);
        far.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(1900f, 330f).SetPosition(-300f, -150f);
        var near = UiObjects.CreateImage(root, "NearHills", Color.FromHex("#1d1322"), ImageShape.Ellipse);
        near.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(2100f, 300f).SetPosition(400f, -180f);
        for (var i = 0; i < StarPlaces.Length; i++)
        {
            // The sizes repeat as 14, 22 and 30, so neighbouring entries in StarPlaces differ.
            var star = RewardIcons.Star(root, "Star" + i, 14f + 8f * (i % 3));
            star.Color = Color.White with { A = 0.6f };
            star.RectTransform.SetAnchor(new Vector2(StarPlaces[i].X, StarPlaces[i].Y));
        }
        var graphics = new List<Graphic>();
        root.GameObject.GetComponentsInChildren(graphics);
        foreach (var graphic in graphics)
            graphic.RaycastTarget = false;
    }

    /// <summary>
    /// Ordered from the horizon upwards. The number of colours sets the height of the bands, so
    /// adding one makes them all thinner.
    /// </summary>
    private static readonly Color[] SkyBands =
    [
        Color.FromHex("#a8553c"), Color.FromHex("#7e3f45"), Color.FromHex("#573049"), Color.FromHex("#3b2444"),
        Color.FromHex("#2a1d3a"), Color.FromHex("#1f1830"),
    ];

    /// <summary>
    /// Fractions of the root's width and height, used directly as anchors, so the stars keep their
    /// places at any aspect ratio.
    /// </summary>
    private static readonly Vector2[] StarPlaces =
    [
        new(0.08f, 0.9f), new(0.17f, 0.72f), new(0.27f, 0.93f), new(0.36f, 0.8f), new(0.62f, 0.9f), new(0.71f, 0.75f),
        new(0.8f, 0.94f), new(0.9f, 0.78f), new(0.95f, 0.6f), new(0.04f, 0.55f),
    ];

    /// <summary>A caption on the left of a row and its value on the right; returns the value's text.</summary>
    private static Text Row(RectTransform parent, string name, string caption, float y)
    {
        var row = ScreenStyle.Inset(parent, name, new Vector2(540f, 50f), new Vector2(0f, y));
        // In a row 540 wide the caption spans 20 to 340 and the value 200 to 520. The shared
        // stretch is harmless while texts are short, since they align to opposite sides.
        ScreenStyle.Term(row, "Caption", caption, 28f, ScreenStyle.FrameLight, TextAnchor.MiddleLeft).RectTransform
            .Stretch(20f, 0f, 200f, 0f);
        var value = ScreenStyle.Label(row, "Value", "", 32f, ScreenStyle.Ink, TextAnchor.MiddleRight);
        value.Bold = true;
        value.RectTransform.Stretch(200f, 0f, 20f, 0f);
        return value;
    }

    /// <summary>The results panel hides the total play time until it is told the slot keeps one.</summary>
    private static Animator TotalTimeReveal(GameObject panel, GameObject totalRow)
    {
        // The animator sits on the panel, not on the row it hides, so hiding the row does not
        // deactivate the animator's own object. Unscaled time keeps it running even when game time
        // is stopped.
        var animator = panel.AddComponent(new Animator { UseUnscaledTime = true });
        // The key values act as a switch: 0 hides the row and 1 shows it.
        animator.AddState("Campaign", new AnimationClip("Campaign", loop: true).Active(totalRow, new Keyframe<float>(0f, 0f)));
        animator.AddState("WithTotal", new AnimationClip("WithTotal", loop: true).Active(totalRow, new Keyframe<float>(0f, 1f)));
        // No transition leads back, so once the trigger fires the total stays visible for the life
        // of the scene.
        animator.AddTransitionFromAnyState("WithTotal").OnTrigger(EndOfGame.TOTAL_PLAY_TIME_TRIGGER);
        return animator;
    }
}
