using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Effects;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

public partial class Unit
{
    private const float HEALTH_BAR_EASE = 0.1f;

    /// <summary>A hidden bar just above the top of the box collider.</summary>
    private void CreateBaseHealthBar()
    {
        var top = DEFAULT_BODY_HEIGHT;
        if (boxCollider2d != null)
            top = boxCollider2d.Bounds.Max.Y - Transform.Position.Y;
        healthBar = HealthBar.Create(this, top + healthBarHeadOffset);
    }

    /// <summary>Shown for a while after each health change, hidden at full health.</summary>
    private void UpdateBaseHealthBar()
    {
        if (UserInterface.instance == null || healthBar == null)
            return;
        if (MathF.Abs(health - maxHealth) < 1f || Now - lastHealthChange >= healthBarShowTimeAfterChange)
        {
            if (healthBar.IsShown)
                healthBar.Hide();
            return;
        }
        if (!healthBar.IsShown)
        {
            healthBar.Show();
            healthBar.SetBarAmount(health / maxHealth, 1f);
        }
        healthBar.SetBarAmount(health / maxHealth, HEALTH_BAR_EASE);
    }

    /// <summary>One attachment by name; an empty name leaves the slot as it is, a failure is logged and skipped.</summary>
    private static void SetSlotAttachment(Skeleton skeleton, string slotName, string attachmentName, bool logFailure)
    {
        if (attachmentName.Length == 0)
            return;
        if (skeleton.FindSlot(slotName) == null || skeleton.GetAttachment(slotName, attachmentName) == null)
        {
            if (logFailure)
                Log.Warning($"Can't find skin: no attachment \"{attachmentName}\" for the slot \"{slotName}\" of {skeleton.Data.Name}");
            return;
        }
        skeleton.SetAttachment(slotName, attachmentName);
    }

    /// <summary>Takes off the arrows stuck in the body; no arrow sticks in a body until the arrows exist.</summary>
    public void RemoveAllArrows()
    {
    }

    /// <summary>The skin chosen at spawn; before any spawn, the kind's saved skin.</summary>
    public Skin GetCurrentSkin() => currentSkin ?? SkinData.GetCurrentSkin(prefabType);
}
