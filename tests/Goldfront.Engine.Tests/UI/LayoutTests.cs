/*
 * Checks where layout groups place and size their children, how a fitted list grows, and which
 * rectangle a custom graphic is handed. The tests build objects on a UiRig canvas, run the layout
 * through LayoutRebuilder.ForceRebuild or rig.Tick, and compare exact numbers. The two group tests
 * read rectangles back through Bounds, and anchor their container at the bottom left so that its
 * own coordinates are also world coordinates.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Takes corners 0 and 2, which lie opposite each other, as minimum and maximum, so the result
    /// fits only a rectangle that is not rotated.
    /// </summary>
    private static Rect Bounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0], corners[2]);
    }

    [Fact]
    public void AVerticalGroupStacksItsChildrenFromTheTop()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var column = UiObjects.CreateRect(canvas.RectTransform, "Column").SetAnchor(UiAnchor.BottomLeft).SetSize(300f, 500f);
        var group = column.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Padding(10f, 10f, 20f, 0f), Spacing = 5f, ControlChildWidth = true, ChildForceExpandWidth = true,
            ChildAlignment = TextAnchor.UpperCenter,
        });
        var a = UiObjects.CreateRect(column, "A").SetSize(50f, 100f);
        var b = UiObjects.CreateRect(column, "B").SetSize(50f, 40f);
        b.GameObject.AddComponent(new LayoutElement { PreferredWidth = 120f });
        var hidden = UiObjects.CreateRect(column, "Hidden");
        hidden.GameObject.SetActive(false);
        var c = UiObjects.CreateRect(column, "C").SetSize(50f, 60f);
        // Across, 300 less 10 and 10 of padding leaves 280, which forced expansion gives even to B
        // with its preferred 120. Down, A starts 20 below the top, B at 20 + 100 + 5 = 125 and C
        // at 125 + 40 + 5 = 170: the inactive child takes neither room nor spacing.
        LayoutRebuilder.ForceRebuild(column);

        Assert.Equal(new Rect(10f, 500f - 20f - 100f, 280f, 100f), Bounds(a));
        Assert.Equal(new Rect(10f, 500f - 125f - 40f, 280f, 40f), Bounds(b));
        Assert.Equal(new Rect(10f, 500f - 170f - 60f, 280f, 60f), Bounds(c));
        Assert.Equal(20f + 100f + 5f + 40f + 5f + 60f, group.PreferredSize(column, 1));
    }

    [Fact]
    public void AHorizontalGroupSharesSpareRoomAndAlignsTheRow()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var row = UiObjects.CreateRect(canvas.RectTransform, "Row").SetAnchor(UiAnchor.BottomLeft).SetSize(400f, 100f);
        var group = row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, ChildAlignment = TextAnchor.MiddleRight });
        var a = UiObjects.CreateRect(row, "A").SetSize(100f, 50f);
        var b = UiObjects.CreateRect(row, "B").SetSize(100f, 80f);
        // The row needs 100 + 10 + 100 = 210 of its 400 units, so right alignment starts A at 190
        // and B at 300. Heights stay as set and are centred: (100 - 50) / 2 = 25 and (100 - 80) /
        // 2 = 10.
        LayoutRebuilder.ForceRebuild(row);
        Assert.Equal(new Rect(190f, 25f, 100f, 50f), Bounds(a));
        Assert.Equal(new Rect(300f, 10f, 100f, 80f), Bounds(b));

        group.ControlChildWidth = true;
        group.ChildForceExpandWidth = true;
        LayoutRebuilder.ForceRebuild(row);
        Assert.Equal(195f, Bounds(a).Width, 3); // nothing preferred, so each takes half the room
        Assert.Equal(205f, Bounds(b).X, 3);
    }

    [Fact]
    public void AFittedListGrowsWithItsItemsEveryFrame()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var scroll = UiObjects.CreateScrollArea(canvas.RectTransform, "Shop", vertical: true);
        var content = scroll.Content!;
        content.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 10f });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 3; i++)
            UiObjects.CreateImage(content, "Card" + i, Color.White).RectTransform.SetSize(80f, 100f);
        // A plain frame runs the group and the fitter: 3 cards of 100 and 2 gaps of 10 make 320,
        // and a fourth card adds 110.
        rig.Tick();
        Assert.Equal(320f, content.Size.Y, 3);

        UiObjects.CreateImage(content, "Card3", Color.White).RectTransform.SetSize(80f, 100f);
        rig.Tick();
        Assert.Equal(430f, content.Size.Y, 3);
    }

    [Fact]
    public void ACustomGraphicDrawsIntoItsRectangle()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var custom = UiObjects.CreateRect(canvas.RectTransform, "Portrait").SetAnchor(UiAnchor.BottomLeft).SetSize(100f, 50f)
            .GameObject.AddComponent(new UiCustomGraphic());
        Rect seen = default;
        custom.Drawer = (list, toList, rect, color) =>
        {
            seen = rect;
            list.AddCircle(Vector2.Transform(rect.Center, toList), 10f, color);
        };
        var drawn = rig.Draw(canvas);
        Assert.Equal(new Rect(0f, 0f, 100f, 50f), seen);
        var (min, max) = DrawnGeometry.Extent(drawn);
        // The rectangle's centre is 25 above the screen's bottom, but the draw list counts y from
        // the top, hence 720 - 25. Averaging the ends of the extent gives the circle's centre
        // whatever its radius.
        Assert.Equal(new Vector2(50f, 720f - 25f), (min + max) * 0.5f, new Vector2Near(0.01f));
    }
}
