/*
 * Checks that the event system notices, within a single frame, what changes under a resting
 * pointer. Scene builds two canvases and three images that record their enter and exit events in
 * Heard, then parks the pointer on Top, which covers Below. The theory takes a name from Changes,
 * makes that change without moving the pointer, ticks once and compares PointerTarget with a fresh
 * Raycast. The last test slides an image past the pointer over several frames and checks the
 * events alone.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

// A pointer that stays still keeps its last raycast while nothing under it can have changed. Each case changes what lies
// under a still pointer and checks the pointer's target is what a fresh raycast finds, one frame later.
public class StillPointerTests
{
    private static readonly Vector2 Pointer = new(640f, 360f);

    /// <summary>
    /// Built anew for each case, so no events carry over. The order of creation matters: Below,
    /// then Panel with Top, then Elsewhere, and the later image wins where two overlap. Cover
    /// starts empty and lies above Canvas.
    /// </summary>
    private sealed class Scene
    {
        public readonly UiRig Rig = new();
        public readonly Canvas Canvas;
        public readonly Canvas Cover;
        public readonly RectTransform Panel;
        public readonly Image Below;
        public readonly Image Top;
        public readonly Image Elsewhere;
        public readonly List<string> Heard = [];

        public Scene()
        {
            Canvas = Rig.Canvas();
            Cover = Rig.Canvas("Cover", sortingOrder: 5);
            Below = Target(Canvas.RectTransform, "Below");
            Panel = UiObjects.CreateRect(Canvas.RectTransform, "Panel").Stretch();
            Top = Target(Panel, "Top");
            Elsewhere = Target(Canvas.RectTransform, "Elsewhere");
            // Moves it to x 940..1140, clear of the pointer at 640.
            Elsewhere.RectTransform.SetPosition(400f, 0f);
            Rig.MoveTo(Pointer);
            Rig.Tick();
        }

        private Image Target(RectTransform parent, string name)
        {
            var image = UiObjects.CreateImage(parent, name, Color.White);
            image.RectTransform.SetSize(200f, 200f);
            var trigger = image.GameObject.AddComponent(new EventTrigger());
            trigger.PointerEnter.AddListener(_ => Heard.Add(name + " enter"));
            trigger.PointerExit.AddListener(_ => Heard.Add(name + " exit"));
            return image;
        }
    }

    /// <summary>
    /// A name needs a case of the same spelling in the test's switch, whose default throws, so an
    /// unhandled name fails and is not passed over.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "top moved away", "elsewhere moved under", "panel moved away", "panel scaled away", "top hidden", "top disabled",
        "top not a target", "panel not blocking", "top resized away", "top destroyed", "new image on top",
        "mask on the panel", "cover image", "cover reordered below", "canvas not receiving", "canvas disabled",
        "top to the cover", "top to no canvas", "top placed by a group", "plain holder moved in",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangesUnderAStillPointerIsFoundTheNextFrame(string change)
    {
        var scene = new Scene();
        var events = scene.Rig.Events;
        var before = events.PointerTarget;
        // Fixes the starting point: the later check for a changed target means something only if
        // Top was the target before.
        Assert.Same(scene.Top, before);
        switch (change)
        {
            // Top now spans x 840..1040, which leaves Below as the topmost image under the
            // pointer.
            case "top moved away": scene.Top.Transform.LocalPosition += new Vector3(300f, 0f, 0f); break;
            case "elsewhere moved under": scene.Elsewhere.Transform.Position = new Vector3(Pointer, 0f); break;
            // Top keeps its local position and is carried by its parent to y 510..710.
            case "panel moved away": scene.Panel.Transform.Position += new Vector3(0f, 250f, 0f); break;
            // The scale turns Top's width of 200 into 20 and its offset of 900 into 90, so it ends
            // up beside the pointer.
            case "panel scaled away": scene.Panel.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f); scene.Top.RectTransform.SetPosition(900f, 0f); break;
            case "top hidden": scene.Top.GameObject.SetActive(false); break;
            case "top disabled": scene.Top.Enabled = false; break;
            case "top not a target": scene.Top.RaycastTarget = false; break;
            case "panel not blocking":
                var group = scene.Panel.GameObject.AddComponent(new CanvasGroup());
                // A frame passes with the new group still blocking, so the change under test is
                // the flag and not the added component.
                scene.Rig.Tick();
                group.BlocksRaycasts = false;
                break;
            case "top resized away": scene.Top.RectTransform.SetSize(10f, 10f).SetPosition(50f, 0f); break;
            case "top destroyed": scene.Rig.Runtime.Destroy(scene.Top.GameObject); break;
            case "new image on top": UiObjects.CreateImage(scene.Panel, "Newer", Color.White).RectTransform.SetSize(50f, 50f); break;
            case "mask on the panel":
                // A small panel beside the pointer, so only its mask keeps the pointer off the larger image in it.
                scene.Panel.SetAnchor(UiAnchor.Center).SetSize(50f, 50f).SetPosition(80f, 0f);
                scene.Rig.Tick();
                // Top is 200 wide around the panel's middle at x 720, so it spans 620..820 and is
                // hit outside the panel's own 695..745 until the mask cuts it off.
                Assert.Same(scene.Top, events.PointerTarget);
                scene.Panel.GameObject.AddComponent(new RectMask());
                break;
            case "cover image": UiObjects.CreateImage(scene.Cover.RectTransform, "Cover", Color.White); break;
            case "cover reordered below":
                UiObjects.CreateImage(scene.Cover.RectTransform, "Cover", Color.White);
                scene.Rig.Tick();
                // The cover image has been on top for a frame; sending its canvas underneath gives
                // the pointer back to Top.
                scene.Cover.SortingOrder = -5;
                break;
            case "canvas not receiving": scene.Canvas.ReceivesPointer = false; break;
            case "canvas disabled": scene.Canvas.Enabled = false; break;
            case "top to the cover": scene.Top.Transform.SetParent(scene.Cover.Transform); scene.Panel.GameObject.SetActive(true); break;
            case "top to no canvas": scene.Top.Transform.SetParent(null); break;
            case "top placed by a group":
                // No position is set here: the layout moves Top during the tick itself, to the
                // panel's upper left corner at x 0..200 and y 520..720.
                scene.Panel.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.UpperLeft });
                break;
            case "plain holder moved in":
                // Only the holder moves; the image in it keeps its parent, its place and its activity.
                var holder = scene.Rig.Runtime.CreateObject("Holder");
                var held = UiObjects.CreateImage(scene.Canvas.RectTransform, "Held", Color.White);
                held.RectTransform.SetSize(300f, 300f);
                held.Transform.SetParent(holder.Transform, worldPositionStays: false);
                scene.Rig.Tick();
                // While the holder is outside any canvas, the image in it is not hit, so Top is
                // still the target.
                Assert.Same(scene.Top, events.PointerTarget);
                holder.Transform.SetParent(scene.Panel.Transform, worldPositionStays: false);
                break;
            default: throw new ArgumentException(change);
        }
        scene.Rig.Tick();
        Assert.Same(events.Raycast(Pointer), events.PointerTarget);
        // In these two cases Top is rightly the target at the end, so the check for a changed
        // target does not apply to them.
        if (change is "cover reordered below" or "top to the cover")
        {
            Assert.Same(scene.Top, events.PointerTarget);
            return;
        }
        Assert.NotSame(before, events.PointerTarget);
        // An object that is gone hears nothing more.
        if (change is not ("top hidden" or "top destroyed"))
            Assert.Contains("Top exit", scene.Heard);
    }

    [Fact]
    public void AnImageSlidingUnderAStillPointerIsEnteredAndLeft()
    {
        var scene = new Scene();
        scene.Top.GameObject.SetActive(false);
        scene.Below.GameObject.SetActive(false);
        scene.Rig.Tick();
        // Drops what was recorded while the scene was built and the other two images were switched
        // off.
        scene.Heard.Clear();
        var sliding = scene.Elsewhere.Transform;
        // The image's middle goes from x 1040 to 240 in steps of 100 and crosses the pointer at
        // 640 on the fourth. The frames before it arrives and after it has passed must add no
        // events.
        for (var i = 0; i < 8; i++)
        {
            sliding.Position -= new Vector3(100f, 0f, 0f);
            scene.Rig.Tick();
        }
        Assert.Equal(["Elsewhere enter", "Elsewhere exit"], scene.Heard);
    }
}
