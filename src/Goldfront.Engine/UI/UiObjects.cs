using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.UI;

/// <summary>
/// Builders for interface objects in code. Each makes an object with a <see cref="RectTransform"/> under a parent
/// rectangle, centred and 100 by 100 units until placed:
/// <code>
/// var canvas = UiObjects.CreateCanvas(runtime, "Hud", sortingOrder: 10);
/// var gold = UiObjects.CreateText(canvas.RectTransform, "Gold", "500", 32f, TextAnchor.MiddleLeft);
/// gold.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(200f, 48f).SetPosition(20f, -20f);
/// var build = UiObjects.CreateButton(canvas.RectTransform, "BuildMiner", "Miner", Color.Grey, hud.BuildMiner);
/// build.GetComponent&lt;RectTransform&gt;()!.SetAnchor(UiAnchor.BottomLeft).SetSize(120f, 120f).SetPosition(20f, 20f);
/// </code>
/// </summary>
public static class UiObjects
{
    /// <summary>The object's rectangle, added if it has none.</summary>
    public static RectTransform EnsureRect(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent(new RectTransform());

    public static Canvas CreateCanvas(Runtime runtime, string name,
        CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var obj = runtime.CreateObject(name);
        EnsureRect(obj);
        var canvas = obj.AddComponent(new Canvas { RenderMode = mode, SortingOrder = sortingOrder });
        canvas.UpdateLayout();
        return canvas;
    }

    /// <summary>An empty rectangle, for grouping and layout.</summary>
    public static RectTransform CreateRect(RectTransform parent, string name)
    {
        var obj = parent.Runtime.CreateObject(name, parent.Transform);
        return EnsureRect(obj);
    }

    public static Image CreateImage(RectTransform parent, string name, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var rect = CreateRect(parent, name);
        return rect.GameObject.AddComponent(new Image { Color = color, Shape = shape });
    }

    public static Text CreateText(RectTransform parent, string name, string value, float fontSize = 24f,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = CreateRect(parent, name);
        return rect.GameObject.AddComponent(new Text { Value = value, FontSize = fontSize, Alignment = alignment });
    }

    /// <summary>A button: a rounded image with a label filling it.</summary>
    public static Button CreateButton(RectTransform parent, string name, string label, Color color, Action? onClick = null)
    {
        var image = CreateImage(parent, name, color, ImageShape.RoundedRectangle);
        image.RectTransform.SizeDelta = new Vector2(160f, 60f);
        var button = image.GameObject.AddComponent(new Button());
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        var text = CreateText(image.RectTransform, "Label", label, 28f);
        text.RectTransform.Stretch();
        return button;
    }

    /// <summary>A toggle: a box with a check mark, and a label to its right.</summary>
    public static Toggle CreateToggle(RectTransform parent, string name, string label, ToggleGroup? group = null)
    {
        var root = CreateRect(parent, name);
        root.SizeDelta = new Vector2(220f, 48f);
        var box = CreateImage(root, "Background", Color.White, ImageShape.RoundedRectangle);
        box.RectTransform.SetAnchor(UiAnchor.Left).SetSize(40f, 40f).SetPosition(4f, 0f);
        var mark = CreateImage(box.RectTransform, "Checkmark", new Color(0.15f, 0.6f, 0.2f), ImageShape.RoundedRectangle);
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var text = CreateText(root, "Label", label, 26f, TextAnchor.MiddleLeft);
        text.RaycastTarget = true; // a click on the words flips it too
        text.RectTransform.Stretch(56f);
        var toggle = root.GameObject.AddComponent(new Toggle());
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A clipped scroll area with a content rectangle pinned to its top edge (a vertical list) or its left edge.</summary>
    public static ScrollRect CreateScrollArea(RectTransform parent, string name, bool vertical)
    {
        var view = CreateImage(parent, name, new Color(0f, 0f, 0f, 0.25f));
        view.GameObject.AddComponent(new RectMask());
        var content = CreateRect(view.RectTransform, "Content");
        if (vertical)
            content.SetAnchors(new Vector2(0f, 1f), Vector2.One).SetPivot(new Vector2(0.5f, 1f));
        else
            content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f)).SetPivot(new Vector2(0f, 0.5f));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        return view.GameObject.AddComponent(new ScrollRect { Content = content, Horizontal = !vertical, Vertical = vertical });
    }
}
