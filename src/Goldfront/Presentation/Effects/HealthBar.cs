using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Units;

namespace Goldfront.Presentation.Effects;

/// <summary>The bar above a unit's head: a fill that eases toward the health share, coloured for the owner's side.</summary>
public sealed class HealthBar : Component
{
    public const float WIDTH = 0.8f;
    public const float HEIGHT = 0.09f;

    public static readonly Color GoodColor = new(0.3f, 0.85f, 0.3f);
    public static readonly Color BadColor = new(0.9f, 0.25f, 0.2f);

    public ShapeRenderer? back;
    public ShapeRenderer? bar;
    public float fill = 1f;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>A hidden bar on a child of the unit, at the given height above the unit's feet.</summary>
    public static HealthBar Create(Unit unit, float height)
    {
        var runtime = unit.Runtime;
        var obj = runtime.CreateObject("HealthBar", unit.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var healthBar = obj.AddComponent<HealthBar>();
        healthBar.back = Piece(runtime, obj, "Back", new Color(0.1f, 0.1f, 0.1f, 0.8f), 0f);
        healthBar.bar = Piece(runtime, obj, "Bar", GoodColor, -0.01f);
        healthBar.Hide();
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
        bar.Size = new Vector2(WIDTH * fill, HEIGHT);
        bar.Offset = new Vector2(-WIDTH * (1f - fill) / 2f, 0f);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    private static ShapeRenderer Piece(Runtime runtime, GameObject parent, string name, Color color, float z)
    {
        var obj = runtime.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.SortingLayerName = "Stage";
        shape.SetRectangle(new Vector2(WIDTH, HEIGHT));
        shape.FillColor = color;
        return shape;
    }
}
