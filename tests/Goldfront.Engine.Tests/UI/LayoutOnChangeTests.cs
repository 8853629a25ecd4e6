/*
 * Checks that layout work skipped on unchanged frames is still done when something changes. Scene
 * builds two canvases and lets them settle, and its Snapshot method records where the active
 * rectangles stand. The theory takes a snapshot before the change, another after two frames and a
 * third after forced rebuilds: the last two must agree, and the first must usually differ. The
 * remaining tests cover a world canvas that changes while shown, hidden or switched to a screen
 * canvas, and children moved by hand inside and outside a layout group.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

// Canvases lay out only after a change. Each case changes one thing, lets the frames run, and checks the canvas stands
// where a full layout forced afterwards puts it: a change the canvas missed would be moved by the forced layout.
public class LayoutOnChangeTests
{
    /// <summary>Two canvases: a fitted row of sized labels and images, a column, and a plain panel.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Built by the field initializer, so the rig exists before the constructor asks it for
        /// canvases.
        /// </summary>
        public readonly UiRig Rig = new();
        public readonly Canvas Canvas;
        public readonly Canvas Other;
        public readonly RectTransform Row;
        public readonly RectTransform Column;
        public readonly HorizontalLayoutGroup RowGroup;
        public readonly VerticalLayoutGroup ColumnGroup;
        public readonly ContentSizeFitter RowFitter;
        public readonly Text Label;
        public readonly Image Picture;
        public readonly LayoutElement Element;
        public readonly RectTransform Plain;
        public readonly RectTransform Card;

        public Scene()
        {
            Canvas = Rig.Canvas();
            // A second canvas lets a case move an object between trees, where both the canvas it
            // leaves and the one it joins have to notice.
            Other = Rig.Canvas("Other");
            Row = UiObjects.CreateRect(Canvas.RectTransform, "Row").SetAnchor(UiAnchor.TopLeft).SetSize(300f, 60f);
            RowGroup = Row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 4f, ControlChildWidth = true });
            // The fitter drives the row's width from its content, so a wider child changes the
            // parent's rectangle as well as its siblings' places.
            RowFitter = Row.GameObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
            Label = UiObjects.CreateText(Row, "Label", "gold", 20f);
            Picture = UiObjects.CreateImage(Row, "Picture", Color.White);
            // The texture gives the picture a size of its own, which the texture and picture part
            // cases then change.
            Picture.Texture = new TextureData("icon", 32, 16);
            var boxed = UiObjects.CreateRect(Row, "Boxed");
            Element = boxed.GameObject.AddComponent(new LayoutElement { PreferredWidth = 50f });
            Column = UiObjects.CreateRect(Other.RectTransform, "Column").SetAnchor(UiAnchor.Left).SetSize(200f, 400f);
            ColumnGroup = Column.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 2f });
            // At their own size, three items of 30 with two gaps of 2 need 94 of the column's 400,
            // so a change of alignment has room to show.
            for (var i = 0; i < 3; i++)
                UiObjects.CreateRect(Column, "Item" + i).SetSize(100f, 30f);
            // Has no layout group above it, so nothing but its anchor and its own position places
            // it.
            Plain = UiObjects.CreateRect(Canvas.RectTransform, "Plain").SetAnchor(UiAnchor.Right).SetSize(80f, 80f);
            Card = UiObjects.CreateRect(Row, "Card").SetSize(40f, 40f);
            // Lets the first layout finish, so that later differences come from the change under
            // test and not from setting up.
            Rig.Tick(3);
        }

        /// <summary>Every rectangle's world place and size, in tree order.</summary>
        public List<(string Name, Vector3 Position, Vector2 Size)> Snapshot()
        {
            var found = new List<(string, Vector3, Vector2)>();
            Collect(Canvas.Transform, found);
            Collect(Other.Transform, found);
            return found;
        }

        /// <summary>
        /// An inactive object is left out with its whole subtree, so hiding something shortens the
        /// list. An object without a RectTransform adds no entry, but its children are still
        /// visited.
        /// </summary>
        private static void Collect(Transform transform, List<(string, Vector3, Vector2)> found)
        {
            if (!transform.GameObject.ActiveInHierarchy)
                return;
            if (transform.GameObject.GetComponent<RectTransform>() is { } rect)
                found.Add((transform.GameObject.Name, transform.Position, rect.Size));
            foreach (var child in transform.Children)
                Collect(child, found);
        }
    }

    /// <summary>
    /// Each name becomes a test case of its own and must match a label in the switch below.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "label words", "label size", "label bold", "label hidden", "label disabled", "picture texture", "picture part",
        "picture disabled", "element width", "element ignored", "element disabled", "group spacing", "group padding",
        "group alignment", "group disabled", "fitter off", "card added", "card destroyed", "card moved by hand",
        "card to the column", "card to the plain panel", "card to no canvas", "card resized", "column item activated",
        "screen resized",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThatMovesTheLayoutIsLaidOutByTheNextFrame(string change)
    {
        // Every case gets a new scene, so no change carries over to the next.
        var scene = new Scene();
        var before = scene.Snapshot();
        switch (change)
        {
            case "label words": scene.Label.Value = "a great deal more gold"; break;
            case "label size": scene.Label.FontSize = 40f; break;
            case "label bold": scene.Label.Bold = true; break;
            case "label hidden": scene.Label.GameObject.SetActive(false); break;
            case "label disabled": scene.Label.Enabled = false; break;
            case "picture texture": scene.Picture.Texture = new TextureData("wide", 90, 16); break;
            case "picture part": scene.Picture.UvMax = new Vector2(0.5f, 1f); break;
            case "picture disabled": scene.Picture.Enabled = false; break;
            case "element width": scene.Element.PreferredWidth = 120f; break;
            case "element ignored": scene.Element.IgnoreLayout = true; break;
            case "element disabled": scene.Element.Enabled = false; break;
            case "group spacing": scene.RowGroup.Spacing = 20f; break;
            case "group padding": scene.RowGroup.Padding = new Padding(30f, 0f, 5f, 0f); break;
            case "group alignment": scene.ColumnGroup.ChildAlignment = TextAnchor.LowerRight; break;
            // Turning the group off leaves its children where they stand, so the card is moved
            // too; an enabled group would put it back.
            case "group disabled": scene.RowGroup.Enabled = false; scene.Card.SetPosition(5f, 5f); break;
            // An unconstrained fitter no longer sets the width, so the row is given one of its own
            // to make the change visible.
            case "fitter off": scene.RowFitter.HorizontalFit = FitMode.Unconstrained; scene.Row.SetSize(500f, 60f); break;
            case "card added": UiObjects.CreateRect(scene.Row, "Second card").SetSize(70f, 10f); break;
            case "card destroyed": scene.Rig.Runtime.Destroy(scene.Card.GameObject); break;
            case "card moved by hand": scene.Card.Transform.LocalPosition += new Vector3(13f, -7f, 0f); break;
            case "card to the column": scene.Card.Transform.SetParent(scene.Column.Transform); break;
            // With worldPositionStays false the card keeps its local placement and so moves along
            // with its new parent.
            case "card to the plain panel": scene.Card.Transform.SetParent(scene.Plain.Transform, worldPositionStays: false); break;
            // Without a canvas above it the card drops out of the snapshot, and the rest of the
            // row has to close up.
            case "card to no canvas": scene.Card.Transform.SetParent(null); break;
            case "card resized": scene.Card.SizeDelta = new Vector2(40f, 55f); break;
            case "column item activated":
                scene.Column.Transform.GetChild(1).GameObject.SetActive(false);
                scene.Rig.Tick();
                break;
            case "screen resized": scene.Rig.Resize(1600, 900); break;
            // Stops a name added to the list without a case here from passing as a change that did
            // nothing.
            default: throw new ArgumentException(change);
        }
        scene.Rig.Tick(2);
        // Must be taken before the forced rebuilds, which would hide a missed change by repairing
        // it.
        var laidOut = scene.Snapshot();

        // Both canvases are rebuilt twice, so the reference is where repeated layout ends up, even
        // if one pass depends on sizes that another has just set.
        LayoutRebuilder.ForceRebuild(scene.Canvas.RectTransform);
        LayoutRebuilder.ForceRebuild(scene.Other.RectTransform);
        LayoutRebuilder.ForceRebuild(scene.Canvas.RectTransform);
        LayoutRebuilder.ForceRebuild(scene.Other.RectTransform);
        // Positions and sizes are compared exactly, with no tolerance, so the frames and the
        // forced rebuild must arrive at the same floats.
        Assert.Equal(scene.Snapshot(), laidOut);
        // Each case moves something, but the group puts a card moved by hand back where it was.
        if (change == "card moved by hand")
            Assert.Equal(before, laidOut);
        else
            Assert.NotEqual(before, laidOut);
    }

    [Fact]
    public void AWorldCanvasIsLaidOutWhenItsTreeChanges()
    {
        var rig = new UiRig(1000, 500);
        var holder = rig.Runtime.CreateObject("Unit");
        var canvas = UiObjects.CreateCanvas(rig.Runtime, "Bar", CanvasRenderMode.WorldSpace);
        canvas.Transform.SetParent(holder.Transform);
        canvas.RectTransform.SizeDelta = new Vector2(200f, 20f);
        // With forced expansion the children share the canvas width equally, so the width of Left
        // tells how many were laid out: 200 alone, 100 with a second, 66.7 with a third.
        canvas.GameObject.AddComponent(new HorizontalLayoutGroup { ControlChildWidth = true, ChildForceExpandWidth = true });
        var left = UiObjects.CreateRect(canvas.RectTransform, "Left");
        rig.Tick();
        Assert.Equal(200f, left.Size.X, 3);

        UiObjects.CreateRect(canvas.RectTransform, "Right");
        rig.Tick();
        Assert.Equal(100f, left.Size.X, 3);

        // Changed while hidden, laid out once shown again.
        canvas.GameObject.SetActive(false);
        UiObjects.CreateRect(canvas.RectTransform, "Middle");
        // A frame passes while the canvas is hidden, so the pending change must outlast it and not
        // be dropped as handled.
        rig.Tick();
        canvas.GameObject.SetActive(true);
        rig.Tick();
        Assert.Equal(200f / 3f, left.Size.X, 3);

        // Made a screen canvas, it is sized to the screen at once.
        canvas.Transform.SetParent(null);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.UpdateLayout();
        // The height sets the scale here: 500 / 720 is about 0.694, and 1000 / 0.694 gives 1440
        // units across. No frame runs after the switch, so UpdateLayout alone must replace the old
        // 200 x 20 size.
        Assert.Equal(new Vector2(1440f, 720f), canvas.RectTransform.SizeDelta);
    }

    [Fact]
    public void AChildMovedByHandOutsideAnyGroupKeepsItsPlace()
    {
        var scene = new Scene();
        scene.Plain.Transform.LocalPosition += new Vector3(0f, 25f, 0f);
        var moved = scene.Plain.Transform.Position;
        scene.Rig.Tick(2);
        Assert.Equal(moved, scene.Plain.Transform.Position);
        // The panel started at its anchor with no offset, so the 25 added to the local position
        // must appear unchanged as its anchored offset.
        Assert.Equal(25f, scene.Plain.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AChildMovedByHandInAGroupIsPutBackBeforeItIsDrawn()
    {
        var scene = new Scene();
        var placed = scene.Card.Transform.Position;
        scene.Card.Transform.LocalPosition += new Vector3(13f, 0f, 0f);
        // No Tick is called between the move and the check, so drawing must itself bring the
        // layout up to date.
        scene.Rig.Draw(scene.Canvas);
        Assert.Equal(placed, scene.Card.Transform.Position);
    }
}
