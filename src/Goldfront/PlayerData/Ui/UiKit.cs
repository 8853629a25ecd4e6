using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>Builders for the front end's parts in its own look: labels, term labels and brass-rimmed buttons.</summary>
public static class UiKit
{
    /// <summary>Buttons brighten under the pointer and darken while pressed.</summary>
    public static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.12f, 1.1f, 1.05f), new Color(0.78f, 0.76f, 0.72f), new Color(0.6f, 0.6f, 0.6f, 0.7f));

    public static Text Label(RectTransform parent, string name, string value, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = UiObjects.CreateText(parent, name, value, size, alignment);
        text.Color = color;
        text.Bold = bold;
        text.Shadow = true;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        text.ShadowOffset = new System.Numerics.Vector2(1.5f, -2f);
        return text;
    }

    /// <summary>A label showing a localisation term, looked up again when the language changes.</summary>
    public static Text TermLabel(RectTransform parent, string name, string term, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Label(parent, name, "", size, color, alignment, bold);
        text.TermKey = term;
        return text;
    }

    /// <summary>A rounded button in <paramref name="face"/> with a darker rim; its label (when given a term) fills it.</summary>
    public static Button Button(RectTransform parent, string name, float width, float height, Color face, Color rim,
        Action onClick, string? term = null, float fontSize = 26f)
    {
        var panel = PanelView.Create(parent, name, face, rim, 3f, Math.Min(16f, height * 0.35f));
        panel.ShadowDepth = 4f;
        panel.Sheen = 0.14f;
        panel.RectTransform.SetSize(width, height);
        var button = panel.GameObject.AddComponent(new Button { Colors = ButtonTints });
        button.TargetGraphic = panel.Graphic;
        button.OnClick.AddListener(onClick);
        if (term != null)
        {
            var label = TermLabel(panel.RectTransform, "Label", term, fontSize, UiPalette.Parchment, bold: true);
            label.BestFit = true;
            label.RectTransform.Stretch(10f, 4f, 10f, 4f);
        }
        return button;
    }

    public static RectTransform RectOf(GameObject obj) => UiObjects.EnsureRect(obj);
}
