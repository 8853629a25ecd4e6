namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    /// <summary>One item of the shop's table.</summary>
    public sealed class ItemData
    {
        public Item item;

        /// <summary>Gems for one.</summary>
        public int cost;

        /// <summary>Localisation terms of the item's name and description.</summary>
        public string title = "";
        public string description = "";

        /// <summary>The name of the item's picture.</summary>
        public string image = "";

        /// <summary>The in-battle bar shows the spell even when none is owned.</summary>
        public bool showEvenIfHaveNone;

        /// <summary>The in-battle bar may show it.</summary>
        public bool isInGameSpell = true;

        /// <summary>The skill id that pay ids 40 to 49 name.</summary>
        public int id;
    }
}
