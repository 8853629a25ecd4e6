/*
 * Copies the back buffer into memory, makes it opaque and writes it as a PNG through a temporary
 * texture; the exception kinds caught are logged and returned as false.
 */
using Goldfront.Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Goldfront.Desktop.Rendering;

/// <summary>Saves what the back buffer holds as a PNG.</summary>
internal static class ScreenCapture
{
    public static bool TrySavePng(GraphicsDevice device, string path)
    {
        try
        {
            var pp = device.PresentationParameters;
            int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
            var pixels = new Color[width * height];
            device.GetBackBufferData(pixels);
            // PNG stores alpha, so values left by blending would show as transparency.
            for (var i = 0; i < pixels.Length; i++)
                pixels[i].A = 255;
            // A bare name such as shot.png gives an empty directory, on which CreateDirectory
            // would throw.
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            picture.SetData(pixels);
            // The inner block closes the file before success is logged.
            using (var stream = File.Create(path))
                picture.SaveAsPng(stream, width, height);
            Log.Info($"Screenshot saved: {path} ({width}x{height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Cannot save the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
