/*
 * Holds the shared palette and builds panels, ribbons, buttons and labels by nesting rounded
 * images. Each builder creates its outermost object under the given parent and then adds its
 * layers from back to front, so the order of creation decides what covers what. Purely decorative
 * images have RaycastTarget switched off, which leaves the pointer to the frame or body beneath
 * them. Panel returns its inner face, so content added to the result stays inside the border,
 * while Ribbon and Inset return their outermost rectangle. Text passes through Label, and
 * localised text also gets a TermKey.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// The look of the game's own screens: the palette of parchment, ink, wood and gold that the battle's scroll uses, and
/// builders for the framed panels, ribbons, buttons and labels they are made of. Sizes are in the canvases' reference
/// units (1280 by 720).
/// </summary>
public static class ScreenStyle
{
    public static readonly Color Parchment = Color.FromHex("#efe0b9");
    public static readonly Color ParchmentShade = Color.FromHex("#e0c994");
    public static readonly Color Ink = Color.FromHex("#3b2a14");
    public static readonly Color Frame = Color.FromHex("#5a3d1e");
    public static readonly Color FrameLight = Color.FromHex("#8a6a3a");
    public static readonly Color Gold = Color.FromHex("#f2bd3c");
    public static readonly Color GoldDark = Color.FromHex("#b07a1c");
    public static readonly Color Crimson = Color.FromHex("#a33426");
    public static readonly Color Night = Color.FromHex("#18223f");
    public static readonly Color Dusk = Color.FromHex("#1c1a18");
    public static readonly Color Green = Color.FromHex("#4f8f2f");
    public static readonly Color Blue = Color.FromHex("#2f6d9c");
    public static readonly Color Purple = Color.FromHex("#6b3f8f");
    public static readonly Color Stone = Color.FromHex("#6b5a45");
    /// <summary>
    /// The alpha of 0.6 lets what lies beneath show through darkened.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.04f, 0.03f, 0.6f);

    /// <summary>
    /// Panel takes its insets and inner corner radii from these two values, so the radius has to
    /// stay larger than the width for the face to remain rounded.
    /// </summary>
    private const float FRAME_WIDTH = 7f;
    private const float PANEL_RADIUS = 26f;

    /// <summary>A screen-space canvas over the battle, optionally under a parent object (the HUD).</summary>
    public static Canvas Canvas(Runtime runtime, string name, int sortingOrder, Transform? parent = null)
    {
        var canvas = UiObjects.CreateCanvas(runtime, name, sortingOrder: sortingOrder);
        // With worldPositionStays false the canvas keeps its local placement and takes it relative
        // to the new parent, instead of being adjusted to stay where it was.
        if (parent != null)
            canvas.Transform.SetParent(parent, worldPositionStays: false);
        return canvas;
    }

    /// <summary>A full-screen shade that also keeps clicks from reaching what lies under the screen.</summary>
    public static Image Shade(RectTransform parent, Color color)
    {
        // RaycastTarget is left alone here, unlike on the decorative images: switching it off
        // would let clicks through to what lies below.
        var shade = UiObjects.CreateImage(parent, "Shade", color);
        shade.RectTransform.Stretch();
        return shade;
    }

    /// <summary>A rounded panel with a wooden frame; the returned rectangle is its parchment face.</summary>
    public static RectTransform Panel(RectTransform parent, string name, Vector2 size, Color face)
    {
        // The size given is that of the frame, border included: a panel of 600 by 400 has a face
        // of 586 by 386.
        var frame = UiObjects.CreateImage(parent, name, Frame, ImageShape.RoundedRectangle);
        frame.CornerRadius = PANEL_RADIUS;
        frame.RectTransform.SetSize(size.X, size.Y);
        var shadow = UiObjects.CreateImage(frame.RectTransform, "Bevel", FrameLight, ImageShape.RoundedRectangle);
        shadow.CornerRadius = PANEL_RADIUS - 2f;
        shadow.RaycastTarget = false;
        shadow.RectTransform.Stretch(FRAME_WIDTH - 3f, FRAME_WIDTH - 3f, FRAME_WIDTH - 3f, FRAME_WIDTH - 3f);
        var inner = UiObjects.CreateImage(frame.RectTransform, "Face", face, ImageShape.RoundedRectangle);
        // The radius shrinks by the same 7 units as the inset, from 26 to 19, which keeps the
        // border equally wide around the corners.
        inner.CornerRadius = PANEL_RADIUS - FRAME_WIDTH;
        inner.RaycastTarget = false;
        inner.RectTransform.Stretch(FRAME_WIDTH, FRAME_WIDTH, FRAME_WIDTH, FRAME_WIDTH);
        // The frame is this rectangle's parent. To move or resize the whole panel a caller has to
        // change the parent; changing the face alone would shift it within its border.
        return inner.RectTransform;
    }

    /// <summary>A banner across the top edge of a panel with a bold title on it.</summary>
    public static RectTransform Ribbon(RectTransform panel, string name, string term, Color color, float width)
    {
        var ribbon = UiObjects.CreateImage(panel, name, Frame, ImageShape.RoundedRectangle);
        ribbon.CornerRadius = 18f;
        ribbon.RaycastTarget = false;
        // The offset of 42 is about half the height of 86, which sets the ribbon across the
        // panel's edge and not wholly inside it.
        ribbon.RectTransform.SetAnchor(UiAnchor.Top).SetSize(width, 86f).SetPosition(0f, 42f);
        var face = UiObjects.CreateImage(ribbon.RectTransform, "Face", color, ImageShape.RoundedRectangle);
        face.CornerRadius = 14f;
        face.RaycastTarget = false;
        face.RectTransform.Stretch(5f, 5f, 5f, 5f);
        var shine = UiObjects.CreateImage(face.RectTransform, "Shine", Color.White with { A = 0.16f }, ImageShape.RoundedRectangle);
        shine.CornerRadius = 10f;
        shine.RaycastTarget = false;
        // The vertical margins of 38 and 5 leave the shine 33 of the face's 76 units of height, so
        // it covers less than half of the face.
        shine.RectTransform.Stretch(6f, 38f, 6f, 5f);
        var title = Label(ribbon.RectTransform, "Title", "", 50f, Color.White);
        title.TermKey = term;
        title.Bold = true;
        title.Wrap = false;
        // With wrapping off, a long translation stays on one line and shrinks from 50 to fit the
        // width, but not below 24.
        title.BestFit = true;
        title.BestFitMinSize = 24f;
        title.Shadow = true;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        title.ShadowOffset = new Vector2(0f, -3f);
        title.RectTransform.Stretch(16f, 0f, 16f, 0f);
        return ribbon.RectTransform;
    }

    /// <summary>A rounded button with a bevel and a bold label (a localisation term).</summary>
    public static Button Button(RectTransform parent, string name, string term, Color color, Action onClick, Vector2 size)
    {
        var body = UiObjects.CreateImage(parent, name, color, ImageShape.RoundedRectangle);
        body.CornerRadius = 16f;
        body.RectTransform.SetSize(size.X, size.Y);
        // Sits on the same object as the body image, so the whole rounded body is the area to
        // press. The edge and the shine refuse the pointer so that they don't cover it.
        var button = body.GameObject.AddComponent(new Button());
        button.OnClick.AddListener(onClick);
        var edge = UiObjects.CreateImage(body.RectTransform, "Edge", Color.Black with { A = 0.22f }, ImageShape.RoundedRectangle);
        edge.CornerRadius = 14f;
        edge.RaycastTarget = false;
        edge.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0f)).SetPivot(UiAnchor.Bottom);
        // The anchors span the body's bottom edge, so the width here is relative: 4 less than the
        // body, or 196 on a button 200 wide. The height of 12 is absolute.
        edge.RectTransform.SizeDelta = new Vector2(-4f, 12f);
        edge.RectTransform.AnchoredPosition = new Vector2(0f, 2f);
        var shine = UiObjects.CreateImage(body.RectTransform, "Shine", Color.White with { A = 0.18f }, ImageShape.RoundedRectangle);
        shine.CornerRadius = 12f;
        shine.RaycastTarget = false;
        // Half the height passed in becomes a fixed margin: at a height of 60 the shine is 60 - 30
        // - 4 = 26 high. A button resized afterwards needs this margin set again.
        shine.RectTransform.Stretch(5f, size.Y * 0.5f, 5f, 4f);
        var label = Label(body.RectTransform, "Label", "", 28f, Color.White);
        label.TermKey = term;
        label.Bold = true;
        label.Wrap = false;
        label.BestFit = true;
        // The shadow keeps its default colour and offset here, whereas the ribbon's title sets
        // both.
        label.Shadow = true;
        label.RectTransform.Stretch(8f, 4f, 8f, 4f);
        return button;
    }

    /// <summary>
    /// Shows the value as it is given. Callers with a localisation term pass an empty value and set
    /// TermKey on the result, as Term does.
    /// </summary>
    public static Text Label(RectTransform parent, string name, string value, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiObjects.CreateText(parent, name, value, size, alignment);
        text.Color = color;
        return text;
    }

    /// <summary>A label showing a localisation term.</summary>
    public static Text Term(RectTransform parent, string name, string term, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        // The text starts empty because its content is to come from the term set next.
        var text = Label(parent, name, "", size, color, alignment);
        text.TermKey = term;
        return text;
    }

    /// <summary>A darker inset strip on a panel, behind a row of values.</summary>
    public static RectTransform Inset(RectTransform parent, string name, Vector2 size, Vector2 position)
    {
        var inset = UiObjects.CreateImage(parent, name, ParchmentShade, ImageShape.RoundedRectangle);
        inset.CornerRadius = 14f;
        inset.RaycastTarget = false;
        // The position is an offset from the anchor that CreateImage leaves in place, since none
        // is set here.
        inset.RectTransform.SetSize(size.X, size.Y).SetPosition(position.X, position.Y);
        return inset.RectTransform;
    }
}
