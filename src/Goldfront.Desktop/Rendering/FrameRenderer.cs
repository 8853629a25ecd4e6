using System.Diagnostics;
using Goldfront.Desktop.Text;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using NumericsMatrix = System.Numerics.Matrix3x2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Goldfront.Desktop.Rendering;

/// <summary>
/// Draws a frame: the world's draw list through the main camera, then every overlay pass in screen pixels, all into
/// one batch so the whole frame is a handful of draw calls. A clipped command (a scroll area's viewport) is drawn
/// through a scissor rectangle; neighbouring commands with the same clip stay in one call. The frame is drawn into a multisampled target and then
/// copied to the window, which smooths the edges of shapes; where the driver has no multisampled targets it is
/// drawn straight to the window.
/// <para>It times its own side of each frame (building the draw lists and filling the batch) apart from handing the
/// batch to the graphics driver and copying the target, which with a software driver is mostly the driver's work.</para>
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int MultiSamples = 4;
    private static readonly XnaColor NoCameraColor = new(16, 18, 24);

    private readonly GraphicsDevice device;
    private readonly PrimitiveBatch batch;
    private readonly TextureCache textures;
    private readonly SpriteBatch copier;
    private RenderTarget2D? smoothTarget;
    private bool smoothingFailed;

    public FrameRenderer(GraphicsDevice device, FontSet fonts)
    {
        this.device = device;
        batch = new PrimitiveBatch(device);
        textures = new TextureCache(device);
        copier = new SpriteBatch(device);
        var regularAtlas = batch.CreateAtlas();
        var boldAtlas = batch.CreateAtlas();
        Text = fonts.HasFaces
            ? new TextDrawer(fonts, fonts.CreateFontSystem(false, regularAtlas, PrimitiveBatch.WhiteCornerSize),
                fonts.CreateFontSystem(true, boldAtlas, PrimitiveBatch.WhiteCornerSize))
            : new TextDrawer(fonts, null, null);
    }

    public TextDrawer Text { get; }

    public int DrawCalls => batch.DrawCalls;

    /// <summary>Processor time of the window thread (<see cref="Stopwatch"/> ticks) spent, over every frame drawn, building
    /// the draw lists and filling the batch.</summary>
    public long BuildTicks { get; private set; }

    public int CachedTextures => textures.Count;

    /// <summary>Samples per pixel of the frame target (1 when drawing straight to the window).</summary>
    public int Samples => smoothTarget?.MultiSampleCount ?? 1;

    public void Draw(RenderWorld world, int width, int height)
    {
        var target = SmoothTarget(width, height);
        device.SetRenderTarget(target);
        DrawFrame(world, width, height);
        if (target == null)
            return;
        device.SetRenderTarget(null);
        copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        copier.Draw(target, Microsoft.Xna.Framework.Vector2.Zero, XnaColor.White);
        copier.End();
    }

    private void DrawFrame(RenderWorld world, int width, int height)
    {
        var started = ThreadCpuClock.Now;
        textures.BeginFrame();
        batch.Begin();
        var camera = world.MainCamera;
        if (camera != null)
        {
            camera.PixelWidth = width;
            camera.PixelHeight = height;
            var background = camera.BackgroundColor;
            device.Clear(new XnaColor(background.R, background.G, background.B, 1f));
            var toPixels = camera.WorldToPixelsYDown();
            var worldList = world.BuildWorldList();
            batch.UseList(worldList, toPixels);
            Paint(worldList, toPixels, height / (2f * camera.OrthographicSize), width, height, inPlace: true);
        }
        else
        {
            device.Clear(NoCameraColor);
        }
        var overlays = world.Overlays;
        for (var i = 0; i < overlays.Count; i++)
            Paint(overlays[i].Build(width, height), NumericsMatrix.Identity, 1f, width, height, inPlace: false);
        BuildTicks += ThreadCpuClock.Now - started;
        batch.End(width, height);
    }

    public void Dispose()
    {
        smoothTarget?.Dispose();
        copier.Dispose();
        textures.Dispose();
        batch.Dispose();
    }

    private RenderTarget2D? SmoothTarget(int width, int height)
    {
        if (smoothingFailed)
            return null;
        if (smoothTarget != null && smoothTarget.Width == width && smoothTarget.Height == height)
            return smoothTarget;
        smoothTarget?.Dispose();
        smoothTarget = null;
        try
        {
            smoothTarget = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None,
                MultiSamples, RenderTargetUsage.DiscardContents);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            smoothingFailed = true;
            Log.Warning($"No multisampled frame target ({e.Message}); edges will not be smoothed.");
        }
        return smoothTarget;
    }

    /// <param name="inPlace">True for the list given to <see cref="PrimitiveBatch.UseList"/>: its flat-colour runs are
    /// drawn from its own arrays.</param>
    private void Paint(DrawList list, in NumericsMatrix toPixels, float unitsToPixels, int width, int height, bool inPlace)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        var texts = list.Texts;
        foreach (ref readonly var command in list.Commands)
        {
            if (!command.Clipped)
                batch.Clip = null;
            else if (ClipRectangle.TryToPixels(command.ClipMin, command.ClipMax, toPixels, width, height, out var clip))
                batch.Clip = clip;
            else
                continue;
            if (command.Kind == DrawCommandKind.Text)
            {
                Text.Draw(texts[command.TextIndex], toPixels, unitsToPixels, batch);
                continue;
            }
            var data = command.Texture;
            if (data == null && inPlace)
                batch.AddListTriangles(command);
            else if (data == null)
                batch.AddTriangles(command, vertices, indices, null, SamplerState.LinearClamp, toPixels);
            else
                batch.AddTriangles(command, vertices, indices, textures.Get(data),
                    data.Repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp, toPixels);
        }
        batch.Clip = null;
    }
}
