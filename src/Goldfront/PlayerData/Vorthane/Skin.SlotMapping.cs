namespace Goldfront.PlayerData.Vorthane;

public sealed partial class Skin
{
    /// <summary>One body slot and the attachment names a skin puts in it, one per upgrade level.</summary>
    public sealed class SlotMapping
    {
        public SlotMapping(string slotName, string[]? attachments)
        {
            this.slotName = slotName;
            this.attachments = attachments ?? [];
        }

        public readonly string slotName;

        /// <summary>Never null: a skin without names for the slot has an empty list.</summary>
        public readonly string[] attachments;
    }
}
