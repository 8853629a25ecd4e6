using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;
using Goldfront.Engine.UI;
using Goldfront.Units;

namespace Goldfront.Presentation.HealthBars;

/// <summary>
/// The bar above a unit, statue or barricade, made from the resource "HealthBarCanvas": a fill that eases toward the
/// health share, in the owner's side's colour, and one status icon (slowed before burning before poisoned). The
/// template is the bar at full size, as a statue shows it; a unit wears it at <see cref="UNIT_SCALE"/>.
/// </summary>
public sealed class HealthBar : Component
{
    public const string TEMPLATE = HealthBarTemplate.NAME;

    /// <summary>The share of the template's size a unit's bar is drawn at.</summary>
    public const float UNIT_SCALE = 0.37f;

    public Image? bar;
    public Color goodColor = HealthBarTemplate.GoodColor;
    public Color badColor = HealthBarTemplate.BadColor;
    public UiCustomGraphic? statusIndicator;
    public UiCustomGraphic.DrawCallback? poison;
    public UiCustomGraphic.DrawCallback? slow;
    public UiCustomGraphic.DrawCallback? burn;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float FillAmount => bar?.FillAmount ?? 0f;

    public static void Register(ResourceRegistry resources) => resources.Register(TEMPLATE, HealthBarTemplate.Build);

    /// <summary>A hidden bar from the template under the unit, at the world position, at a unit's scale; a bar made on
    /// the spot when the template is missing.</summary>
    public static HealthBar Create(Unit unit, Vector3 position)
    {
        var runtime = unit.Runtime;
        var template = runtime.Resources.TryLoad(TEMPLATE);
        var obj = template != null ? runtime.Instantiate(template, position) : HealthBarTemplate.Build(runtime);
        obj.Transform.Position = position;
        obj.Transform.SetParent(unit.Transform, worldPositionStays: true);
        obj.Transform.LocalScale *= UNIT_SCALE;
        var healthBar = obj.GetComponent<HealthBar>() ?? obj.AddComponent<HealthBar>();
        healthBar.Hide();
        return healthBar;
    }

    /// <summary>A hidden bar at a unit's size on a child of the unit, at the height above its feet (statues, barricade).</summary>
    public static HealthBar Create(Unit unit, float height)
    {
        var healthBar = Create(unit, unit.Transform.Position + new Vector3(0f, height, 0f));
        healthBar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return healthBar;
    }

    /// <summary>The player's side gets the good colour, everyone else (the enemy, a barricade) the bad one.</summary>
    public void SetColour(bool isFriendly)
    {
        if (bar != null)
            bar.Color = isFriendly ? goodColor : badColor;
    }

    /// <summary>Moves the fill from where it is toward <paramref name="r"/> by the share <paramref name="l"/> (1 jumps).</summary>
    public void SetBarAmount(float r, float l)
    {
        if (bar != null)
            bar.FillAmount += (r - bar.FillAmount) * Math.Clamp(l, 0f, 1f);
    }

    /// <summary>Shows the icon of the unit's state: slowed, else burning, else poisoned, else none.</summary>
    public void UpdateStatus(Unit unit)
    {
        if (statusIndicator == null)
            return;
        var icon = unit.IsSlowed() ? slow : unit.IsBurnt() ? burn : unit.IsPoisoned() ? poison : null;
        // Asked every frame a bar shows, and the icon seldom changes: an unchanged one leaves the indicator untouched.
        if (statusIndicator == iconShownOn && icon == iconShown)
            return;
        iconShownOn = statusIndicator;
        iconShown = icon;
        if (icon == null)
        {
            if (statusIndicator.GameObject.ActiveSelf)
                statusIndicator.GameObject.SetActive(false);
            return;
        }
        statusIndicator.Drawer = icon;
        if (!statusIndicator.GameObject.ActiveSelf)
            statusIndicator.GameObject.SetActive(true);
    }

    // The indicator last set by UpdateStatus and the icon it was given (null: hidden); only this bar sets them.
    private UiCustomGraphic? iconShownOn;
    private UiCustomGraphic.DrawCallback? iconShown;

    /// <summary>
    /// Draws the bar at the world depth <paramref name="z"/>, where it stays above its owner's head. The bar hangs
    /// under its owner, so only its local depth changes: setting the world position would work the place above the
    /// head back out of the world through an inverse of the owner's placement, every frame the bar shows.
    /// </summary>
    public void SetDepth(float z)
    {
        var transform = Transform;
        var parent = transform.Parent;
        if (parent == null)
        {
            transform.Position = transform.Position with { Z = z };
            return;
        }
        transform.LocalPosition = transform.LocalPosition with { Z = z - parent.Position.Z };
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected override void Awake()
    {
        statusIndicator?.GameObject.SetActive(false);
        iconShownOn = statusIndicator;
        iconShown = null;
    }
}
