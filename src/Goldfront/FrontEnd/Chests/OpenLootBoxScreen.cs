using System.Globalization;
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation;

namespace Goldfront.FrontEnd.Chests;

/// <summary>
/// The chest screen, over whatever scene is open: a chest menu with the chests owned, and an opening view where an
/// opened chest shakes, springs open and shows its four rewards card by card. Opening is decided and granted by the
/// store (<see cref="LootBoxData.OpenLootBox"/>); the screen only presents the chest it is handed. It runs on real
/// time, so it also works over the stopped battle.
/// </summary>
public class OpenLootBoxScreen : Component
{
    public const string TEMPLATE = "OpenLootBox";
    public const string OPEN_TRIGGER = "open";
    public const float SHAKE_TIME = 1f;
    public const float LID_TIME = 0.35f;

    public static OpenLootBoxScreen? instance;

    public Button? openNext;
    public Button? openNextOnOpenScreen;
    public Button? collectStarChests;
    public Text? inventoryCount;
    public Text? inventoryCountOnMainLootBoxMenu;
    public Animator? openChestAnimator;
    public GameObject? openMenu;
    public Transform? chest;
    public LootBoxData.LootBox? lootBox;

    /// <summary>How far the chest's lid is open, 0 to 1, for its drawing.</summary>
    public float lidOpen;

    /// <summary>Real time the chest began to shake; negative while it stands shut.</summary>
    public float chestAnimationStarted = -1f;

    private readonly List<ChestItemCard> cards = [];
    private int shownCount = -1;

    public static bool IsShowing() => GameObject.IsAlive(instance) && instance!.Runtime == Runtime.Current;

    /// <summary>Presents a chest the store has opened and granted.</summary>
    public static void OpenLootBox(LootBoxData.LootBox box)
    {
        var screen = FindOrCreate();
        if (screen == null)
            return;
        Play("Open_Chest_key_turn");
        screen.lootBox = box;
        screen.GameObject.SetActive(true);
        screen.openMenu?.SetActive(true);
        screen.cards.Clear();
        screen.GameObject.GetComponentsInChildren(screen.cards, includeInactive: true);
        for (var i = 0; i < screen.cards.Count; i++)
        {
            if (i >= box.items.Count)
            {
                Log.Error($"The chest screen's card {i} has no reward to show.");
                screen.cards[i].GameObject.SetActive(false);
                continue;
            }
            var givenAsItself = i >= box.givenAsItself.Count || box.givenAsItself[i];
            screen.cards[i].Init(box.items[i], i, givenAsItself);
        }
        screen.openChestAnimator?.SetTrigger(OPEN_TRIGGER);
        screen.chestAnimationStarted = -1f;
        screen.lidOpen = 0f;
    }

    /// <summary>Opens the screen on its chest menu, unless it is already open.</summary>
    public static void Show(bool openBox)
    {
        if (!IsShowing())
            FindOrCreate();
    }

    /// <summary>The open buttons: the store opens a chest, if one is owned, and hands it back here.</summary>
    public void OpenLootBox() => LootBoxData.OpenLootBox();

    /// <summary>Star chests waiting for collection become chests to open.</summary>
    public void CollectStarChests() => LootBoxData.CollectStarChests();

    public void Close()
    {
        Play("BUTTON_Spring_Press_mono");
        Runtime.Destroy(GameObject);
    }

    /// <summary>The opening's cue: the chest shakes, then springs open.</summary>
    public void StartChestAnimation() => chestAnimationStarted = Runtime.Time.UnscaledTime;

    /// <summary>Ten chests for nothing: a developer's tool only.</summary>
    public void BuyLootBoxes()
    {
        if (!Runtime.DeveloperMode)
        {
            Log.Warning("Free chests are a developer's tool.");
            return;
        }
        ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 10, true);
    }

    protected override void OnEnable() => openMenu?.SetActive(false);

    protected override void Update()
    {
        var owned = ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX);
        openNext?.GameObject.SetActive(owned > 0);
        openNextOnOpenScreen?.GameObject.SetActive(owned > 0);
        collectStarChests?.GameObject.SetActive(LootBoxData.GetNumberOfStarChestsToCollect() > 0);
        if (owned != shownCount)
        {
            shownCount = owned;
            var text = owned.ToString(CultureInfo.InvariantCulture);
            if (inventoryCount != null)
                inventoryCount.Value = text;
            if (inventoryCountOnMainLootBoxMenu != null)
                inventoryCountOnMainLootBoxMenu.Value = text;
        }
        AnimateChest();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Standing, it breathes; opened, it shakes harder and harder and then the lid springs up.</summary>
    private void AnimateChest()
    {
        if (chest == null)
            return;
        var now = Runtime.Time.UnscaledTime;
        if (chestAnimationStarted < 0f)
        {
            var breath = 1f + 0.03f * MathF.Sin(now * 3f);
            chest.LocalScale = new Vector3(breath, breath, 1f);
            chest.LocalRotation = 0f;
            lidOpen = 0f;
            return;
        }
        var t = now - chestAnimationStarted;
        if (t < SHAKE_TIME)
        {
            chest.LocalRotation = 7f * (t / SHAKE_TIME) * MathF.Sin(t * 40f);
            lidOpen = 0f;
            return;
        }
        chest.LocalRotation = 0f;
        lidOpen = Math.Clamp((t - SHAKE_TIME) / LID_TIME, 0f, 1f);
        var pop = 1f + 0.12f * MathF.Sin(lidOpen * MathF.PI);
        chest.LocalScale = new Vector3(pop, pop, 1f);
    }

    private static OpenLootBoxScreen? FindOrCreate()
    {
        if (IsShowing())
            return instance;
        var runtime = Runtime.Current;
        var template = runtime.Resources.TryLoad(TEMPLATE);
        instance = template == null ? null : runtime.Instantiate(template).GetComponent<OpenLootBoxScreen>();
        if (instance == null)
            Log.Error($"The template \"{TEMPLATE}\" is missing; chests cannot be shown.");
        return instance;
    }

    private static void Play(string sound) =>
        SoundManager.PlayRandomSound(sound, Vector3.Zero, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
}
