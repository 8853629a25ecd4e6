using System.Text;
using FontStashSharp;
using Goldfront.Desktop.Rendering;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Rendering;
using Microsoft.Xna.Framework;
using EngineColor = Goldfront.Engine.Mathematics.Color;
using NumericsMatrix = System.Numerics.Matrix3x2;
using NumericsVector = System.Numerics.Vector2;

namespace Goldfront.Desktop.Text;

/// <summary>
/// Draws the texts of draw lists through FontStashSharp into the frame's batch, and measures text for layout.
/// Fonts are rasterised at whole pixel sizes and scaled by what is left, so glyphs stay crisp. A character no font
/// has is drawn as a box and reported in the log once.
/// </summary>
internal sealed class TextDrawer
{
    private const int MaxFontSize = 400;
    private const int MaxCachedLayouts = 2048;

    private readonly FontSet fonts;
    private readonly FontSystem? regular;
    private readonly FontSystem? bold;
    private readonly HashSet<string> checkedTexts = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> reportedMissing = [];
    private readonly Dictionary<LayoutKey, TextLayout> layouts = [];

    public TextDrawer(FontSet fonts, FontSystem? regular, FontSystem? bold)
    {
        this.fonts = fonts;
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The size of <paramref name="text"/> set at line height <paramref name="size"/>, in the same units.</summary>
    public NumericsVector Measure(string text, float size, bool isBold)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || (isBold ? bold : regular) is not { } system)
            return new NumericsVector(0f, size);
        // Small sizes (world units) are measured at a readable size and scaled, since glyph metrics round to pixels.
        var fontSize = size >= 8f ? Math.Min(MaxFontSize, (int)MathF.Round(size)) : 64;
        var font = system.GetFont(fontSize);
        var layout = Layout(text, font, fontSize, 0, isBold);
        var scale = size / fontSize;
        return new NumericsVector(layout.Width * scale, size * Math.Max(1, layout.Lines.Count));
    }

    /// <summary>Draws one text of a list whose units become pixels through <paramref name="toPixels"/>.</summary>
    public void Draw(in TextDraw text, in NumericsMatrix toPixels, float unitsToPixels, PrimitiveBatch batch)
    {
        var system = text.Bold ? bold : regular;
        var pixelSize = text.Size * unitsToPixels;
        if (system == null || pixelSize < 1f || string.IsNullOrEmpty(text.Text))
            return;
        ReportMissingGlyphs(text.Text, text.Bold);
        var fontSize = Math.Clamp((int)MathF.Round(pixelSize), 1, MaxFontSize);
        var font = system.GetFont(fontSize);
        var scale = pixelSize / fontSize;
        var wrap = text.WrapWidth > 0f ? (int)MathF.Round(text.WrapWidth * unitsToPixels / scale) : 0;
        var anchor = NumericsVector.Transform(text.Position, toPixels);
        if (text.ShadowOffset != NumericsVector.Zero && text.ShadowColor.A > 0f)
        {
            var shadowShift = NumericsVector.TransformNormal(text.ShadowOffset, toPixels);
            DrawLines(text, font, fontSize, wrap, anchor + shadowShift, scale, text.ShadowColor, batch);
        }
        DrawLines(text, font, fontSize, wrap, anchor, scale, text.Color, batch);
    }

    private void DrawLines(in TextDraw text, SpriteFontBase font, int fontSize, int wrap, NumericsVector anchor, float scale,
        EngineColor color, PrimitiveBatch batch)
    {
        if (color.A <= 0f)
            return;
        var premultiplied = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        var position = new Vector2(anchor.X, anchor.Y);
        var rotation = -text.Rotation * MathF.PI / 180f;
        var fontScale = new Vector2(scale);
        var lineHeight = (float)font.LineHeight;
        var single = wrap == 0 && text.Text.IndexOf('\n') < 0;
        if (single)
        {
            var width = font.MeasureString(text.Text).X;
            var origin = new Vector2(AlignmentShift(text.Alignment, width), lineHeight * 0.5f);
            font.DrawText(batch, text.Text, Snap(position, origin, fontScale, rotation), premultiplied, rotation, origin, fontScale);
            return;
        }
        var layout = Layout(text.Text, font, fontSize, wrap, text.Bold);
        var top = layout.Lines.Count * lineHeight * 0.5f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0)
                continue;
            var origin = new Vector2(AlignmentShift(text.Alignment, line.Width), top - i * lineHeight);
            font.DrawText(batch, new StringSegment(text.Text, line.Start, line.Length), Snap(position, origin, fontScale, rotation),
                premultiplied, rotation, origin, fontScale);
        }
    }

    /// <summary>Moves an upright text so its glyphs start on whole pixels, which keeps them sharp.</summary>
    private static Vector2 Snap(Vector2 position, Vector2 origin, Vector2 scale, float rotation)
    {
        if (rotation != 0f)
            return position;
        var topLeft = position - origin * scale;
        return position + new Vector2(MathF.Round(topLeft.X) - topLeft.X, MathF.Round(topLeft.Y) - topLeft.Y);
    }

    private static float AlignmentShift(TextAlignment alignment, float width) => alignment switch
    {
        TextAlignment.Center => width * 0.5f,
        TextAlignment.Right => width,
        _ => 0f,
    };

    private TextLayout Layout(string text, SpriteFontBase font, int fontSize, int wrap, bool isBold)
    {
        var key = new LayoutKey(text, fontSize, wrap, isBold);
        if (layouts.TryGetValue(key, out var layout))
            return layout;
        if (layouts.Count >= MaxCachedLayouts)
            layouts.Clear();
        layout = TextLayout.Build(text, font, wrap);
        layouts[key] = layout;
        return layout;
    }

    /// <summary>Logs, once per character, each character of a text met for the first time that no font has.</summary>
    internal void ReportMissingGlyphs(string text, bool isBold)
    {
        if (checkedTexts.Count >= MaxCachedLayouts)
            checkedTexts.Clear();
        if (!checkedTexts.Add(text))
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (FontSet.IsLayout(rune) || fonts.HasGlyph(rune.Value, isBold) || !reportedMissing.Add(rune.Value))
                continue;
            Log.Warning($"No font has a glyph for U+{rune.Value:X4} \"{rune}\" (in \"{text}\"); it is drawn as {new Rune(FontSet.MissingGlyphBox)}.");
        }
    }

    private readonly record struct LayoutKey(string Text, int FontSize, int Wrap, bool Bold);
}
