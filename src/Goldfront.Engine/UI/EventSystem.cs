using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// Sends the pointer's events to the interface, once a frame as soon as the input is read (before the fixed steps and
/// updates, so all game code sees the same picture). The pointer is the mouse, which is also finger 0. Each frame it
/// lays out every canvas in which something changed, finds the topmost raycast target under the pointer (canvases by
/// sorting order, overlays above camera canvases above world canvases, of world canvases that level the latest
/// registered; inside a canvas later siblings on top), and sends enter, exit, down, up, click, begin-drag, drag,
/// end-drag and scroll. <see cref="IsPointerOverUi()"/> tells game code that the pointer is for the
/// interface and not the battlefield.
/// <para>The pointer's raycast is kept from the last frame while it must find the same graphic: the pointer has not
/// moved, no canvas that may take it was added, removed or reordered, nothing changed in a canvas it looked into (a
/// canvas counts every change of layout, activity, raycast target, group or mask in its tree), no object holding
/// interface objects moved to another parent, and every transform it tested the pointer against stands where it
/// stood. A camera or world canvas that takes the pointer depends on its camera, so with one of those the raycast runs
/// every frame.</para>
/// </summary>
public sealed class EventSystem
{
    // Room for a full battle's canvases (every unit's health bar is one, shown and hidden as the unit is hurt), so that
    // showing one more never grows the lists in the middle of a fight.
    private const int CANVAS_CAPACITY = 256;

    private readonly Runtime runtime;
    private readonly InputSystem? input;
    private readonly LayoutGroupWatch layoutGroups;
    private readonly List<Canvas> canvases = new(CANVAS_CAPACITY);
    private readonly List<Canvas> worldCanvases = new(CANVAS_CAPACITY);
    // The screen canvases are sized and placed every frame; a world canvas only after something in its tree changed,
    // so those wait here instead of the frame visiting every unit's health bar to ask.
    private readonly List<Canvas> screenCanvases = new(CANVAS_CAPACITY);
    private readonly List<Canvas> worldLayoutQueue = new(CANVAS_CAPACITY);
    private readonly Comparison<Canvas> topFirst = CompareTopFirst;
    private List<GameObject> hovered = [];
    private List<GameObject> nextHovered = [];
    private readonly PointerEventData pointer = new();
    private readonly List<Canvas> raycastCanvases = [];
    private readonly List<int> raycastCanvasVersions = [];
    private readonly List<MeasuredTransform> raycastMeasured = [];
    private bool lastRaycastHolds;
    private Graphic? lastRaycastHit;
    private Vector2 lastRaycastPosition;
    private long lastRaycastHierarchy;
    private int lastRaycastRegistrations;
    private int lastRaycastOverlayCanvases;
    private int registrations;
    private long nextWorldRegistration;
    private GameObject? clickTarget;
    private GameObject? lastClicked;
    private Graphic? hit;

    private EventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        input = runtime.GetSystem<InputSystem>();
        layoutGroups = LayoutGroupWatch.For(runtime);
        if (input != null)
            input.FrameStarted += ProcessFrame;
    }

    /// <summary>The runtime's event system, made on first use (a canvas asks for it when it is enabled).</summary>
    public static EventSystem For(Runtime runtime) => runtime.GetSystem<EventSystem>() ?? runtime.AddSystem(new EventSystem(runtime));

    /// <summary>False stops every pointer event (the pointer is then over nothing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far in pixels a pressed pointer moves before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Two clicks on the same object within this many seconds make a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public Graphic? PointerTarget => hit;

    /// <summary>The press in progress (or the last one) began over the interface.</summary>
    public bool PressBeganOverUi { get; private set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The pointer is over an interface object that takes it (a raycast target not let through by its groups).</summary>
    public bool IsPointerOverUi() => Enabled && hit != null;

    /// <summary>The finger is over the interface; the mouse is finger 0 (and -1), and there are no other fingers.</summary>
    public bool IsPointerOverUi(int fingerId) => fingerId is 0 or -1 && IsPointerOverUi();

    /// <summary>The topmost raycast target at a screen point (pixels, bottom-left origin, y up), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var overlays = runtime.GetSystem<RenderWorld>()?.Overlays;
        if (overlays != null)
            for (var i = overlays.Count - 1; i >= 0; i--)
                if (overlays[i] is Canvas canvas && canvas.Raycast(screen) is { } found)
                    return found;
        worldCanvases.Sort(topFirst);
        foreach (var canvas in worldCanvases)
            if (canvas.Raycast(screen) is { } found)
                return found;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        NoteCanvasChange(canvas);
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            if (!worldCanvases.Contains(canvas))
            {
                worldCanvases.Add(canvas);
                canvas.WorldRegistration = nextWorldRegistration++;
            }
        }
        else if (!screenCanvases.Contains(canvas))
        {
            screenCanvases.Add(canvas);
            if (input != null)
                canvas.SetScreenSize(input.ScreenWidth, input.ScreenHeight);
        }
    }

    internal void QueueWorldLayout(Canvas canvas)
    {
        if (canvas.LayoutQueued)
            return;
        canvas.LayoutQueued = true;
        worldLayoutQueue.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        NoteCanvasChange(canvas);
        canvases.Remove(canvas);
        worldCanvases.Remove(canvas);
        screenCanvases.Remove(canvas);
    }

    // A world canvas that ignores the pointer cannot change what it hits (the bars over units come and go with them).
    private void NoteCanvasChange(Canvas canvas)
    {
        if (canvas.RenderMode != CanvasRenderMode.WorldSpace || canvas.ReceivesPointer)
            registrations++;
    }

    private bool AnyWorldCanvasReceives()
    {
        for (var i = 0; i < worldCanvases.Count; i++)
            if (worldCanvases[i].ReceivesPointer)
                return true;
        return false;
    }

    /// <summary>A registered canvas started or stopped taking the pointer.</summary>
    internal void PointerReceptionChanged() => registrations++;

    private void ProcessFrame()
    {
        layoutGroups.MarkMovedChildren();
        for (var i = 0; i < screenCanvases.Count; i++)
        {
            var canvas = screenCanvases[i];
            canvas.SetScreenSize(input!.ScreenWidth, input.ScreenHeight);
            if (!canvas.IsNested)
                canvas.LayOutRootIfChanged();
        }
        // By index: a layout may mark another canvas, which then joins the queue and is laid out in this frame too.
        for (var i = 0; i < worldLayoutQueue.Count; i++)
        {
            var canvas = worldLayoutQueue[i];
            canvas.LayoutQueued = false;
            if (canvas.Registered && canvas.MayNeedLayout && !canvas.IsNested)
                canvas.LayOutRootIfChanged();
        }
        worldLayoutQueue.Clear();

        var position = input!.MousePosition;
        hit = Enabled ? RaycastPointer(position) : null;
        var over = hit?.GameObject;
        pointer.PointerId = 0;
        pointer.Position = position;
        pointer.Delta = input.MouseDelta;
        pointer.ScrollDelta = new Vector2(0f, input.MouseScrollDelta);
        pointer.Hit = hit;

        UpdateHover(over);
        if (input.PointerReleased || !Enabled)
            Release(over, canceled: input.FocusLost || !Enabled);
        if (!Enabled)
            return;
        if (input.PointerPressed)
            Press(over);
        if (input.PointerHeld && pointer.PointerDrag != null)
            Drag();
        if (input.MouseScrollDelta != 0f)
            ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.Scroll);
    }

    /// <summary><see cref="Raycast"/> for the pointer, reusing the last frame's hit while it still holds.</summary>
    private Graphic? RaycastPointer(Vector2 screen)
    {
        if (LastRaycastHolds(screen))
            return lastRaycastHit;
        lastRaycastHit = RaycastPointerAfresh(screen);
        return lastRaycastHit;
    }

    private Graphic? RaycastPointerAfresh(Vector2 screen)
    {
        lastRaycastHolds = true;
        lastRaycastPosition = screen;
        lastRaycastHierarchy = runtime.Objects.WatchedHierarchyVersion;
        lastRaycastRegistrations = registrations;
        raycastCanvases.Clear();
        raycastCanvasVersions.Clear();
        raycastMeasured.Clear();
        var overlays = runtime.GetSystem<RenderWorld>()?.Overlays;
        if (overlays != null)
            for (var i = overlays.Count - 1; i >= 0; i--)
                if (overlays[i] is Canvas canvas && RaycastCanvas(canvas, screen) is { } found)
                {
                    lastRaycastOverlayCanvases = raycastCanvases.Count;
                    return found;
                }
        lastRaycastOverlayCanvases = raycastCanvases.Count;
        // The order is total (ties go by registration), so sorting only when it can matter finds the same order.
        if (AnyWorldCanvasReceives())
            worldCanvases.Sort(topFirst);
        foreach (var canvas in worldCanvases)
            if (canvas.ReceivesPointer && RaycastCanvas(canvas, screen) is { } found)
                return found;
        return null;
    }

    private Graphic? RaycastCanvas(Canvas canvas, Vector2 screen)
    {
        raycastCanvases.Add(canvas);
        raycastCanvasVersions.Add(canvas.Version);
        if (!canvas.TakesPointer)
            return null;
        // What a camera or world canvas is under the pointer follows its camera (or one yet to come).
        if (canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay)
            lastRaycastHolds = false;
        return canvas.RaycastTree(screen, raycastMeasured);
    }

    /// <summary>Whether a raycast now would look into the same canvases in the same order and test the same
    /// transforms in the same places, and so find what the last one found.</summary>
    private bool LastRaycastHolds(Vector2 screen)
    {
        if (!lastRaycastHolds || screen != lastRaycastPosition || registrations != lastRaycastRegistrations
            || runtime.Objects.WatchedHierarchyVersion != lastRaycastHierarchy)
            return false;
        // Other passes among the overlays (and their re-sorting) matter only through the order of the canvases.
        var overlays = runtime.GetSystem<RenderWorld>()?.Overlays;
        var next = 0;
        if (overlays != null)
            for (var i = overlays.Count - 1; i >= 0 && next < lastRaycastOverlayCanvases; i--)
                if (overlays[i] is Canvas canvas && (canvas != raycastCanvases[next] || canvas.Version != raycastCanvasVersions[next++]))
                    return false;
        if (next < lastRaycastOverlayCanvases)
            return false;
        // The world canvases that take the pointer are raycast every frame, so those reached here let it through
        // untested and their order does not matter.
        for (var i = next; i < raycastCanvases.Count; i++)
            if (raycastCanvases[i].Version != raycastCanvasVersions[i])
                return false;
        for (var i = 0; i < raycastMeasured.Count; i++)
            if (raycastMeasured[i].Moved)
                return false;
        return true;
    }

    private void UpdateHover(GameObject? over)
    {
        nextHovered.Clear();
        for (var t = over?.Transform; t != null; t = t.Parent)
            nextHovered.Add(t.GameObject);
        for (var i = 0; i < hovered.Count; i++)
            if (!nextHovered.Contains(hovered[i]))
                ExecuteEvents.Execute(hovered[i], pointer, ExecuteEvents.Exit);
        pointer.PointerEnter = over;
        for (var i = nextHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(nextHovered[i]))
                ExecuteEvents.Execute(nextHovered[i], pointer, ExecuteEvents.Enter);
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    private void Press(GameObject? over)
    {
        PressBeganOverUi = over != null;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        var pressed = ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.Down);
        clickTarget = ExecuteEvents.FindHandler<IPointerClickHandler>(over);
        pointer.PointerPress = pressed ?? clickTarget;
        pointer.PointerDrag = ExecuteEvents.FindHandler<IDragHandler>(over);
        ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.InitializeDrag);
    }

    private void Drag()
    {
        var drag = pointer.PointerDrag;
        if (!GameObject.IsAlive(drag))
        {
            pointer.PointerDrag = null;
            pointer.Dragging = false;
            return;
        }
        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.BeginDrag);
            pointer.Dragging = true;
            // A drag is never a click. Dragging something else (a list under a button) also takes the press from it.
            pointer.EligibleForClick = false;
            clickTarget = null;
            if (pointer.PointerPress != drag)
            {
                ExecuteEvents.Execute(pointer.PointerPress, pointer, ExecuteEvents.Up);
                pointer.PointerPress = null;
            }
        }
        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.Drag);
    }

    private void Release(GameObject? over, bool canceled)
    {
        if (pointer.PointerPress == null && pointer.PointerDrag == null && clickTarget == null)
            return;
        ExecuteEvents.Execute(pointer.PointerPress, pointer, ExecuteEvents.Up);
        var releasedOn = ExecuteEvents.FindHandler<IPointerClickHandler>(over);
        if (!canceled && pointer.EligibleForClick && clickTarget != null && clickTarget == releasedOn)
        {
            var now = runtime.Time.UnscaledTime;
            pointer.ClickCount = clickTarget == lastClicked && now - pointer.ClickTime <= DoubleClickTime ? pointer.ClickCount + 1 : 1;
            pointer.ClickTime = now;
            lastClicked = clickTarget;
            ExecuteEvents.Execute(clickTarget, pointer, ExecuteEvents.Click);
        }
        if (pointer.Dragging)
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.EndDrag);
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        clickTarget = null;
    }

    private static int CompareTopFirst(Canvas a, Canvas b)
    {
        var byLayer = SortingLayers.IndexOf(b.SortingLayerName).CompareTo(SortingLayers.IndexOf(a.SortingLayerName));
        if (byLayer != 0)
            return byLayer;
        var byOrder = b.SortingOrder.CompareTo(a.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
        // Canvases level in all of that are taken latest registered first, so the order never hangs on past sorts.
        return byDepth != 0 ? byDepth : b.WorldRegistration.CompareTo(a.WorldRegistration);
    }
}
