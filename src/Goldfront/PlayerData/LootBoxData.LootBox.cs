using System.Text;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

public static partial class LootBoxData
{
    /// <summary>One opened chest: four different rewards of the chest table, in the order they were drawn.</summary>
    public sealed class LootBox
    {
        public const int NUM_ITEMS = 4;

        public readonly List<LootBoxItem> items = [];

        /// <summary>Per reward, once granted: true when it was given as itself, false when a skin the player already
        /// owned was paid out as its price in gems.</summary>
        public readonly List<bool> givenAsItself = [];

        public bool isGranted;

        /// <summary>
        /// Draws without repeats: each draw is weighted over the entries not yet taken, which is the same as drawing
        /// again until a new entry comes up, but always ends. A table with fewer than four entries of any weight
        /// gives a smaller chest instead of drawing for ever.
        /// </summary>
        public LootBox()
        {
            LootBoxItem.EnsureTable();
            while (items.Count < NUM_ITEMS)
            {
                var entry = LootBoxItem.DrawExcluding(items, PlatformRandom.Value);
                if (entry == null)
                {
                    Log.Warning($"The chest table has only {items.Count} rewards that can be drawn.");
                    break;
                }
                items.Add(entry);
            }
            var text = new StringBuilder("Loot Box");
            foreach (var entry in items)
                text.Append('\n').Append(entry);
            Log.Debug(text.ToString());
        }

        /// <summary>Grants every reward of the chest once; each grant saves the store it changes.</summary>
        public void GiveToUser(object? origin)
        {
            if (isGranted)
                return;
            isGranted = true;
            foreach (var entry in items)
                givenAsItself.Add(entry.GiveToUser(origin));
        }
    }
}
