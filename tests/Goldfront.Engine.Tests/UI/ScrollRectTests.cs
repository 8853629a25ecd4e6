/*
 * Checks how a ScrollRect moves its content by drag, flick, wheel and code, and how it shares the
 * pointer with buttons inside it. List builds a fresh 400-unit view over 1000 units of content,
 * which leaves 600 to travel. AnchoredPosition.Y runs from 0 at the top of the list to 600 at its
 * end, while VerticalNormalizedPosition runs the other way, from 1 to 0. Pointer positions count y
 * upwards, so dragging up moves further down the list.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300 x 400 view in the middle of the screen (x 490..790, y 160..560) over a list 1000 units tall.
    private static (UiRig Rig, ScrollRect Scroll, List<string> Events) List(ScrollMovementType movement, bool inertia)
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var scroll = UiObjects.CreateScrollArea(canvas.RectTransform, "List", vertical: true);
        scroll.GetComponent<RectTransform>()!.SetSize(300f, 400f);
        scroll.Content!.SizeDelta = new Vector2(0f, 1000f);
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        var events = new List<string>();
        scroll.BeginDrag.AddListener(_ => events.Add("begin"));
        scroll.Drag.AddListener(_ => events.Add("drag"));
        scroll.EndDrag.AddListener(_ => events.Add("end"));
        scroll.Scroll.AddListener(_ => events.Add("scroll"));
        rig.Tick();
        return (rig, scroll, events);
    }

    [Fact]
    public void DraggingMovesTheContentUnderTheFingerAndStopsAtTheEnds()
    {
        var (rig, scroll, events) = List(ScrollMovementType.Clamped, inertia: false);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition); // at the top of the list

        // The content follows the finger one to one for 300 units. A drag takes ten steps unless
        // told otherwise, hence the ten "drag" events below.
        rig.Drag(new Vector2(640f, 200f), new Vector2(640f, 500f));
        Assert.Equal(300f, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Equal("begin", events[0]);
        Assert.Equal("end", events[^1]);
        Assert.Equal(10, events.Count(e => e == "drag"));

        // Two more drags of 380 would reach 300 + 760 = 1060, but clamping holds the content at
        // 600. Start points must lie within the view's y 160..560 for the list to take the press.
        rig.Drag(new Vector2(640f, 170f), new Vector2(640f, 550f));
        rig.Drag(new Vector2(640f, 170f), new Vector2(640f, 550f));
        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 3); // the list's end at the view's bottom
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        // One drag back leaves 600 - 380 = 220, so it takes the second to run into the top, where
        // the content is held at 0.
        rig.Drag(new Vector2(640f, 550f), new Vector2(640f, 170f));
        rig.Drag(new Vector2(640f, 550f), new Vector2(640f, 170f));
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X); // a vertical list never moves sideways
    }

    [Fact]
    public void AnElasticEdgeGivesWayAndSpringsBack()
    {
        var (rig, scroll, _) = List(ScrollMovementType.Elastic, inertia: true);
        // The finger pulls 200 down from the top and stays down, so the stretched position can be
        // read before the spring acts. The limit of -199 demands that the content lags behind the
        // finger.
        rig.Drag(new Vector2(640f, 500f), new Vector2(640f, 300f), release: false);
        var pulled = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(pulled, -199f, -1f); // past the top, with resistance

        rig.Release();
        rig.Tick(60);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
        // Exactly zero: the spring comes to rest and does not creep on.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsToAStopInsideTheList()
    {
        var (rig, scroll, _) = List(ScrollMovementType.Clamped, inertia: true);
        // Held at the end so that position and speed can be read at the point of release. At 120
        // of 600 the content still has room to glide.
        rig.Drag(new Vector2(640f, 200f), new Vector2(640f, 320f), steps: 4, release: false);
        var released = scroll.Content!.AnchoredPosition.Y;
        Assert.Equal(120f, released, 3);
        Assert.True(scroll.Velocity.Y > 0f);

        rig.Release();
        rig.Tick(10);
        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        rig.Tick(600);
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, released, 600f);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEnds()
    {
        var (rig, scroll, events) = List(ScrollMovementType.Clamped, inertia: false);
        // 80 units for two notches makes 40 a notch. The ten notches back would be 400, but the
        // top stops the content after 80.
        rig.Wheel(new Vector2(640f, 360f), -2f); // two notches towards the user: further down the list
        Assert.Equal(80f, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Equal(["scroll"], events);
        rig.Wheel(new Vector2(640f, 360f), 10f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 3);
        // Turned down the list on purpose: from the top, an accepted notch would show as 40, while
        // one the other way would be clamped to 0 and prove nothing.
        rig.Wheel(new Vector2(100f, 100f), -1f); // outside the view
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void SettingTheNormalisedPositionMovesTheContent()
    {
        var (_, scroll, _) = List(ScrollMovementType.Clamped, inertia: false);
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, scroll.Content!.AnchoredPosition.Y, 3);
        // Half of the 600 units of travel is 300. Single also fails if the change is reported
        // twice or not at all.
        Assert.Equal(0.5f, seen.Single().Y, 4);
    }

    [Fact]
    public void DraggingAListTakesThePressFromTheButtonUnderTheFinger()
    {
        var (rig, scroll, events) = List(ScrollMovementType.Clamped, inertia: false);
        var clicks = 0;
        var button = UiObjects.CreateButton(scroll.Content!, "Card", "Card", Color.Grey, () => clicks++);
        // With the list at its top, y 560, the card spans y 410..510.
        button.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Top).SetSize(280f, 100f).SetPosition(0f, -50f);
        var ups = 0;
        button.PointerUp.AddListener(_ => ups++);
        rig.Tick();

        // The press lands on the card, and the move of 70 turns it into a drag of the list. The
        // card hears one release and no click.
        rig.Drag(new Vector2(640f, 450f), new Vector2(640f, 520f));
        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);
        Assert.Contains("begin", events);

        // The card now spans y 480..580, so this point, which was above it before the drag, hits
        // it.
        rig.Click(new Vector2(640f, 520f - 0f)); // the card has moved up with the list
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMaskClipsDrawingAndThePointerToTheView()
    {
        var (rig, scroll, _) = List(ScrollMovementType.Clamped, inertia: false);
        var clicks = 0;
        var low = UiObjects.CreateButton(scroll.Content!, "Low", "Low", Color.Grey, () => clicks++);
        // Puts the card at y 10..110, under the view's lower edge at 160.
        low.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Top).SetSize(280f, 100f).SetPosition(0f, -450f);
        rig.Tick();

        rig.Click(new Vector2(640f, 60f)); // below the view, where the card lies hidden
        Assert.Equal(0, clicks);
        Assert.False(rig.Events.IsPointerOverUi());

        var list = rig.Draw(scroll.GetComponent<RectTransform>()!.Canvas!);
        var clipped = list.Commands.ToArray().Where(c => c.Clipped).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(clipped);
        Assert.All(clipped, c =>
        {
            // The view is centred on the screen, so y 160..560 reads the same counted from the
            // top, as in the draw list, or from the bottom.
            Assert.Equal(new Vector2(490f, 160f), c.ClipMin, new Vector2Near(0.01f));
            Assert.Equal(new Vector2(790f, 560f), c.ClipMax, new Vector2Near(0.01f));
        });
    }
}
