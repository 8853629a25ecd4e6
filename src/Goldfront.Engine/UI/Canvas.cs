using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// The top of a tree of interface objects: it sizes its rectangle from the window, scales it from the reference
/// resolution, draws the tree in hierarchy order (later siblings on top) and answers the pointer. Screen-space canvases
/// are passes drawn over the world, ordered by <see cref="SortingOrder"/> (overlays above camera canvases); world-space
/// canvases are drawn among the world's renderers. A canvas inside another canvas's tree is drawn as part of it.
/// <para>The tree is laid out again only after something that can change the layout: the screen's size, a rectangle,
/// a layout group, fitter or element, a measured text or image, or an object joining, leaving or moving in the tree.
/// Each such change marks the outermost canvas; the rest of the time the last layout stands.</para>
/// </summary>
public sealed class Canvas : Component, IOverlayPass
{
    // Overlays draw above every camera canvas whatever their orders, as the player expects of an overlay.
    private const int OverlayOrderOffset = 1 << 24;

    private readonly DrawList drawList = new();
    private readonly UiDrawContext context = new();
    private CanvasRenderMode renderMode;
    private int sortingOrder;
    private string sortingLayerName = "Default";
    private RectTransform? rectTransform;
    private EventSystem? eventSystem;
    private RenderWorld? overlayWorld;
    private CanvasWorldRenderer? worldRenderer;
    private LayoutGroupWatch? layoutGroups;
    private int screenWidth = 1280;
    private int screenHeight = 720;
    private bool layoutChanged = true;
    private bool receivesPointer = true;
    private int version;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value)
                return;
            renderMode = value;
            Reregister();
        }
    }

    /// <summary>Larger orders draw later, on top, and are hit first by the pointer.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            sortingOrder = value;
            Reregister();
        }
    }

    /// <summary>The world sorting layer of a world-space canvas.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            if (worldRenderer != null)
                worldRenderer.SortingLayerName = value;
        }
    }

    /// <summary>The camera a camera canvas fills and a world canvas is seen through; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales with the window's width, 1 with its height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Whether the pointer can hit this canvas's objects at all.</summary>
    public bool ReceivesPointer
    {
        get => receivesPointer;
        set
        {
            if (receivesPointer == value)
                return;
            receivesPointer = value;
            version++;
            eventSystem?.PointerReceptionChanged();
        }
    }

    /// <summary>Counts the changes in this canvas's tree that can change what the pointer hits (layout changes among
    /// them), so the event system knows when its last raycast may be stale.</summary>
    internal int Version => version;

    /// <summary>When this world canvas was registered with its event system, to order canvases that level otherwise.</summary>
    internal long WorldRegistration { get; set; }

    /// <summary>Whether a raycast looks into this canvas's tree at all.</summary>
    internal bool TakesPointer => ReceivesPointer && IsActiveAndEnabled && !IsNested;

    /// <summary>Pixels per canvas unit after scaling (1 for a world-space canvas).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => rectTransform ??= UiObjects.EnsureRect(GameObject);

    /// <summary>True when this canvas lies inside another canvas's tree and is drawn as part of it.</summary>
    public bool IsNested => Transform.Parent != null && RootOf(Transform.Parent) != null;

    /// <summary>The mode in force: a camera canvas without a camera is an overlay.</summary>
    public CanvasRenderMode EffectiveRenderMode =>
        renderMode == CanvasRenderMode.ScreenSpaceCamera && Camera == null ? CanvasRenderMode.ScreenSpaceOverlay : renderMode;

    /// <summary>The camera used for a camera or world canvas, or null.</summary>
    public Camera? Camera => WorldCamera ?? Runtime.GetSystem<RenderWorld>()?.MainCamera;

    int IOverlayPass.SortingOrder => renderMode == CanvasRenderMode.ScreenSpaceOverlay ? OverlayOrderOffset + sortingOrder : sortingOrder;

    /// <summary>The outermost canvas at or above the transform, or null.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null)
                root = canvas;
        }
        return root;
    }

    /// <summary>Asks the outermost canvas above <paramref name="transform"/>, if any, to lay its tree out again.</summary>
    internal static void MarkLayoutChanged(Transform transform)
    {
        if (RootOf(transform) is { } root)
        {
            root.NoteLayoutChanged();
            root.version++;
        }
    }

    /// <summary>A world canvas waiting in its event system's queue to be laid out (see <see cref="EventSystem"/>).</summary>
    internal bool LayoutQueued { get; set; }

    internal bool Registered => eventSystem != null;

    private void NoteLayoutChanged()
    {
        layoutChanged = true;
        if (renderMode == CanvasRenderMode.WorldSpace)
            eventSystem?.QueueWorldLayout(this);
    }

    /// <summary>Tells the outermost canvas above <paramref name="transform"/> that what the pointer hits may have changed.</summary>
    internal static void MarkHitChanged(Transform transform)
    {
        if (RootOf(transform) is { } root)
            root.version++;
    }

    internal static void MarkHitChanged(Component component)
    {
        if (component.OwnerOrNull is { } owner)
            MarkHitChanged(owner.Transform);
    }

    /// <summary>Marks the canvas of a component whose setting changed, once it is on an object.</summary>
    internal static void MarkLayoutChanged(Component component)
    {
        if (component.OwnerOrNull is { } owner)
            MarkLayoutChanged(owner.Transform);
    }

    /// <summary>A world point of this canvas's objects as a screen point (pixels, bottom-left origin, y up).</summary>
    public Vector2 WorldToScreen(Vector2 world) =>
        EffectiveRenderMode == CanvasRenderMode.ScreenSpaceOverlay || Camera is not { } camera ? world : camera.WorldToScreen(world);

    /// <summary>A screen point (pixels, bottom-left origin, y up) in the world space of this canvas's objects.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) =>
        EffectiveRenderMode == CanvasRenderMode.ScreenSpaceOverlay || Camera is not { } camera ? screen : camera.ScreenToWorld(screen);

    /// <summary>Refills the canvas's list for a screen of the given size: pixels, origin top left, y down.</summary>
    public DrawList Build(int screenWidth, int screenHeight)
    {
        SetScreenSize(screenWidth, screenHeight);
        drawList.Clear();
        if (!IsActiveAndEnabled || IsNested)
            return drawList;
        (layoutGroups ??= LayoutGroupWatch.For(Runtime)).MarkMovedChildren();
        LayOutRootIfChanged();
        context.List = drawList;
        context.YDown = true;
        var toList = WorldToList();
        CanvasDrawing.Draw(Transform, context, toList, 1f, false, default, default);
        drawList.ClearClip();
        return drawList;
    }

    /// <summary>Sizes and scales the canvas for the current screen and lays out its whole tree.</summary>
    public void UpdateLayout()
    {
        if (IsNested)
        {
            RootOf(Transform)?.UpdateLayout();
            return;
        }
        PlaceRoot();
        layoutChanged = false;
        CanvasLayout.Run(Transform);
    }

    /// <summary>Whether <see cref="LayOutRootIfChanged"/> has anything to do: a world-space canvas is placed by its owner,
    /// so unless its tree changed there is nothing to place (and no need to ask whether it is nested).</summary>
    internal bool MayNeedLayout => layoutChanged || renderMode != CanvasRenderMode.WorldSpace;

    /// <summary><see cref="UpdateLayout"/> for a canvas that is not nested, skipped when nothing changed since.</summary>
    internal void LayOutRootIfChanged()
    {
        PlaceRoot();
        if (!layoutChanged)
            return;
        // Cleared first: a pass that still moves things (a fitter growing with what a group just placed) runs again.
        layoutChanged = false;
        CanvasLayout.Run(Transform);
    }

    internal void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    internal void DrawInWorld(DrawList list)
    {
        if (IsNested)
            return;
        context.List = list;
        context.YDown = false;
        CanvasDrawing.Draw(Transform, context, Matrix3x2.Identity, 1f, false, default, default);
        list.ClearClip();
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    internal Graphic? Raycast(Vector2 screen) => TakesPointer ? RaycastTree(screen, measured: null) : null;

    /// <summary>The raycast into the tree of a canvas that takes the pointer, noting each transform it measured.</summary>
    internal Graphic? RaycastTree(Vector2 screen, List<MeasuredTransform>? measured) =>
        CanvasRaycaster.Raycast(Transform, ScreenToWorld(screen), blocks: true, measured);

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        layoutChanged = true;
        MarkLayoutChanged(Transform);
        Register();
        if (renderMode == CanvasRenderMode.WorldSpace)
            eventSystem!.QueueWorldLayout(this);
    }

    protected override void OnDisable()
    {
        MarkLayoutChanged(Transform);
        Unregister();
    }

    private void Reregister()
    {
        if (!IsActiveAndEnabled)
            return;
        Unregister();
        Register();
    }

    private void Register()
    {
        eventSystem = EventSystem.For(Runtime);
        eventSystem.Register(this);
        if (renderMode == CanvasRenderMode.WorldSpace)
        {
            worldRenderer ??= GameObject.AddComponent(new CanvasWorldRenderer(this) { SortingLayerName = sortingLayerName });
            worldRenderer.SortingOrder = sortingOrder;
            worldRenderer.Enabled = true;
        }
        else
        {
            overlayWorld = Runtime.GetSystem<RenderWorld>();
            overlayWorld?.AddOverlay(this);
        }
    }

    private void Unregister()
    {
        eventSystem?.Unregister(this);
        eventSystem = null;
        overlayWorld?.RemoveOverlay(this);
        overlayWorld = null;
        if (worldRenderer != null)
            worldRenderer.Enabled = false;
    }

    private Matrix3x2 WorldToList()
    {
        var mode = EffectiveRenderMode;
        if (mode == CanvasRenderMode.ScreenSpaceOverlay)
            return new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        return Camera!.WorldToPixelsYDown();
    }

    // A screen-space canvas is sized to the screen and placed by the engine; a world-space one by its owner.
    private void PlaceRoot()
    {
        var mode = EffectiveRenderMode;
        if (mode == CanvasRenderMode.WorldSpace)
        {
            ScaleFactor = 1f;
            return;
        }
        var camera = mode == CanvasRenderMode.ScreenSpaceCamera ? Camera : null;
        float width = camera?.PixelWidth ?? screenWidth;
        float height = camera?.PixelHeight ?? screenHeight;
        width = Math.Max(1f, width);
        height = Math.Max(1f, height);
        ScaleFactor = ComputeScaleFactor(width, height);
        var rect = RectTransform;
        if (rect.Pivot != UiAnchor.Center)
            rect.Pivot = UiAnchor.Center;
        var size = new Vector2(width, height) / ScaleFactor;
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;

        Vector3 position;
        float scale;
        if (camera == null)
        {
            position = new Vector3(width * 0.5f, height * 0.5f, Transform.Position.Z);
            scale = ScaleFactor;
        }
        else
        {
            var centre = camera.Centre;
            position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
            scale = ScaleFactor * 2f * camera.OrthographicSize / height;
        }
        if (Transform.Position != position)
            Transform.Position = position;
        var localScale = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != localScale)
            Transform.LocalScale = localScale;
        if (Transform.Rotation != 0f)
            Transform.Rotation = 0f;
    }

    private float ComputeScaleFactor(float width, float height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
        // Blending in log space keeps the scale symmetric: twice as wide and half as tall evens out at match 0.5.
        var logWidth = MathF.Log2(width / ReferenceResolution.X);
        var logHeight = MathF.Log2(height / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
