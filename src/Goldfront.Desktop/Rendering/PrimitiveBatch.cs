using FontStashSharp.Interfaces;
using Goldfront.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NumericsMatrix = System.Numerics.Matrix3x2;
using NumericsVector = System.Numerics.Vector2;

namespace Goldfront.Desktop.Rendering;

/// <summary>
/// Collects a whole frame's triangles in screen pixels (y down) and draws them from one dynamic vertex buffer, one
/// draw call per run of the same texture and clip. Flat-colour triangles sample a white corner that every glyph atlas
/// carries, so shapes and text in between them stay in one run. What is added while <see cref="Clip"/> is set is
/// drawn through a scissor rectangle. Premultiplied alpha throughout.
/// <para>The flat-colour triangles of one large list (the world's) are not copied: its own vertex and index arrays
/// go to the graphics card as they are, placed by the card through the list's matrix and blended with straight
/// alpha, since a battle's hundreds of thousands of vertices cost more to convert one by one than to draw.</para>
/// </summary>
internal sealed class PrimitiveBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>The side, in texels, of the white square in the top-left corner of each glyph atlas.</summary>
    public const int WhiteCornerSize = 4;

    public const int AtlasSize = 2048;

    private static readonly Vector2 WhiteUv = new(WhiteCornerSize * 0.5f / AtlasSize);

    /// <summary>The layout of <see cref="DrawVertex"/>: position in the list's units, straight-alpha RGBA, texture
    /// coordinate (unused by flat colour).</summary>
    private static readonly VertexDeclaration ListVertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly BasicEffect listEffect;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Blends the list's straight-alpha colours, and builds up the target's alpha as the premultiplied runs
    /// do, so the frame stays opaque wherever it was cleared opaque.</summary>
    private readonly BlendState straightAlpha = new()
    {
        ColorSourceBlend = Blend.SourceAlpha, ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One, AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };
    private readonly List<Texture2D> whiteCornered = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private int[] indices = new int[16384];
    private Batch[] batches = new Batch[64];
    private int vertexCount;
    private int indexCount;
    private int batchCount;
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;
    private DrawList? list;
    private Matrix listToPixels;
    private DynamicVertexBuffer? listVertexBuffer;
    private DynamicIndexBuffer? listIndexBuffer;

    public PrimitiveBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        listEffect = new BasicEffect(device) { TextureEnabled = false, VertexColorEnabled = true, LightingEnabled = false };
    }

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    /// <summary>Draw calls made by the last <see cref="End"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The scissor rectangle (target pixels) for what is added from now on; null draws unclipped.</summary>
    public Rectangle? Clip { get; set; }

    /// <summary>Makes an atlas texture whose top-left corner is white, to hand to a font system.</summary>
    public Texture2D CreateAtlas()
    {
        var atlas = new Texture2D(device, AtlasSize, AtlasSize, false, SurfaceFormat.Color);
        var clear = new Color[AtlasSize * AtlasSize];
        for (var y = 0; y < WhiteCornerSize; y++)
            for (var x = 0; x < WhiteCornerSize; x++)
                clear[y * AtlasSize + x] = Color.White;
        atlas.SetData(clear);
        whiteCornered.Add(atlas);
        return atlas;
    }

    public void Begin()
    {
        vertexCount = 0;
        indexCount = 0;
        batchCount = 0;
        Clip = null;
        list = null;
    }

    /// <summary>Names the list whose flat-colour runs <see cref="AddListTriangles"/> draws in place, and the matrix
    /// from its space to pixels; one list a frame, left unchanged until <see cref="End"/>.</summary>
    public void UseList(DrawList source, in NumericsMatrix toPixels)
    {
        list = source;
        listToPixels = new Matrix(
            toPixels.M11, toPixels.M12, 0f, 0f,
            toPixels.M21, toPixels.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            toPixels.M31, toPixels.M32, 0f, 1f);
    }

    /// <summary>Adds a flat-colour run of the list given to <see cref="UseList"/>, drawn from the list's own arrays.</summary>
    public void AddListTriangles(in DrawCommand command)
    {
        if (command.IndexCount == 0)
            return;
        if (batchCount > 0)
        {
            ref var last = ref batches[batchCount - 1];
            if (last.FromList && last.Clip == Clip && last.IndexStart + last.IndexCount == command.IndexStart)
            {
                last.IndexCount += command.IndexCount;
                return;
            }
            if (last.IndexCount == 0)
                batchCount--;
        }
        if (batchCount == batches.Length)
            Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new Batch
        {
            FromList = true, Clip = Clip, IndexStart = command.IndexStart, IndexCount = command.IndexCount,
        };
    }

    /// <summary>Adds one triangle run of a draw list, its points placed by <paramref name="toPixels"/>.</summary>
    public void AddTriangles(in DrawCommand command, ReadOnlySpan<DrawVertex> source, ReadOnlySpan<int> sourceIndices,
        Texture2D? texture, SamplerState sampler, in NumericsMatrix toPixels)
    {
        if (command.IndexCount == 0)
            return;
        var flat = texture == null;
        if (flat)
            UseForFlatColour();
        else
            Use(texture!, sampler);
        Reserve(command.VertexCount, command.IndexCount);
        var shift = vertexCount - command.VertexStart;
        var from = source.Slice(command.VertexStart, command.VertexCount);
        var to = vertices.AsSpan(vertexCount, command.VertexCount);
        for (var i = 0; i < from.Length; i++)
        {
            ref readonly var v = ref from[i];
            var p = NumericsVector.Transform(v.Position, toPixels);
            to[i] = new VertexPositionColorTexture(
                new Vector3(p.X, p.Y, 0f), Premultiply(v.Color), flat ? WhiteUv : new Vector2(v.Uv.X, v.Uv.Y));
        }
        vertexCount += command.VertexCount;
        var fromIndices = sourceIndices.Slice(command.IndexStart, command.IndexCount);
        var toIndices = indices.AsSpan(indexCount, command.IndexCount);
        for (var i = 0; i < fromIndices.Length; i++)
            toIndices[i] = fromIndices[i] + shift;
        indexCount += command.IndexCount;
        batches[batchCount - 1].IndexCount += command.IndexCount;
    }

    /// <summary>A glyph quad from the text renderer, already in pixels with a premultiplied colour.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Use(texture, SamplerState.LinearClamp);
        Reserve(4, 6);
        var first = vertexCount;
        vertices[vertexCount++] = topLeft;
        vertices[vertexCount++] = topRight;
        vertices[vertexCount++] = bottomRight;
        vertices[vertexCount++] = bottomLeft;
        indices[indexCount++] = first;
        indices[indexCount++] = first + 1;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first + 3;
        batches[batchCount - 1].IndexCount += 6;
    }

    /// <summary>Uploads the frame's triangles and draws them over a target of the given size.</summary>
    public void End(int width, int height)
    {
        DrawCalls = 0;
        var fromList = list is { IndexCount: > 0 };
        if (indexCount == 0 && !fromList)
            return;
        if (indexCount > 0)
        {
            EnsureBuffers();
            vertexBuffer!.SetData(vertices, 0, vertexCount, SetDataOptions.Discard);
            indexBuffer!.SetData(indices, 0, indexCount, SetDataOptions.Discard);
        }
        if (fromList)
            UploadList(list!);
        device.DepthStencilState = DepthStencilState.None;
        var projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        effect.Projection = projection;
        listEffect.World = listToPixels;
        listEffect.Projection = projection;
        bool? boundList = null;
        for (var i = 0; i < batchCount; i++)
        {
            ref readonly var batch = ref batches[i];
            if (batch.IndexCount == 0)
                continue;
            if (batch.Clip is { } clip)
            {
                device.RasterizerState = scissored;
                device.ScissorRectangle = clip;
            }
            else
            {
                device.RasterizerState = RasterizerState.CullNone;
            }
            if (boundList != batch.FromList)
            {
                // The list's colours are straight alpha; the batch's own are premultiplied.
                device.BlendState = batch.FromList ? straightAlpha : BlendState.AlphaBlend;
                device.SetVertexBuffer(batch.FromList ? listVertexBuffer : vertexBuffer);
                device.Indices = batch.FromList ? listIndexBuffer : indexBuffer;
                boundList = batch.FromList;
            }
            if (batch.FromList)
            {
                listEffect.CurrentTechnique.Passes[0].Apply();
            }
            else
            {
                effect.Texture = batch.Texture;
                effect.CurrentTechnique.Passes[0].Apply();
                device.SamplerStates[0] = batch.Sampler;
            }
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.IndexStart, batch.IndexCount / 3);
            DrawCalls++;
        }
    }

    private void UploadList(DrawList source)
    {
        if (listVertexBuffer == null || listVertexBuffer.VertexCount < source.VertexCount)
        {
            listVertexBuffer?.Dispose();
            listVertexBuffer = new DynamicVertexBuffer(device, ListVertexLayout, source.VertexStore.Length, BufferUsage.WriteOnly);
        }
        if (listIndexBuffer == null || listIndexBuffer.IndexCount < source.IndexCount)
        {
            listIndexBuffer?.Dispose();
            listIndexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, source.IndexStore.Length, BufferUsage.WriteOnly);
        }
        listVertexBuffer.SetData(source.VertexStore, 0, source.VertexCount, SetDataOptions.Discard);
        listIndexBuffer.SetData(source.IndexStore, 0, source.IndexCount, SetDataOptions.Discard);
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        listVertexBuffer?.Dispose();
        listIndexBuffer?.Dispose();
        scissored.Dispose();
        straightAlpha.Dispose();
        effect.Dispose();
        listEffect.Dispose();
        foreach (var atlas in whiteCornered)
            atlas.Dispose();
    }

    private void Use(Texture2D texture, SamplerState sampler)
    {
        if (batchCount > 0)
        {
            ref var last = ref batches[batchCount - 1];
            if (last.IndexCount == 0)
            {
                // Nothing was drawn through the last run yet: take it over rather than leave an empty call.
                last = new Batch { Texture = texture, Sampler = sampler, Clip = Clip, IndexStart = indexCount };
                return;
            }
            if (!last.FromList && last.Texture == texture && last.Sampler == sampler && last.Clip == Clip)
                return;
        }
        if (batchCount == batches.Length)
            Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new Batch { Texture = texture, Sampler = sampler, Clip = Clip, IndexStart = indexCount };
    }

    private void UseForFlatColour()
    {
        if (batchCount > 0 && batches[batchCount - 1] is { FromList: false } last && last.Clip == Clip
            && whiteCornered.Contains(last.Texture!))
            return;
        Use(whiteCornered[0], SamplerState.LinearClamp);
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }

    private void EnsureBuffers()
    {
        if (vertexBuffer == null || vertexBuffer.VertexCount < vertexCount)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, vertices.Length, BufferUsage.WriteOnly);
        }
        if (indexBuffer == null || indexBuffer.IndexCount < indexCount)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        }
    }

    /// <summary>Turns a draw list's straight-alpha RGBA (red in the low byte) into premultiplied alpha.</summary>
    private static Color Premultiply(uint rgba)
    {
        var a = rgba >> 24;
        if (a == 255)
            return new Color(rgba);
        var r = ((rgba & 0xFF) * a + 127) / 255;
        var g = (((rgba >> 8) & 0xFF) * a + 127) / 255;
        var b = (((rgba >> 16) & 0xFF) * a + 127) / 255;
        return new Color((int)r, (int)g, (int)b, (int)a);
    }

    private struct Batch
    {
        /// <summary>True for a run of the list's own indices, drawn with <see cref="listEffect"/>.</summary>
        public bool FromList;
        public Texture2D? Texture;
        public SamplerState Sampler;
        public Rectangle? Clip;
        public int IndexStart;
        public int IndexCount;
    }
}
