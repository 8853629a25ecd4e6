using System.Globalization;
using Goldfront.Engine.Core;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Platform;
using Goldfront.PlayerData;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The campaign-complete screen's gift: gems once per difficulty for the whole installation (500, 1000 or 1500),
/// flying into the screen's counter. The flag that it was given is stored with the gems, in the same write.
/// </summary>
public class EndOfGameGemsReward : Component
{
    public const string GIVEN_KEY = "FinishedCampaignGemReward";
    public const float GIFT_DELAY = 1.5f;

    public static string GivenKey(int difficulty) => GIVEN_KEY + difficulty.ToString(CultureInfo.InvariantCulture);

    public static int GiftFor(int difficulty) => difficulty switch
    {
        0 => 500,
        1 => 1000,
        2 => 1500,
        _ => 0,
    };

    public void DelayedGemReward()
    {
        var difficulty = CampaignData.difficulty;
        var amount = GiftFor(difficulty);
        ShopData.Load();
        var before = ShopData.gems;
        // Marked before the gems are added, so the store's one flush writes both: a quit can neither lose the gift
        // nor pay it twice.
        PlayerPrefs.SetInt(GivenKey(difficulty), 1);
        ShopData.GiveGems(amount, "", false, "Gems", null);
        PlayerPrefs.Save();
        GemRewardEffect.Show(before, ShopData.gems, null);
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(GivenKey(CampaignData.difficulty), 0) != 0)
        {
            GameObject.SetActive(false);
            return;
        }
        Invoke(DelayedGemReward, GIFT_DELAY);
    }
}
