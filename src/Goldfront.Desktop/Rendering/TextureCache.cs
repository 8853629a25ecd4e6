/*
 * Keeps GPU textures for pictures whose colours are not yet multiplied by alpha, and does that
 * multiplication on the way up. Get finds or creates the entry for a picture, lets Upload refresh
 * it when needed and stamps it with the current frame. BeginFrame moves that frame count on and
 * now and then has ReleaseUnused drop old entries, so it has to run once per drawn frame for ages
 * to mean anything.
 */
using Goldfront.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Goldfront.Desktop.Rendering;

/// <summary>
/// The GPU copies of run-time pictures, keyed by <see cref="TextureData.Id"/>: uploaded on first use and again when
/// the picture's version changes; a copy not drawn for a while is released.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> stale = [];
    private byte[] premultiplied = [];
    private long frame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        // The sweep runs on every 600th frame, so an unused copy lives between 600 and 1199
        // frames: last drawn at frame 600 it goes at 1200, last drawn at 601 it goes at 1800.
        if (frame % FramesKeptUnused == 0)
            ReleaseUnused();
    }

    /// <summary>
    /// The cache keeps ownership of the texture it returns; the caller must not dispose it.
    /// </summary>
    public Texture2D Get(TextureData data)
    {
        if (!entries.TryGetValue(data.Id, out var entry))
        {
            entry = new Entry(new Texture2D(device, data.Width, data.Height, false, SurfaceFormat.Color));
            entries[data.Id] = entry;
            Upload(data, entry);
        }
        else if (entry.Version != data.Version)
        {
            Upload(data, entry);
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Texture.Dispose();
        entries.Clear();
    }

    private void Upload(TextureData data, Entry entry)
    {
        var pixels = data.Pixels;
        // The buffer grows but does not shrink, so it may be longer than this picture; SetData is
        // therefore given the picture's own length.
        if (premultiplied.Length < pixels.Length)
            premultiplied = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            // Adding 127 before dividing rounds to the nearest value: 200 at alpha 128 gives 25727
            // / 255 = 100.
            premultiplied[i] = (byte)((pixels[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
        entry.Texture.SetData(premultiplied, 0, pixels.Length);
        entry.Version = data.Version;
    }

    private void ReleaseUnused()
    {
        stale.Clear();
        foreach (var (id, entry) in entries)
            if (frame - entry.LastUsed >= FramesKeptUnused)
                stale.Add(id);
        // Ids are gathered first, so the dictionary is not changed while it is being walked.
        foreach (var id in stale)
        {
            entries[id].Texture.Dispose();
            entries.Remove(id);
        }
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = int.MinValue;
        public long LastUsed { get; set; }
    }
}
