namespace Goldfront.PlayerData;

/// <summary>
/// What the stores tell the screens around them: sounds to play and reward effects to show. The presentation and
/// menu code set these; while one is unset the store does its work and nothing is shown.
/// </summary>
public static class PlayerDataHooks
{
    /// <summary>A sound through the game's sound player.</summary>
    public static Action<StoreSound>? PlaySound { get; set; }

    /// <summary>The current save slot is about to change: the campaign map forgets how far its trail was drawn.</summary>
    public static Action? SaveSlotChanging { get; set; }

    /// <summary>Gems fly to the gem counter, which counts from the first balance to the second; the object they start
    /// from, or null.</summary>
    public static Action<int, int, object?>? GemRewardEffect { get; set; }

    /// <summary>An item's picture bursts out after the delay (seconds) and flies to the gem counter, or to the item's
    /// card in the item shop when the flag is set.</summary>
    public static Action<ShopData.Item, float, bool>? ItemRewardEffect { get; set; }

    /// <summary>The star bar animates from the stars before an award by the amount awarded.</summary>
    public static Action<int, int>? AwardStarsPopup { get; set; }

    /// <summary>A chest was awarded (the flag is passed on to the popup).</summary>
    public static Action<bool>? AwardedChest { get; set; }

    /// <summary>An opened chest is shown, its rewards already granted.</summary>
    public static Action<LootBoxData.LootBox>? OpenLootBoxScreen { get; set; }

    internal static void Play(string name, int priority, int mixerGroup, bool atMainCamera) =>
        PlaySound?.Invoke(new StoreSound(name, priority, mixerGroup, atMainCamera));

    internal static void Clear()
    {
        PlaySound = null;
        SaveSlotChanging = null;
        GemRewardEffect = null;
        ItemRewardEffect = null;
        AwardStarsPopup = null;
        AwardedChest = null;
        OpenLootBoxScreen = null;
    }
}
