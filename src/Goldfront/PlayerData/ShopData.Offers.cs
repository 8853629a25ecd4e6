namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    /// <summary>An offer of the shop's offer wall: how many gems or items, and its weight in the draw.</summary>
    public class Offer
    {
        public OfferType type;
        public int num;
        public int chanceMultiplier;
    }

    /// <summary>An offer of a number of one item.</summary>
    public sealed class ItemOffer : Offer
    {
        public Item item;
    }
}
