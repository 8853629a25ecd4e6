/*
 * Creates the battle HUD in code. Build makes the Hud component and its canvas, then calls one
 * helper per area; the helpers create the widgets, store those that must change later in Hud's
 * public fields and connect buttons and toggles to their handlers. Most widgets hang from the
 * canvas root, while the message box is a world object under the HUD object itself. Positions
 * count from the anchored corner or edge with y upwards, so offsets from the top or the right are
 * negative. The class keeps only constants, so the result of a call lives wholly in the returned
 * Hud.
 */
using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Presentation.Visuals;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>
/// Builds the battle HUD as the scene holds it: a canvas over the battlefield with the row of build buttons at the
/// top left, the gold and population counters and the stance toggles at the top right, the control panels' places and
/// the tutorial widgets (hidden); the battle's message box; the start scroll and the pause screen. Sizes are in the
/// canvas's reference units (1280 by 720).
/// </summary>
public static class HudLayout
{
    public const int HUD_CANVAS_ORDER = 10;
    public const string TUTORIAL_MESSAGE = "TutorialMessage";

    /// <summary>
    /// Six buttons of 92 and five gaps of 10 make a row 602 wide. From the margin it ends at 616 of
    /// the 1280 reference units, well short of the counters, which begin at 1052.
    /// </summary>
    public static readonly Vector2 BuildButtonSize = new(92f, 116f);
    public const float BUILD_BUTTON_GAP = 10f;
    public const float MARGIN = 14f;
    public static readonly Vector2 StanceSize = new(66f, 66f);
    public const float STANCE_GAP = 8f;
    /// <summary>
    /// The width equals that of the stance row, 3 * 66 + 2 * 8 = 214, so the two line up at both
    /// edges. If one changes alone, BuildStances centres the row under the counters instead.
    /// </summary>
    public static readonly Vector2 CounterSize = new(214f, 96f);

    private static readonly Color Wood = ScreenStyle.Frame;
    private static readonly Color WoodDark = Color.FromHex("#3b2a14");
    private static readonly Color Sky = Color.FromHex("#cfe3ee");
    private static readonly Color SkyLow = Color.FromHex("#e9efe0");
    private static readonly Color Panel = ScreenStyle.Dusk with { A = 0.78f };
    /// <summary>
    /// Partly transparent, so the portrait stays visible beneath the shade of the build timer.
    /// </summary>
    private static readonly Color BuildTimerShade = new(0.08f, 0.05f, 0.02f, 0.62f);

    /// <summary>
    /// Shared by the build buttons, their cancel buttons and the stance toggles. The second tint
    /// has parts above 1 and so brightens, where the two after it darken.
    /// </summary>
    private static readonly ColorBlock ButtonTints = new(
        Color.White,
        new Color(1.55f, 1.4f, 1.1f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.6f, 0.6f, 0.6f, 0.8f));

    /// <summary>The HUD object with everything on it, ready for the battle driver.</summary>
    public static Hud Build(Runtime runtime)
    {
        // Labels made below start with empty text and a term key from HudTerms, so the tables are
        // loaded before any widget exists.
        HudTerms.Table.Load();
        BattleTipTerms.Table.Load();
        var hudObject = runtime.CreateObject("Hud");
        // The component must come before the widgets: the helpers bind its methods as listeners
        // and write into its fields.
        var hud = hudObject.AddComponent<Hud>();
        var canvas = UiObjects.CreateCanvas(runtime, "HudCanvas", sortingOrder: HUD_CANVAS_ORDER);
        // The canvas takes its local placement under the new parent as it is, rather than having
        // it recomputed to hold its world place.
        canvas.Transform.SetParent(hudObject.Transform, worldPositionStays: false);
        var root = canvas.RectTransform;

        BuildButtons(root, hud);
        BuildCounters(root, hud);
        BuildStances(root, hud);
        BuildControlPanels(root, hud);
        BuildSelectedUnit(root, hud);
        BuildTutorialWidgets(root, hud);
        // This gets the HUD object, not the canvas root, because the box is placed in world units
        // and Hud moves it with the camera's view.
        BuildMessageBox(hudObject);
        // Hud.BackKey reads both this field and the next one: it switches the pause menu, but not
        // while the scroll is active.
        hud.startOfGameScroll = StartOfGameScrollLayout.Build(hud);
        hud.pauseMenu = PauseMenuLayout.Build(hud);
        return hud;
    }

    private static void BuildButtons(RectTransform root, Hud hud)
    {
        var bar = UiObjects.CreateRect(root, "BuildButtons");
        // With the present sizes this is 6 * 92 + 5 * 10 = 602.
        var width = Hud.BuildOrder.Length * BuildButtonSize.X + (Hud.BuildOrder.Length - 1) * BUILD_BUTTON_GAP;
        bar.SetAnchor(UiAnchor.TopLeft).SetSize(width, BuildButtonSize.Y).SetPosition(MARGIN, -MARGIN);
        // The order must match Hud.BuildOrder, since one index picks the kind, its action and its
        // slot in unitBuildButtons. A kind added or moved there needs the same change here, and in
        // the place numbers that Hud's build methods pass to BuildTriable; a list that is too
        // short here would fail with an index out of range.
        Action[] builds = [hud.BuildMiner, hud.BuildZedovidade, hud.BuildArcher, hud.BuildDarurori, hud.BuildZuzezedi, hud.BuildGiant];
        for (var i = 0; i < Hud.BuildOrder.Length; i++)
        {
            var button = BuildButton(bar, Hud.BuildOrder[i], builds[i]);
            button.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.TopLeft)
                .SetPosition(i * (BuildButtonSize.X + BUILD_BUTTON_GAP), 0f);
            // Hud finds the button again by this place, both when it shows the unlocked kinds and
            // when a trial kind is pressed.
            hud.unitBuildButtons[i] = button;
        }
    }

    /// <summary>A wooden frame around the unit's portrait, its price below, and the queue badge, cancel button and
    /// video marker over its corners.</summary>
    private static Button BuildButton(RectTransform parent, Unit.Type kind, Action build)
    {
        // The frame carries the button itself. The decorations laid over it let the pointer
        // through, so a press on the portrait or the price still reaches it.
        var frame = UiObjects.CreateImage(parent, "Build" + Title(kind), Wood, ImageShape.RoundedRectangle);
        frame.CornerRadius = 14f;
        frame.RectTransform.SetSize(BuildButtonSize.X, BuildButtonSize.Y);
        var button = frame.GameObject.AddComponent(new Button { Colors = ButtonTints });
        button.OnClick.AddListener(build);
        // Added before the child widgets because their references are stored in it and the cancel
        // button calls its method.
        var unitButton = frame.GameObject.AddComponent<HudUnitButton>();
        unitButton.unitType = kind;

        var face = Decor(frame.RectTransform, "Face", ScreenStyle.Parchment, 11f);
        face.RectTransform.Stretch(4f, 4f, 4f, 4f);

        var window = Decor(face.RectTransform, "Portrait", Sky, 8f);
        // The second inset, 24 at the bottom, keeps the portrait clear of the price strip, which
        // ends 22 above the face's lower edge.
        window.RectTransform.Stretch(3f, 24f, 3f, 3f);
        // The figure is larger than the window and its feet stand below it; the mask cuts off what
        // lies outside, leaving the upper body.
        window.GameObject.AddComponent(new RectMask());
        var ground = Decor(window.RectTransform, "Ground", SkyLow, 0f);
        ground.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0.32f));
        // With no extra size the ground fills exactly the area between its anchors, the lowest 32
        // percent of the window.
        ground.RectTransform.SizeDelta = Vector2.Zero;
        Portrait(window.RectTransform, kind);

        var timer = Decor(face.RectTransform, "BuildTimer", BuildTimerShade, 8f);
        // The same insets as the portrait window. The shade is created after it and so lies over
        // the figure, but leaves the price strip uncovered.
        timer.RectTransform.Stretch(3f, 24f, 3f, 3f);
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.GameObject.SetActive(false);
        unitButton.buildTimer = timer;

        var strip = Decor(face.RectTransform, "CostStrip", WoodDark, 6f);
        strip.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0f)).SetPivot(UiAnchor.Bottom);
        // The anchors span the full width, so the -6 is taken off it and leaves 3 free on either
        // side. The height is a plain 19.
        strip.RectTransform.SizeDelta = new Vector2(-6f, 19f);
        strip.RectTransform.AnchoredPosition = new Vector2(0f, 3f);
        var coin = Icon(strip.RectTransform, "Coin", 16f, HudIcons.Coin);
        coin.RectTransform.SetAnchor(UiAnchor.Left).SetPosition(5f, 0f);
        var cost = UiObjects.CreateText(strip.RectTransform, "Cost", "", 17f, TextAnchor.MiddleCenter);
        cost.Bold = true;
        cost.Wrap = false;
        cost.RectTransform.Stretch(20f, 0f, 2f, 0f);
        unitButton.cost = cost;

        var badge = UiObjects.CreateImage(frame.RectTransform, "QueueCount", ScreenStyle.Crimson, ImageShape.Ellipse);
        badge.RaycastTarget = false;
        // The badge hangs from the frame and is pushed 8 units out past its corner, as is the
        // cancel button on the other side.
        badge.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(32f, 32f).SetPosition(-8f, 8f);
        // The text sits on the badge object itself, not on a child, so switching the object of
        // queueCount shows or hides number and disc together.
        var count = badge.GameObject.AddComponent(new Text { Value = "0", FontSize = 20f, Alignment = TextAnchor.MiddleCenter });
        count.Bold = true;
        count.Wrap = false;
        count.Shadow = true;
        badge.GameObject.SetActive(false);
        unitButton.queueCount = count;

        var cancelIcon = Icon(frame.RectTransform, "CancelButton", 30f, HudIcons.Cancel);
        // This icon has to catch the pointer, or a press on it would go to the build button
        // beneath and order a unit instead of cancelling.
        cancelIcon.RaycastTarget = true;
        cancelIcon.RectTransform.SetAnchor(UiAnchor.TopRight).SetPosition(8f, 8f);
        var cancel = cancelIcon.GameObject.AddComponent(new Button { Colors = ButtonTints });
        cancel.OnClick.AddListener(unitButton.CancelButton);
        // Starts hidden, and Hud.UpdateHudForLockedUnits hides it again each time it rebuilds the
        // row.
        cancel.GameObject.SetActive(false);
        unitButton.cancelButton = cancel;

        var video = Icon(face.RectTransform, "VideoImage", 44f, HudIcons.Video);
        video.RectTransform.SetPosition(0f, 10f);
        video.GameObject.SetActive(false);
        unitButton.videoimage = video.GameObject;

        var tryMark = UiObjects.CreateImage(face.RectTransform, "TryImage", ScreenStyle.Purple, ImageShape.RoundedRectangle);
        tryMark.CornerRadius = 6f;
        tryMark.RaycastTarget = false;
        tryMark.RectTransform.SetAnchor(UiAnchor.Top).SetSize(52f, 20f).SetPosition(0f, -4f);
        var tryText = UiObjects.CreateText(tryMark.RectTransform, "Label", "", 15f);
        tryText.TermKey = HudTerms.TRY;
        tryText.Bold = true;
        tryText.RectTransform.Stretch();
        tryMark.GameObject.SetActive(false);
        unitButton.tryimage = tryMark.GameObject;
        return button;
    }

    /// <summary>The kind's own figure from the waist up, in the player's colours, in its stand pose.</summary>
    private static void Portrait(RectTransform window, Unit.Type kind)
    {
        // A kind without a rig keeps an empty window, with only sky and ground.
        if (!RigCatalogue.Has(kind))
            return;
        var looks = RigCatalogue.Looks(kind);
        var figure = UiObjects.CreateRect(window, "Figure");
        figure.Stretch();
        var skeleton = figure.GameObject.AddComponent<UiSkeleton>();
        var pose = Pose(kind, looks);
        // Not played, the figure holds one still pose at the given time. A kind with no pose
        // passes a null animation and time 0.
        skeleton.Show(RigCatalogue.For(kind), looks.Skin, pose?.Animation, play: false, RigCatalogue.MixesFor(kind), pose?.Time ?? 0f);
        // The selection star and the weapon trail are the battlefield's, not the portrait's.
        skeleton.Skeleton!.SetAttachment(RigNames.StarSlot, null);
        skeleton.Skeleton.SetAttachment(RigNames.SwooshSlot, null);
        // The anchor is in shares of the window, and a negative y puts the feet below its lower
        // edge. An ordinary kind stands at -0.42 with a height of 1.4, so its head comes to 0.98
        // of the window; the giant's comes to -0.3 + 1.15 = 0.85, which leaves room for the club.
        var (anchor, share) = Framing(kind);
        skeleton.Anchor = anchor;
        // A height of zero or less is raised to 0.1, so the skeleton has a positive height to
        // scale from.
        skeleton.FigureHeight = MathF.Max(looks.Height, 0.1f);
        skeleton.HeightShare = share;
    }

    /// <summary>The stand pose; a giant stands with its club before its face, so it is shown stamping with the club raised.</summary>
    private static PoseSample? Pose(Unit.Type kind, UnitLooks looks)
    {
        // The raised club is the fourth showcase pose, so the list needs at least four entries;
        // with fewer, the giant gets its stand pose like the others.
        if (kind == Unit.Type.GIANT && looks.Showcase.Count > 3)
            return looks.Showcase[3];
        // The first moment of the first stand animation, or null when the kind has none, which
        // Portrait accepts.
        return looks.StandAnimations.Count > 0 ? new PoseSample(looks.StandAnimations[0], 0f) : null;
    }

    /// <summary>Where each kind's feet stand and how much of the window its height fills: the bigger kinds are shown
    /// smaller so their heads and weapons fit.</summary>
    private static (Vector2 Anchor, float Share) Framing(Unit.Type kind) => kind switch
    {
        Unit.Type.GIANT => (new Vector2(0.42f, -0.3f), 1.15f),
        Unit.Type.ZUZEZEDI => (new Vector2(0.5f, -0.3f), 1.2f),
        _ => (new Vector2(0.48f, -0.42f), 1.4f),
    };

    private static void BuildCounters(RectTransform root, Hud hud)
    {
        var border = UiObjects.CreateImage(root, "Counters", ScreenStyle.GoldDark with { A = 0.9f }, ImageShape.RoundedRectangle);
        border.CornerRadius = 18f;
        // The pointer passes through the counters, which only show values.
        border.RaycastTarget = false;
        border.RectTransform.SetAnchor(UiAnchor.TopRight).SetSize(CounterSize.X, CounterSize.Y).SetPosition(-MARGIN, -MARGIN);
        var panel = Decor(border.RectTransform, "Panel", Panel, 15f);
        // The inset leaves 3 units of the border visible all round as a golden rim, and an inner
        // panel of 208 by 90.
        panel.RectTransform.Stretch(3f, 3f, 3f, 3f);

        var coin = Icon(panel.RectTransform, "CoinIcon", 34f, HudIcons.Coin);
        coin.RectTransform.SetAnchor(UiAnchor.TopLeft).SetPosition(12f, -7f);
        // The two lines share the panel's height of 90: this one takes 5 to 45 from the top and
        // the population 50 to 90.
        hud.gold = CounterText(panel.RectTransform, "Gold", 34f, ScreenStyle.Gold, -5f);
        // The colour given here must be the counter's own, because the idle clip writes it back to
        // the text after a flash.
        hud.goldAnimator = Flash(hud.gold, ScreenStyle.Gold);

        var people = Icon(panel.RectTransform, "PopulationIcon", 32f, HudIcons.Population);
        people.RectTransform.SetAnchor(UiAnchor.BottomLeft).SetPosition(13f, 8f);
        hud.population = CounterText(panel.RectTransform, "Population", 28f, Color.White, -50f);
        hud.populationAnimator = Flash(hud.population, Color.White);
    }

    private static Text CounterText(RectTransform parent, string name, float size, Color color, float top)
    {
        var text = UiObjects.CreateText(parent, name, "", size, TextAnchor.MiddleLeft);
        text.Bold = true;
        text.Wrap = false;
        text.Shadow = true;
        text.ShadowOffset = new Vector2(0f, -2f);
        text.Color = color;
        // Starting at 56 leaves room for the icon, and a width of 150 ends at 206, just inside the
        // panel's 208.
        text.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(150f, 40f).SetPosition(56f, top);
        return text;
    }

    /// <summary>The counter's "NotEnough" flash: red, swollen and settling back, on real time.</summary>
    private static Animator Flash(Text text, Color normal)
    {
        var transform = text.Transform;
        // Unscaled time lets the flash run to its end even when the game's time scale is 0.
        var animator = text.GameObject.AddComponent(new Animator { UseUnscaledTime = true });
        // Single keys at time 0 hold the resting colour and size, so returning to this state
        // undoes whatever the flash left behind.
        var idle = new AnimationClip("Idle")
            .Color(c => text.Color = c, new Keyframe<Color>(0f, normal))
            .Vector3(s => transform.LocalScale = s, new Keyframe<Vector3>(0f, Vector3.One));
        var warning = Color.FromHex("#ff5a4a");
        // Two tracks of different length: the size swings 1.3, 0.92, 1.12 and is back to 1 at 0.4
        // seconds, while the red holds until 0.45 and fades out by 0.7.
        var flash = new AnimationClip(Hud.NOT_ENOUGH)
            .Color(c => text.Color = c,
                new Keyframe<Color>(0f, warning), new Keyframe<Color>(0.45f, warning), new Keyframe<Color>(0.7f, normal))
            .Vector3(s => transform.LocalScale = s,
                new Keyframe<Vector3>(0f, new Vector3(1.3f, 1.3f, 1f)), new Keyframe<Vector3>(0.12f, new Vector3(0.92f, 0.92f, 1f)),
                new Keyframe<Vector3>(0.24f, new Vector3(1.12f, 1.12f, 1f)), new Keyframe<Vector3>(0.4f, Vector3.One));
        animator.AddState("Idle", idle);
        animator.AddState(Hud.NOT_ENOUGH, flash);
        // Clip, state and trigger share one constant, the same that Hud.NotEnoughGold and
        // Hud.NotEnoughPopulation send, so the name can't drift apart between the two classes.
        animator.AddTransitionFromAnyState(Hud.NOT_ENOUGH).OnTrigger(Hud.NOT_ENOUGH);
        // The way back needs no signal: the state leaves by itself after its exit time.
        animator.AddTransition(Hud.NOT_ENOUGH, "Idle").AfterExitTime();
        return animator;
    }

    private static void BuildStances(RectTransform root, Hud hud)
    {
        var row = UiObjects.CreateRect(root, "Stances");
        var width = 3f * StanceSize.X + 2f * STANCE_GAP;
        // The extra 22 in height is for the names, which hang below the squares. The row starts 14
        // + 96 + 10 = 120 below the top, and the middle term of x centres it under the counters;
        // with equal widths of 214 that term is 0.
        row.SetAnchor(UiAnchor.TopRight).SetSize(width, StanceSize.Y + 22f)
            .SetPosition(-MARGIN - (CounterSize.X - width) / 2f, -MARGIN - CounterSize.Y - 10f);
        // The group keeps the three toggles exclusive, so choosing one stance switches the former
        // one off.
        var group = row.GameObject.AddComponent<ToggleGroup>();
        hud.garrisonButton = Stance(row, group, 0, HudTerms.GARRISON, HudIcons.Garrison, hud.Garrison);
        hud.defendButton = Stance(row, group, 1, HudTerms.DEFEND, HudIcons.Defend, hud.Defend);
        hud.attackButton = Stance(row, group, 2, HudTerms.ATTACK, HudIcons.Attack, hud.Attack);
        // The army starts in DEFEND.
        hud.defendButton.SetIsOnWithoutNotify(true);
        // The listeners are already attached, so the starting state is set without notifying them.
        // An ordinary switch of the defend toggle would run Hud.Defend and give the army an order
        // while the HUD is still being built.
        hud.garrisonButton.SetIsOnWithoutNotify(false);
        hud.attackButton.SetIsOnWithoutNotify(false);
    }

    /// <summary>A wooden square with the stance's picture; the one chosen has a gold rim. Its name is written below.</summary>
    private static Toggle Stance(RectTransform row, ToggleGroup group, int index, string term,
        UiCustomGraphic.DrawCallback icon, Action<bool> onChange)
    {
        // The term serves twice, as the start of the object's name and as the key of the label's
        // text.
        var frame = UiObjects.CreateImage(row, term + "Button", Wood, ImageShape.RoundedRectangle);
        frame.CornerRadius = 14f;
        frame.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(StanceSize.X, StanceSize.Y)
            .SetPosition(index * (StanceSize.X + STANCE_GAP), 0f);
        var rim = Decor(frame.RectTransform, "Chosen", ScreenStyle.Gold, 14f);
        // The rim fills the whole square and the face covers all but 5 units of it, so when shown
        // it replaces the visible wood with gold.
        rim.RectTransform.Stretch();
        var face = Decor(frame.RectTransform, "Face", ScreenStyle.Parchment, 10f);
        face.RectTransform.Stretch(5f, 5f, 5f, 5f);
        var picture = UiObjects.CreateRect(face.RectTransform, "Icon");
        picture.Stretch(5f, 5f, 5f, 5f);
        picture.GameObject.AddComponent(new UiCustomGraphic { Drawer = icon });
        var label = UiObjects.CreateText(frame.RectTransform, "Label", "", 15f);
        label.TermKey = term;
        label.Bold = true;
        label.Wrap = false;
        label.Shadow = true;
        // The label is 20 high and hangs 21 below the square's foot, which fits the 22 units
        // BuildStances adds to the row.
        label.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(StanceSize.X + 10f, 20f).SetPosition(0f, -21f);
        var toggle = frame.GameObject.AddComponent(new Toggle { Colors = ButtonTints });
        toggle.TargetGraphic = frame;
        // The toggle shows this graphic while it is on, which is how the chosen stance gets its
        // gold rim.
        toggle.Graphic = rim;
        toggle.Group = group;
        // Called for switching off as well as on; Hud.SetStance returns early when its toggle is
        // off, so only the newly chosen stance gives an order.
        toggle.OnValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>The places of the five control panels; the panels themselves fill them with their sticks and buttons.</summary>
    private static void BuildControlPanels(RectTransform root, Hud hud)
    {
        hud.zedovidadeControls = ControlPanel(root, "ZedovidadeControls");
        hud.minerControls = ControlPanel(root, "MinerControls");
        hud.daruroriControls = ControlPanel(root, "DaruroriControls");
        hud.archerControls = ControlPanel(root, "ArcherControls");
        hud.zuzezediControls = ControlPanel(root, "ZuzezediControls");
        // Only a place on the right edge, 40 below its middle. Unlike the control panels it is
        // left active.
        var inventory = UiObjects.CreateRect(root, "InventoryHud");
        inventory.SetAnchor(UiAnchor.Right).SetSize(90f, 280f).SetPosition(-MARGIN, -40f);
        hud.inventoryHud = inventory.GameObject;
    }

    private static GameObject ControlPanel(RectTransform root, string name)
    {
        var panel = UiObjects.CreateRect(root, name);
        // Each panel covers the whole canvas, so its contents can be anchored to any edge of the
        // view. It has no image of its own.
        panel.Stretch();
        // Hidden until Hud.ActivateUnitControls picks it; that method shows one panel and hides
        // the others.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The marker of the unit under direct control, with the button that lets it go, at the foot of the view.</summary>
    private static void BuildSelectedUnit(RectTransform root, Hud hud)
    {
        var pill = UiObjects.CreateImage(root, "SelectedUnit", Panel, ImageShape.RoundedRectangle);
        pill.CornerRadius = 26f;
        pill.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(236f, 56f).SetPosition(0f, MARGIN);
        var star = Icon(pill.RectTransform, "Star", 40f, HudIcons.Star);
        star.RectTransform.SetAnchor(UiAnchor.Left).SetPosition(10f, 0f);
        // Releasing goes straight to the shared selection and not through Hud. The button is 160
        // wide and ends 8 from the right, so it begins at 68 in the pill of 236, clear of the star
        // that ends at 50.
        var release = ScreenStyle.Button(pill.RectTransform, "DeselectButton", HudTerms.RELEASE, ScreenStyle.Crimson,
            () => UserInterface.UnitSelected = null, new Vector2(160f, 44f));
        release.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Right).SetPosition(-8f, 0f);
        hud.deselectButton = release;
        hud.selectedUnit = pill.GameObject;
        pill.GameObject.SetActive(false);
    }

    private static void BuildTutorialWidgets(RectTransform root, Hud hud)
    {
        var skip = ScreenStyle.Button(root, "SkipTutorialButton", HudTerms.SKIP_TUTORIAL, ScreenStyle.Stone, static () => { },
            new Vector2(200f, 52f));
        skip.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.BottomLeft).SetPosition(MARGIN, MARGIN);
        skip.GameObject.SetActive(false);
        hud.skipTutorialButton = skip.GameObject;

        var prompt = UiObjects.CreateText(root, "TapPrompt", "", 34f);
        prompt.TermKey = HudTerms.TAP_TO_CONTINUE;
        prompt.Bold = true;
        prompt.Shadow = true;
        prompt.RectTransform.SetSize(600f, 60f).SetPosition(0f, -150f);
        var pulse = prompt.GameObject.AddComponent<ClipAnimation>();
        // Unscaled time keeps the prompt pulsing while the battle's time stands still.
        pulse.UseUnscaledTime = true;
        // The pulse ends at the same alpha it starts with, so the loop repeats every 1.2 seconds
        // without a jump.
        pulse.AddClip(new AnimationClip("Pulse", loop: true)
            .Float(a => prompt.Alpha = a, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.6f, 0.35f), new Keyframe<float>(1.2f, 1f)));
        prompt.GameObject.SetActive(false);
        hud.tapPrompt = prompt.GameObject;

        var hand = Icon(root, "SwipeAnimation", 86f, HudIcons.Hand);
        var handTransform = hand.Transform;
        var swipe = hand.GameObject.AddComponent<ClipAnimation>();
        swipe.UseUnscaledTime = true;
        // The hand fades in within 0.2 seconds, crosses 320 units to the left by 1.1 and then
        // rests while it fades out by 1.4. It is already invisible when the loop ends at 1.5, so
        // its leap back to the right can't be seen.
        swipe.AddClip(new AnimationClip("Swipe", loop: true)
            .Vector3(p => handTransform.LocalPosition = p,
                new Keyframe<Vector3>(0f, new Vector3(160f, -40f, 0f)), new Keyframe<Vector3>(1.1f, new Vector3(-160f, -40f, 0f)),
                new Keyframe<Vector3>(1.5f, new Vector3(-160f, -40f, 0f)))
            .Float(a => hand.Alpha = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.2f, 1f), new Keyframe<float>(1.1f, 1f),
                new Keyframe<float>(1.4f, 0f)));
        hand.GameObject.SetActive(false);
        hud.swipeAnimation = hand.GameObject;

        var bubble = UiObjects.CreateImage(root, "PersonalityMessage", ScreenStyle.Frame, ImageShape.RoundedRectangle);
        bubble.CornerRadius = 18f;
        bubble.RaycastTarget = false;
        // The top lies 14 + 96 + 118 = 228 below the view's, 20 under the stance row, which ends
        // at 208. The tail fills that gap.
        bubble.RectTransform.SetAnchor(UiAnchor.TopRight).SetSize(300f, 86f).SetPosition(-MARGIN, -MARGIN - CounterSize.Y - 118f);
        var tail = UiObjects.CreateImage(bubble.RectTransform, "Tail", ScreenStyle.Frame, ImageShape.Polygon);
        // Corners in shares of the tail's own rectangle: a flat base below and the tip above,
        // three quarters of the way to the right.
        tail.PolygonPoints = [new(0f, 0f), new(1f, 0f), new(0.75f, 1f)];
        tail.RaycastTarget = false;
        // The tail is 22 high but raised only 20, so its base overlaps the bubble by 2 and no seam
        // shows.
        tail.RectTransform.SetAnchor(UiAnchor.TopRight).SetSize(30f, 22f).SetPosition(-30f, 20f);
        var paper = Decor(bubble.RectTransform, "Paper", ScreenStyle.Parchment, 14f);
        paper.RectTransform.Stretch(4f, 4f, 4f, 4f);
        var line = UiObjects.CreateText(paper.RectTransform, "Text", "", 21f);
        line.Color = ScreenStyle.Ink;
        // Long lines shrink to fit the paper, but not below the minimum size of 13.
        line.BestFit = true;
        line.BestFitMinSize = 13f;
        line.RectTransform.Stretch(10f, 6f, 10f, 6f);
        bubble.GameObject.SetActive(false);
        hud.personalityMessage = bubble.GameObject;
    }

    /// <summary>The message box of tips and tutorials: a world text the HUD keeps under the build buttons.</summary>
    private static void BuildMessageBox(GameObject hudObject)
    {
        var runtime = hudObject.Runtime;
        var message = runtime.CreateObject(TUTORIAL_MESSAGE, hudObject.Transform);
        // Created at the parent's origin, because Hud.PlaceMessageBox sets the message's world
        // position every frame from the camera's view.
        var box = Content.Scenes.Shapes.Rect(message, "Box", Vector3.Zero, new Vector2(8f, 1.1f), ScreenStyle.Dusk with { A = 0.75f }, "Overlay");
        box.OutlineColor = ScreenStyle.Parchment;
        box.OutlineWidth = 0.05f;
        // The small offset in depth keeps the text off the plane of the box.
        var text = Content.Scenes.Shapes.Text(message, "Text", new Vector3(0f, 0f, -0.1f), 0.34f, Color.White);
        // Slightly narrower than the box's 8 units, leaving about 0.2 at either side.
        text.WrapWidth = 7.6f;
    }

    /// <summary>A flat rounded shape that only decorates (the pointer passes through it).</summary>
    internal static Image Decor(RectTransform parent, string name, Color color, float radius)
    {
        // A radius of 0, as for the portrait's ground, gives a plain rectangle.
        var image = UiObjects.CreateImage(parent, name, color, radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A square widget that calls the given drawer for its picture. It sets only the size; anchor
    /// and position are left to the caller.
    /// </summary>
    internal static UiCustomGraphic Icon(RectTransform parent, string name, float size, UiCustomGraphic.DrawCallback drawer)
    {
        var rect = UiObjects.CreateRect(parent, name);
        rect.SetSize(size, size);
        return rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = drawer });
    }

    /// <summary>Kind names as object names: "MINER" becomes "Miner".</summary>
    private static string Title(Unit.Type kind)
    {
        var name = kind.ToString();
        return name[..1] + name[1..].ToLowerInvariant();
    }
}
