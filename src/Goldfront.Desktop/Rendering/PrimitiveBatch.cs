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
/// </summary>
internal sealed class PrimitiveBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>The side, in texels, of the white square in the top-left corner of each glyph atlas.</summary>
    public const int WhiteCornerSize = 4;

    public const int AtlasSize = 2048;

    private static readonly Vector2 WhiteUv = new(WhiteCornerSize * 0.5f / AtlasSize);

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Texture2D> whiteCornered = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private int[] indices = new int[16384];
    private Batch[] batches = new Batch[64];
    private int vertexCount;
    private int indexCount;
    private int batchCount;
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;

    public PrimitiveBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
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
        var end = command.VertexStart + command.VertexCount;
        for (var i = command.VertexStart; i < end; i++)
        {
            ref readonly var v = ref source[i];
            var p = NumericsVector.Transform(v.Position, toPixels);
            vertices[vertexCount++] = new VertexPositionColorTexture(
                new Vector3(p.X, p.Y, 0f), Premultiply(v.Color), flat ? WhiteUv : new Vector2(v.Uv.X, v.Uv.Y));
        }
        var indexEnd = command.IndexStart + command.IndexCount;
        for (var i = command.IndexStart; i < indexEnd; i++)
            indices[indexCount++] = sourceIndices[i] + shift;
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
        if (indexCount == 0)
            return;
        EnsureBuffers();
        vertexBuffer!.SetData(vertices, 0, vertexCount, SetDataOptions.Discard);
        indexBuffer!.SetData(indices, 0, indexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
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
            effect.Texture = batch.Texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.SamplerStates[0] = batch.Sampler;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.IndexStart, batch.IndexCount / 3);
            DrawCalls++;
        }
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        scissored.Dispose();
        effect.Dispose();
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
            if (last.Texture == texture && last.Sampler == sampler && last.Clip == Clip)
                return;
        }
        if (batchCount == batches.Length)
            Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new Batch { Texture = texture, Sampler = sampler, Clip = Clip, IndexStart = indexCount };
    }

    private void UseForFlatColour()
    {
        if (batchCount > 0 && batches[batchCount - 1].Clip == Clip && whiteCornered.Contains(batches[batchCount - 1].Texture))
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
        public Texture2D Texture;
        public SamplerState Sampler;
        public Rectangle? Clip;
        public int IndexStart;
        public int IndexCount;
    }
}
