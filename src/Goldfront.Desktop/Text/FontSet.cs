using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Goldfront.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Goldfront.Desktop.Text;

/// <summary>
/// The game's font faces, in the order a character is looked up: DejaVu Sans for Latin text, then Droid Sans
/// Fallback for Chinese. The faces load without a graphics device, so tests can check glyph coverage headless.
/// </summary>
public sealed class FontSet
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string ChineseFile = "DroidSansFallbackFull.ttf";

    /// <summary>Where a system keeps Droid Sans Fallback, used if the shipped copy is missing.</summary>
    private static readonly string[] SystemChineseFonts =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/droid/DroidSansFallbackFull.ttf",
    ];

    private readonly List<byte[]> regularFaces = [];
    private readonly List<byte[]> boldFaces = [];
    private readonly List<IFontSource> regularSources = [];
    private readonly List<IFontSource> boldSources = [];
    private readonly List<string> loadedFiles = [];

    private FontSet()
    {
    }

    /// <summary>The folder shipped beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public IReadOnlyList<string> LoadedFiles => loadedFiles;

    public bool HasFaces => regularFaces.Count > 0;

    /// <summary>Loads the faces from <paramref name="directory"/>; a missing face is logged, never thrown.</summary>
    public static FontSet Load(string? directory = null)
    {
        directory ??= DefaultDirectory;
        var set = new FontSet();
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        var regular = set.Read(Path.Combine(directory, RegularFile));
        var bold = set.Read(Path.Combine(directory, BoldFile)) ?? regular;
        var chinese = set.Read(Path.Combine(directory, ChineseFile));
        foreach (var path in SystemChineseFonts)
            chinese ??= set.Read(path, quiet: true);
        if (chinese == null)
            Log.Warning("No Chinese font was found: Chinese text will show as boxes.");
        if (regular == null)
            Log.Error($"The font {RegularFile} is missing from {directory}.");
        set.AddFaces(loader, bold: false, regular, chinese);
        set.AddFaces(loader, bold: true, bold, chinese);
        return set;
    }

    public bool HasGlyph(int codepoint, bool bold = false)
    {
        foreach (var source in bold ? boldSources : regularSources)
            if (source.GetGlyphId(codepoint) != null)
                return true;
        return false;
    }

    /// <summary>Every distinct character of the texts that no face has, in the order met; line breaks and tabs are
    /// layout, not glyphs.</summary>
    public IReadOnlyList<Rune> FindMissing(IEnumerable<string> texts, bool bold = false)
    {
        var missing = new List<Rune>();
        var seen = new HashSet<Rune>();
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (!IsLayout(rune) && seen.Add(rune) && !HasGlyph(rune.Value, bold))
                    missing.Add(rune);
        return missing;
    }

    /// <summary>A font system over the regular or bold faces, drawing missing glyphs as a box.
    /// <paramref name="atlas"/>, if given, is the first glyph atlas (its top-left corner already used).</summary>
    public FontSystem CreateFontSystem(bool bold, Texture2D? atlas, int atlasUsedSize)
    {
        var settings = new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true };
        if (atlas != null)
        {
            settings.ExistingTexture = atlas;
            settings.ExistingTextureUsedSpace = new Microsoft.Xna.Framework.Rectangle(0, 0, atlasUsedSize, atlasUsedSize);
        }
        var system = new FontSystem(settings) { DefaultCharacter = MissingGlyphBox };
        foreach (var face in bold ? boldFaces : regularFaces)
            system.AddFont(face);
        return system;
    }

    /// <summary>What a character no face has is drawn as.</summary>
    public const int MissingGlyphBox = 0x25A1;

    internal static bool IsLayout(Rune rune) => rune.Value is '\n' or '\r' or '\t';

    private void AddFaces(StbTrueTypeSharpLoader loader, bool bold, params byte[]?[] faces)
    {
        foreach (var face in faces)
        {
            if (face == null)
                continue;
            (bold ? boldFaces : regularFaces).Add(face);
            (bold ? boldSources : regularSources).Add(loader.Load(face));
        }
    }

    private byte[]? Read(string path, bool quiet = false)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            loadedFiles.Add(path);
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet)
                Log.Warning($"Cannot read the font {path}: {e.Message}");
            return null;
        }
    }
}
