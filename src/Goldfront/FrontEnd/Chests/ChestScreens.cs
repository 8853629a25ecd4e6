/*
 * Builds the chest screen and the earned-chest popup in code and connects the player data's hooks
 * to them. Register hands the resource registry two builders, which create the canvases, attach
 * the components and fill in the fields those components work with. The chest screen's timeline
 * reveals its cards by activating their objects, and each card reacts in its own OnEnable. The
 * popup's clip sets how long an announcement stays, because AwardedChestPopup waits for it to end.
 * Both animations use unscaled time.
 */
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.PlayerData;

namespace Goldfront.FrontEnd.Chests;

/// <summary>
/// The templates of the chest screens, "OpenLootBox" and "Awardedchest", and the stores' hooks that open them.
/// </summary>
public static class ChestScreens
{
    /// <summary>
    /// Lower than the chest screen's order, so a chest screen opened from the popup's button covers
    /// a popup that is still playing.
    /// </summary>
    public const int AWARDED_CHEST_ORDER = 850;
    public const int CHEST_SCREEN_ORDER = 870;

    /// <summary>When each card of an opening shows, after the chest has sprung open.</summary>
    private static readonly float[] CardTimes = [1.7f, 2.05f, 2.4f, 2.75f];
    /// <summary>
    /// Seconds into the opening at which the chest starts to move, well before the first card at
    /// 1.7.
    /// </summary>
    private const float CHEST_CUE = 0.15f;
    /// <summary>
    /// Length of one announcement in seconds. The popup goes when its clip ends, so with two more
    /// chests queued the three announcements take about 12 seconds.
    /// </summary>
    private const float AWARDED_CHEST_TIME = 4f;

    private static readonly Vector2 CardSize = new(220f, 270f);

    /// <summary>
    /// Needed before anything loads either template or calls the hooks: AwardedChest logs an error
    /// and shows nothing when its template is missing.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ChestScreenTerms.Table.Load();
        runtime.Resources.Register(OpenLootBoxScreen.TEMPLATE, BuildChestScreen);
        runtime.Resources.Register(AwardedChestPopup.TEMPLATE, BuildAwardedChest);
        PlayerDataHooks.OpenLootBoxScreen = static box => OpenLootBoxScreen.OpenLootBox(box);
        // The flag is passed on unchanged: false lets the popup queue behind one already showing,
        // true makes it appear at once.
        PlayerDataHooks.AwardedChest = static wasQueued => AwardedChestPopup.AwardedChest(wasQueued);
    }

    private static GameObject BuildChestScreen(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "OpenLootBox", sortingOrder: CHEST_SCREEN_ORDER);
        var root = canvas.RectTransform;
        // Added before the widgets, because the buttons below bind to its methods and the chest's
        // drawing reads its state.
        var screen = canvas.GameObject.AddComponent<OpenLootBoxScreen>();
        ScreenStyle.Shade(root, ScreenStyle.Dim with { A = 0.75f });

        // The chest menu.
        var face = ScreenStyle.Panel(root, "ChestMenu", new Vector2(560f, 400f), ScreenStyle.Parchment);
        ScreenStyle.Ribbon(face, "Title", "Chests", ScreenStyle.Gold, 300f);
        RewardIcons.Chest(face, "Chest", 150f).RectTransform.SetPosition(-80f, 50f);
        var count = ScreenStyle.Label(face, "Count", "0", 64f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        count.Bold = true;
        count.RectTransform.SetSize(160f, 90f).SetPosition(90f, 50f);
        screen.inventoryCountOnMainLootBoxMenu = count;
        var size = new Vector2(220f, 68f);
        screen.openNext = ScreenStyle.Button(face, "Open", "Open a chest", ScreenStyle.Green, screen.OpenLootBox, size);
        screen.openNext.GetComponent<RectTransform>()!.SetPosition(-120f, -90f);
        screen.collectStarChests = ScreenStyle.Button(face, "Collect", "Collect star chests", ScreenStyle.GoldDark,
            screen.CollectStarChests, size);
        screen.collectStarChests.GetComponent<RectTransform>()!.SetPosition(120f, -90f);
        ScreenStyle.Button(face, "Close", "Close", ScreenStyle.Stone, screen.Close, new Vector2(180f, 60f))
            .GetComponent<RectTransform>()!.SetPosition(0f, -160f);

        // The opening view, over the menu.
        var view = UiObjects.CreateImage(root, "OpenMenu", ScreenStyle.Dusk);
        view.RectTransform.Stretch();
        screen.openMenu = view.GameObject;
        var glow = UiObjects.CreateImage(view.RectTransform, "Glow", RewardIcons.StarLight with { A = 0.12f }, ImageShape.Ellipse);
        glow.RaycastTarget = false;
        glow.RectTransform.SetSize(520f, 360f).SetPosition(0f, 160f);
        // The lambda reads lidOpen each time the chest is drawn, so the lid follows the screen's
        // field instead of the value it had at build time.
        var chest = RewardIcons.Icon(view.RectTransform, "Chest", 230f,
            (list, m, rect, color) => RewardIcons.DrawChest(list, m, rect, color, screen.lidOpen));
        chest.RectTransform.SetPosition(0f, 170f);
        screen.chest = chest.Transform;

        // One card for each entry of CardTimes, so the timeline has a time for every card.
        var cards = new GameObject[CardTimes.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = BuildCard(view.RectTransform, i);
            // Centres the row: 1.5 is the middle of indices 0 to 3, and with a step of 220 + 24
            // the cards stand at -366, -122, 122 and 366. Another number of cards needs another
            // middle.
            card.GetComponent<RectTransform>()!.SetPosition((i - 1.5f) * (CardSize.X + 24f), -95f);
            cards[i] = card;
        }

        var buttons = UiObjects.CreateRect(view.RectTransform, "Buttons");
        buttons.SetAnchor(UiAnchor.Bottom).SetSize(600f, 80f).SetPosition(0f, 20f);
        screen.openNextOnOpenScreen = ScreenStyle.Button(buttons, "OpenNext", "Open next", ScreenStyle.Green,
            screen.OpenLootBox, new Vector2(230f, 66f));
        screen.openNextOnOpenScreen.GetComponent<RectTransform>()!.SetPosition(-130f, 0f);
        var left = ScreenStyle.Label(screen.openNextOnOpenScreen.GetComponent<RectTransform>()!, "Left", "0", 26f,
            Color.White);
        left.Bold = true;
        left.RectTransform.SetAnchor(UiAnchor.TopRight).SetSize(44f, 44f).SetPosition(12f, 12f);
        screen.inventoryCount = left;
        ScreenStyle.Button(buttons, "Close", "Close", ScreenStyle.Stone, screen.Close, new Vector2(200f, 66f))
            .GetComponent<RectTransform>()!.SetPosition(130f, 0f);

        // Built after the cards, since the clip refers to their objects.
        screen.openChestAnimator = OpeningTimeline(view.GameObject, screen, cards);
        // The view lies over the menu, so it starts inactive to let the menu show first.
        view.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>One reward card, hidden: gem, item and skin faces, the reward's name and the already-owned note.</summary>
    private static GameObject BuildCard(RectTransform parent, int index)
    {
        var face = ScreenStyle.Panel(parent, "Card" + index, CardSize, ScreenStyle.Parchment);
        // Panel returns the inner face; its parent is the whole card. The component, the position
        // and the active state belong on that frame, so that face and border move and hide
        // together.
        var frame = face.Parent!;
        var card = frame.GameObject.AddComponent<ChestItemCard>();

        var itemPanel = UiObjects.CreateRect(face, "SkinOrItemPanel");
        itemPanel.Stretch();
        // ChestItemCard fades this panel and the skin panel through their CanvasGroup and silently
        // skips a panel without one.
        itemPanel.GameObject.AddComponent<CanvasGroup>();
        // Reads shownItem when drawing, because the card learns its item in Init, long after this
        // runs.
        card.mainImage = RewardIcons.Icon(itemPanel, "MainImage", 116f,
            (list, m, rect, color) => RewardIcons.DrawItem(list, m, rect, color, card.shownItem));
        card.mainImage.RectTransform.SetPosition(0f, 36f);
        var amount = ScreenStyle.Label(itemPanel, "Amount", "1", 30f, ScreenStyle.Ink);
        amount.Bold = true;
        amount.RectTransform.SetSize(80f, 40f).SetPosition(62f, -18f);
        card.amount = amount;
        card.skinOrItemPanel = itemPanel.GameObject;

        var skinPanel = UiObjects.CreateRect(face, "SkinPanel");
        skinPanel.Stretch();
        skinPanel.GameObject.AddComponent<CanvasGroup>();
        var ring = UiObjects.CreateImage(skinPanel, "Ring", RewardIcons.StarMid, ImageShape.Ellipse);
        ring.RectTransform.SetSize(124f, 124f).SetPosition(0f, 36f);
        var inner = UiObjects.CreateImage(ring.RectTransform, "Inner", ScreenStyle.Purple, ImageShape.Ellipse);
        inner.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var unit = ScreenStyle.Label(inner.RectTransform, "Unit", "", 22f, Color.White);
        unit.Bold = true;
        unit.BestFit = true;
        unit.RectTransform.Stretch(6f, 6f, 6f, 6f);
        card.skinUnit = unit;
        card.skinPanel = skinPanel.GameObject;

        // Has no CanvasGroup and comes after the skin panel: for an owned skin both show, the skin
        // faded to 0.7 and the gem value at full strength.
        var gemPanel = UiObjects.CreateRect(face, "GemPanel");
        gemPanel.Stretch();
        RewardIcons.Gem(gemPanel, "Gem", 92f).RectTransform.SetPosition(0f, 44f);
        var gems = ScreenStyle.Label(gemPanel, "GemAmount", "0", 40f, ScreenStyle.Ink);
        gems.Bold = true;
        gems.RectTransform.SetSize(200f, 50f).SetPosition(0f, -24f);
        card.gemAmount = gems;
        card.gemPanel = gemPanel.GameObject;

        var name = ScreenStyle.Label(face, "Name", "", 24f, ScreenStyle.Ink);
        name.BestFit = true;
        name.RectTransform.SetAnchor(UiAnchor.Bottom).SetSize(200f, 44f).SetPosition(0f, 14f);
        card.rewardName = name;
        var owned = ScreenStyle.Term(face, "AlreadyOwned", "Already owned", 22f, ScreenStyle.Crimson);
        owned.Bold = true;
        owned.RectTransform.SetAnchor(UiAnchor.Top).SetSize(200f, 34f).SetPosition(0f, -8f);
        card.alreadyOwnedText = owned;

        // The panels and the note are still active inside the hidden frame. Init turns them off
        // and picks the one for the reward, so it has to run before the timeline shows the card.
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>The opening, on real time: the chest's cue, then the cards one after another.</summary>
    private static Animator OpeningTimeline(GameObject view, OpenLootBoxScreen screen, GameObject[] cards)
    {
        // Matches the cards, which time the change to gem value on unscaled time too. The last
        // card appears at 2.75 and, if its skin was owned, turns at about 3.75.
        var animator = view.AddComponent(new Animator { UseUnscaledTime = true });
        var clip = new AnimationClip("Opening");
        clip.AddEvent(CHEST_CUE, screen.StartChestAnimation, nameof(OpenLootBoxScreen.StartChestAnimation));
        // Each card is held inactive from 0 and switched on at its own time, the third at 2.4 for
        // example. That activation triggers the card's sound and pop.
        for (var i = 0; i < cards.Length; i++)
            clip.Active(cards[i], new Keyframe<float>(0f, 0f), new Keyframe<float>(CardTimes[i], 1f));
        // Has no clip, so nothing is revealed until the trigger fires.
        animator.AddState("Idle");
        animator.AddState("Opening", clip);
        // Leaves from any state, so the trigger is not tied to Idle and can serve a further chest
        // after the first.
        animator.AddTransitionFromAnyState("Opening").OnTrigger(OpenLootBoxScreen.OPEN_TRIGGER);
        return animator;
    }

    private static GameObject BuildAwardedChest(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "Awardedchest", sortingOrder: AWARDED_CHEST_ORDER);
        var popup = canvas.GameObject.AddComponent<AwardedChestPopup>();
        var face = ScreenStyle.Panel(canvas.RectTransform, "Panel", new Vector2(500f, 190f), ScreenStyle.Parchment);
        var frame = face.Parent!;
        frame.SetPosition(0f, 130f);
        // Sits on the frame so that one alpha fades the panel with everything in it.
        var group = frame.GameObject.AddComponent<CanvasGroup>();
        RewardIcons.Chest(face, "Chest", 130f).RectTransform.SetPosition(-165f, 6f);
        var title = ScreenStyle.Term(face, "Title", "You earned a chest!", 34f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
        title.Wrap = false;
        title.BestFit = true;
        title.RectTransform.SetSize(320f, 50f).SetPosition(75f, 42f);
        ScreenStyle.Button(face, "Open", "Open", ScreenStyle.Green, popup.OpenChests, new Vector2(180f, 62f))
            .GetComponent<RectTransform>()!.SetPosition(20f, -38f);

        var animator = frame.GameObject.AddComponent(new Animator { UseUnscaledTime = true });
        var transform = frame.Transform;
        // Springs from 0.2 past full size to 1.08 and settles at 0.4 seconds. Alpha is full from
        // 0.2 to 3.5 and gone at 4. Both tracks end at AWARDED_CHEST_TIME, so the popup is
        // invisible when it is destroyed.
        var clip = new AnimationClip("Announce")
            .LocalScale(transform,
                new Keyframe<Vector3>(0f, new Vector3(0.2f, 0.2f, 1f)),
                new Keyframe<Vector3>(0.25f, new Vector3(1.08f, 1.08f, 1f)),
                new Keyframe<Vector3>(0.4f, Vector3.One),
                new Keyframe<Vector3>(AWARDED_CHEST_TIME, Vector3.One))
            .Float(a => group.Alpha = a,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.2f, 1f),
                new Keyframe<float>(AWARDED_CHEST_TIME - 0.5f, 1f), new Keyframe<float>(AWARDED_CHEST_TIME, 0f));
        animator.AddState("Announce", clip);
        // Without this the popup's Update returns early each frame: it would never go, nor
        // announce the chests queued behind it.
        popup.animator = animator;
        return canvas.GameObject;
    }
}
