using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Presentation.Effects;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

public partial class Unit
{
    private void CreateBaseHealthBar() => healthBar = HealthBar.Create(this);

    /// <summary>One attachment by name; an empty name leaves the slot as it is, a missing one is logged.</summary>
    private static void SetSlotAttachment(Skeleton skeleton, string slotName, string attachmentName)
    {
        if (attachmentName.Length == 0)
            return;
        if (skeleton.FindSlot(slotName) == null || skeleton.GetAttachment(slotName, attachmentName) == null)
        {
            Log.Error($"No attachment \"{attachmentName}\" for the slot \"{slotName}\" of {skeleton.Data.Name}.");
            return;
        }
        skeleton.SetAttachment(slotName, attachmentName);
    }

    /// <summary>Takes off the arrows stuck in the body.</summary>
    public void RemoveAllArrows()
    {
    }

    /// <summary>The saved skin of the kind for the player's army; the empty skin for any other.</summary>
    public Skin GetCurrentSkin() => currentSkin ?? SkinData.None;
}
