namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    /// <summary>A purchase waiting to be redeemed with the reward-code service.</summary>
    public sealed class RundavalItemToRedeem
    {
        public string email = "";
        public string transactionId = "";
        public string itemId = "";
        public bool hasBeenRedeemed;
    }
}
