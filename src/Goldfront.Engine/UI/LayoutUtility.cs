namespace Goldfront.Engine.UI;

/// <summary>The sizes objects ask for in a layout: set on a <see cref="LayoutElement"/>, or what a layout group's
/// children, a text's lines or an image's texture need.</summary>
public static class LayoutUtility
{
    /// <summary>The preferred size along an axis (0 width, 1 height).</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var obj = rect.GameObject;
        if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (set >= 0f)
                return set;
        }
        if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            return group.PreferredSize(rect, axis);
        if (obj.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true, Texture: { } texture } image)
            return axis == 0
                ? texture.Width * MathF.Abs(image.UvMax.X - image.UvMin.X)
                : texture.Height * MathF.Abs(image.UvMax.Y - image.UvMin.Y);
        return 0f;
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        if (rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
            return Math.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight);
        return 0f;
    }
}
