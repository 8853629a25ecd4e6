using System.Globalization;
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Platform;
using Goldfront.PlayerData.Vorthane;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation;

namespace Goldfront.FrontEnd.Chests;

/// <summary>
/// One reward card of the chest-opening screen. The chest's rewards were all granted when it was opened; the card
/// only shows its one: gems, an item or a skin. A skin the player already owned was paid out as its price in gems, and
/// the card turns to that gem value a second after it is revealed. Revealing runs on real time.
/// </summary>
public class ChestItemCard : Component
{
    public const float ALREADY_OWNED_DELAY = 1f;

    public UiCustomGraphic? mainImage;
    public Text? amount;
    public Text? gemAmount;
    public GameObject? skinOrItemPanel;
    public GameObject? gemPanel;
    public GameObject? skinPanel;
    public Text? alreadyOwnedText;
    public Text? rewardName;
    public Text? skinUnit;

    public LootBoxData.LootBoxItem? item;
    public int index;

    /// <summary>Set up and not yet revealed.</summary>
    public bool isWaitingToReveal;

    /// <summary>False when the reward was a skin already owned, paid out in gems.</summary>
    public bool givenAsItself = true;

    /// <summary>Real time at which an owned skin turns to its gem value; negative when nothing is pending.</summary>
    public float alreadyOwnedAt = -1f;

    /// <summary>The item the icon draws.</summary>
    public ShopData.Item shownItem;

    /// <summary>Dresses the card for a reward and hides it until the opening reveals it.</summary>
    public void Init(LootBoxData.LootBoxItem entry, int index, bool givenAsItself)
    {
        alreadyOwnedAt = -1f;
        this.index = index;
        this.givenAsItself = givenAsItself;
        SetPanelAlpha(1f);
        skinOrItemPanel?.SetActive(false);
        skinPanel?.SetActive(false);
        alreadyOwnedText?.GameObject.SetActive(false);
        gemPanel?.SetActive(false);
        switch (entry.lootType)
        {
            case LootBoxData.LootBoxItem.LootType.SKIN:
                skinPanel?.SetActive(true);
                SetName(entry.skin?.title ?? "");
                if (skinUnit != null && entry.skin != null)
                    skinUnit.Value = Localisation.Translate(UnitName(entry.skin.unit));
                break;
            case LootBoxData.LootBoxItem.LootType.ITEM:
                shownItem = entry.itemType;
                if (amount != null)
                    amount.Value = "1";
                SetName(ShopData.GetItemData(entry.itemType)?.title ?? entry.itemType.ToString());
                skinOrItemPanel?.SetActive(true);
                break;
            default:
                SetGems(entry.amount);
                SetName("Gems");
                gemPanel?.SetActive(true);
                break;
        }
        GameObject.SetActive(false);
        item = entry;
        isWaitingToReveal = true;
    }

    /// <summary>Shown by the opening: the sparkle, and for an owned skin its gem value a second later.</summary>
    protected override void OnEnable()
    {
        if (item == null || !isWaitingToReveal)
            return;
        if (index == 0)
            Play("Open_Chest_After_Open");
        Play("pop_sparkle");
        Tween.ScaleFrom(Transform, new Vector3(0.2f, 0.2f, 1f), 0.3f).SetEase(Ease.OutBack).SetUnscaledTime();
        if (item.lootType == LootBoxData.LootBoxItem.LootType.SKIN && !givenAsItself)
            alreadyOwnedAt = Runtime.Time.UnscaledTime + ALREADY_OWNED_DELAY;
        isWaitingToReveal = false;
    }

    protected override void OnDisable()
    {
        alreadyOwnedAt = -1f;
        item = null;
    }

    protected override void Update()
    {
        if (alreadyOwnedAt < 0f || Runtime.Time.UnscaledTime < alreadyOwnedAt || item?.skin == null)
            return;
        alreadyOwnedAt = -1f;
        SetGems(item.skin.cost);
        gemPanel?.SetActive(true);
        alreadyOwnedText?.GameObject.SetActive(true);
        SetPanelAlpha(0.7f);
    }

    /// <summary>The picture panels fade behind the gem value of an owned skin.</summary>
    private void SetPanelAlpha(float alpha)
    {
        foreach (var panel in (ReadOnlySpan<GameObject?>)[skinOrItemPanel, skinPanel])
            if (panel?.GetComponent<CanvasGroup>() is { } group)
                group.Alpha = alpha;
    }

    private static string UnitName(Skin.SkinableUnit unit) => unit switch
    {
        Skin.SkinableUnit.ARCHER => "Durazara",
        Skin.SkinableUnit.CASTLE_ARCHER => "Castle archer",
        _ => unit.ToString()[..1] + unit.ToString()[1..].ToLowerInvariant(),
    };

    private void SetGems(int gems)
    {
        if (gemAmount != null)
            gemAmount.Value = gems.ToString(CultureInfo.InvariantCulture);
    }

    private void SetName(string term)
    {
        if (rewardName != null)
            rewardName.Value = term.Length == 0 ? "" : Localisation.Translate(term);
    }

    private static void Play(string sound) =>
        SoundManager.PlayRandomSound(sound, Vector3.Zero, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
}
