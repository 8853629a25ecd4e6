using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// A graphic drawn by code, such as a skeleton shown inside the interface. <see cref="Drawer"/> gets the list, the
/// matrix from the object's local canvas units (y up) to the list's space, the rectangle in local units and the colour
/// to multiply by (the graphic's colour, tint and groups' alpha).
/// </summary>
public sealed class UiCustomGraphic : Graphic
{
    public delegate void DrawCallback(DrawList list, Matrix3x2 localToList, Rect rect, Color color);

    public UiCustomGraphic() => RaycastTarget = false;

    public DrawCallback? Drawer { get; set; }

    internal override void Populate(UiDrawContext context, in Matrix3x2 localToList, Color color) =>
        Drawer?.Invoke(context.List, localToList, RectTransform.Rect, color);
}
