using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Skeletal;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.HealthBars;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>Price factor of a skin with the build-cost perk.</summary>
    public const decimal LEAF_BUILD_COST_DESCREASE = 0.9m;

    /// <summary>Price factor of a giant bought under the tournament's giant avatar.</summary>
    public const decimal GIANT_AVATAR_COST_FACTOR = 0.75m;

    private const float HEALTH_BAR_EASE = 0.1f;

    /// <summary>
    /// The gold price. The player's price drops with a cost-cutting skin and, for a giant under the tournament's giant
    /// avatar, further; it is rounded to the nearest integer with halves to the even neighbour (112.5 costs 112).
    /// Decimal keeps 0.9 and 0.75 exact, so a price that lands on a half is never nudged off it.
    /// </summary>
    public int GetCost(bool isOwnedByUser)
    {
        decimal price = cost;
        if (isOwnedByUser)
        {
            if (GetCurrentSkin().hasBuildCostDecrease)
                price *= LEAF_BUILD_COST_DESCREASE;
            if (CampaignData.IsInTournamentMode() && TournamentData.GetAvatarType() == TournamentData.AvatarType.GIANT &&
                type == Type.GIANT)
                price *= GIANT_AVATAR_COST_FACTOR;
        }
        return (int)Math.Round(price, MidpointRounding.ToEven);
    }

    /// <summary>The skin chosen at spawn; before any spawn, the kind's saved skin.</summary>
    public Skin GetCurrentSkin() => currentSkin ?? SkinData.GetCurrentSkin(prefabType);

    /// <summary>A level's strength for the kind: damage taken is divided by the first, damage dealt multiplied by the second.</summary>
    public void SetMultipliers(float healthMutliplier, float damageMultiplier)
    {
        this.healthMutliplier = healthMutliplier;
        this.damageMultiplier = damageMultiplier;
    }

    /// <summary>A level's looks for the kind, in the same slot order as <see cref="SetSlots"/>.</summary>
    public void SetCustomSlots(SkeletonAnimation skeleton, Level.UnitOverrides unitOverrides)
    {
        SetSlot(skeleton, SLOT_ARROW, unitOverrides.slot_arrow);
        SetSlot(skeleton, SLOT_HELMET, unitOverrides.slot_helm);
        SetSlot(skeleton, SLOT_WEAPON, unitOverrides.slot_weapon);
        SetSlot(skeleton, SLOT_BAG, unitOverrides.slot_bag);
        SetSlot(skeleton, SLOT_QUIVER, unitOverrides.slot_quiver);
    }

    /// <summary>The bar from "HealthBarCanvas", hidden, centred just above the top of the box collider.</summary>
    private void CreateBaseHealthBar()
    {
        var p = Transform.Position;
        var top = new Vector2(p.X, p.Y + DEFAULT_BODY_HEIGHT);
        if (boxCollider2d != null)
        {
            var bounds = boxCollider2d.Bounds;
            top = new Vector2(bounds.Center.X, bounds.Max.Y);
        }
        healthBar = HealthBar.Create(this, new Vector3(top.X, top.Y + healthBarHeadOffset, 0f));
    }

    /// <summary>Shown for a while after each health change, hidden at full health; it jumps to the share when it reappears.</summary>
    private void UpdateBaseHealthBar()
    {
        if (UserInterface.instance == null || healthBar == null)
            return;
        if (MathF.Abs(health - maxHealth) < 1f || Now - lastHealthChange >= healthBarShowTimeAfterChange)
        {
            // Most bars stay hidden frame after frame; one known to be hidden is not looked at. Its status icon cannot
            // be seen until it shows, so the icon is brought up to date then.
            if (healthBarKnownHidden)
                return;
            healthBar.UpdateStatus(this);
            if (healthBar.IsShown)
                healthBar.Hide();
            healthBarKnownHidden = true;
            return;
        }
        healthBarKnownHidden = false;
        healthBar.UpdateStatus(this);
        if (!healthBar.IsShown)
        {
            healthBar.Show();
            healthBar.SetBarAmount(health / maxHealth, 1f);
        }
        healthBar.SetBarAmount(health / maxHealth, HEALTH_BAR_EASE);
        healthBar.SetDepth(Transform.Position.Y);
    }

    /// <summary>True once this unit has hidden its bar or found it hidden; only this unit shows its bar, so it stays
    /// hidden until the unit shows it again.</summary>
    private bool healthBarKnownHidden;

    /// <summary>
    /// One attachment by name: "" leaves the slot as it is, null empties it; a slot or attachment the skeleton lacks
    /// is logged (on the battlefield) and skipped, so the slot keeps what it had.
    /// </summary>
    private static void SetSlotAttachment(Skeleton skeleton, string slotName, string? attachmentName, bool logFailure)
    {
        if (attachmentName is { Length: 0 })
            return;
        if (skeleton.FindSlot(slotName) == null || (attachmentName != null && skeleton.GetAttachment(slotName, attachmentName) == null))
        {
            if (logFailure)
                Log.Warning($"Can't find skin: no attachment \"{attachmentName}\" for the slot \"{slotName}\" of {skeleton.Data.Name}");
            return;
        }
        skeleton.SetAttachment(slotName, attachmentName);
    }

    /// <summary>Sheds the arrows and spears stuck in the body, back to their pools (the last first, as each leaves).</summary>
    public void RemoveAllArrows()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Arrow>() is { } arrow)
                arrow.SetInActive();
        }
    }

    /// <summary>Sets the slots a kind's skin dresses on the battlefield, each at the saved level of its upgrade.</summary>
    protected void SetSkinSlots(SkeletonAnimation skeleton, Skin.SkinableUnit kind, Skin skin, ReadOnlySpan<(string Slot, string Upgrade)> slots)
    {
        foreach (var (slot, upgrade) in slots)
            SetSlot(skeleton, slot, SkinData.GetAttachment(kind, skin.name, slot, CampaignData.GetUpgradeLevel(upgrade)));
    }

    /// <summary>Sets the same slots on a menu skeleton from the skin shown, at the level shown.</summary>
    protected void SetSkinSlots(Skeleton skeleton, Skin.SkinableUnit kind, Skin skin, int level, ReadOnlySpan<(string Slot, string Upgrade)> slots)
    {
        foreach (var (slot, _) in slots)
            SetSlot(skeleton, slot, SkinData.GetAttachment(kind, skin.name, slot, level));
    }
}
