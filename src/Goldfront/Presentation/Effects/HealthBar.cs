using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Presentation.Effects;

/// <summary>
/// The bar above a unit's head: a fill that eases toward the health share, coloured for the owner's side, and a
/// status icon for a slowed, burning or poisoned unit. The template "HealthBarCanvas" is drawn at full size; a unit
/// wears it at <see cref="UNIT_SCALE"/>.
/// </summary>
public sealed class HealthBar : Component
{
    public const string TEMPLATE = "HealthBarCanvas";

    /// <summary>The share of the template's size a unit's bar is drawn at.</summary>
    public const float UNIT_SCALE = 0.37f;

    /// <summary>The size of the bar as a unit wears it.</summary>
    public const float WIDTH = 0.8f;
    public const float HEIGHT = 0.09f;

    public static readonly Color GoodColor = new(0.3f, 0.85f, 0.3f);
    public static readonly Color BadColor = new(0.9f, 0.25f, 0.2f);

    public static readonly Color SlowColor = new(0.55f, 0.8f, 1f);
    public static readonly Color BurnColor = new(1f, 0.55f, 0.1f);
    public static readonly Color PoisonColor = new(0.45f, 0.85f, 0.2f);

    public ShapeRenderer? back;
    public ShapeRenderer? bar;
    public ShapeRenderer? statusIndicator;
    public float fill = 1f;
    private float width = WIDTH;
    private float height = HEIGHT;

    public bool IsShown => GameObject.ActiveSelf;

    public static void Register(ResourceRegistry resources) => resources.Register(TEMPLATE, BuildTemplate);

    /// <summary>A hidden bar under the unit from the template, at the world position, at a unit's scale; a bar made
    /// on the spot when the template is missing.</summary>
    public static HealthBar Create(Unit unit, Vector3 position)
    {
        var runtime = unit.Runtime;
        var template = runtime.Resources.TryLoad(TEMPLATE);
        var obj = template != null ? runtime.Instantiate(template, position) : BuildTemplate(runtime);
        obj.Transform.Position = position;
        obj.Transform.SetParent(unit.Transform, worldPositionStays: true);
        obj.Transform.LocalScale *= UNIT_SCALE;
        var healthBar = obj.GetComponent<HealthBar>()!;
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

    public void SetColour(bool isFriendly)
    {
        if (bar != null)
            bar.FillColor = isFriendly ? GoodColor : BadColor;
    }

    /// <summary>Moves the fill toward the share by the ease (1 jumps there).</summary>
    public void SetBarAmount(float r, float l)
    {
        fill += (Math.Clamp(r, 0f, 1f) - fill) * l;
        if (bar == null)
            return;
        bar.Size = new Vector2(width * fill, height);
        bar.Offset = new Vector2(-width * (1f - fill) / 2f, 0f);
    }

    /// <summary>The icon shows the slow, else the burn, else the poison; none without a status.</summary>
    public void UpdateStatus(Unit unit)
    {
        if (statusIndicator == null)
            return;
        Color? status = unit.IsSlowed() ? SlowColor : unit.IsBurnt() ? BurnColor : unit.IsPoisoned() ? PoisonColor : null;
        var shown = statusIndicator.GameObject.ActiveSelf;
        if (status == null)
        {
            if (shown)
                statusIndicator.GameObject.SetActive(false);
            return;
        }
        statusIndicator.FillColor = status.Value;
        if (!shown)
            statusIndicator.GameObject.SetActive(true);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The template at full size: the dark back, the fill and the hidden status icon at its left end.</summary>
    private static GameObject BuildTemplate(Runtime runtime)
    {
        var obj = runtime.CreateObject(TEMPLATE);
        var healthBar = obj.AddComponent<HealthBar>();
        healthBar.width = WIDTH / UNIT_SCALE;
        healthBar.height = HEIGHT / UNIT_SCALE;
        healthBar.back = Piece(runtime, obj, "Back", new Vector2(healthBar.width, healthBar.height), new Color(0.1f, 0.1f, 0.1f, 0.8f), 0f);
        healthBar.bar = Piece(runtime, obj, "Bar", new Vector2(healthBar.width, healthBar.height), GoodColor, -0.01f);
        var icon = Piece(runtime, obj, "StatusIndicator", new Vector2(healthBar.height * 1.6f, healthBar.height * 1.6f), SlowColor, -0.02f);
        icon.Transform.LocalPosition = new Vector3(-healthBar.width / 2f - healthBar.height * 1.2f, 0f, -0.02f);
        icon.Kind = ShapeKind.Circle;
        icon.Radius = healthBar.height * 0.8f;
        icon.GameObject.SetActive(false);
        healthBar.statusIndicator = icon;
        return obj;
    }

    private static ShapeRenderer Piece(Runtime runtime, GameObject parent, string name, Vector2 size, Color color, float z)
    {
        var obj = runtime.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.SortingLayerName = "Stage";
        shape.SetRectangle(size);
        shape.FillColor = color;
        return shape;
    }
}
