/*
 * Has the real host draw the look book into a picture file, then examines that file. Each kind's
 * cell is found by converting its world rectangle to pixels, and must be sufficiently filled and,
 * zombies aside, show blue on the left and red on the right. The pixels of all cells are kept
 * along the way and compared pair by pair at the end.
 */
using System.Numerics;
using Goldfront.Desktop.LookBook;
using Goldfront.Desktop.Tests.Support;

namespace Goldfront.Desktop.Tests.LookBook;

/// <summary>The look book made by the real executable on the current display (a virtual screen under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class LookBookTests
{
    /// <summary>
    /// The size --look-book uses when none is given, as here. ToPixel depends on it, so the
    /// picture's size is asserted before any cell is read.
    /// </summary>
    private const int Width = 1920;
    private const int Height = 1080;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_look_book_shows_every_kind_in_its_own_cell_unlike_any_other_and_in_both_army_colours()
    {
        HostProcess.RequireDisplay();
        using var temp = new TempFolder();
        var book = temp.File("look-book.png");
        // The frame limit makes the host end by itself; without --control it could not be told to
        // quit.
        using var host = HostProcess.Start(["--look-book", book, "--frames", "5", "--data", temp.Path]);

        Assert.Equal(0, host.WaitForExit(Patience));
        Assert.DoesNotContain("[Error]", host.Output);
        var picture = Picture.Load(book);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));

        var background = Bytes(LookBookScene.Background);
        var cells = new List<(string Kind, int[] Pixels)>();
        for (var i = 0; i < LookBookScene.Kinds.Count; i++)
        {
            var kind = LookBookScene.Kinds[i].ToString();
            var (x0, y0, x1, y1) = FigureArea(i);
            var drawn = picture.Share(x0, y0, x1, y1, c => !Picture.Near(c, background, 12));
            Assert.True(drawn > 0.08, $"The {kind} cell is nearly empty ({drawn:P1} drawn).");
            // Stored before the zombies are skipped, so they are still compared with the other
            // kinds.
            cells.Add((kind, Channels(picture, x0, y0, x1, y1)));

            if (kind.StartsWith("ZOMBIE", StringComparison.Ordinal))
                continue;
            var middle = (x0 + x1) / 2;
            double Blue(int a, int b) => picture.Share(a, y0, b, y1, c => c.B > c.R + 60 && c.B > c.G + 20);
            double Red(int a, int b) => picture.Share(a, y0, b, y1, c => c.R > c.B + 90 && c.R > c.G + 70);
            // The colour must cover over 0.4% of its own half and more than three times its share
            // of the other half, so a kind with some blue on both sides does not pass. Red is
            // checked the same way, mirrored.
            Assert.True(Blue(x0, middle) > 0.004 && Blue(x0, middle) > 3 * Blue(middle, x1),
                $"The {kind} cell shows no player's blue on its left ({Blue(x0, middle):P2} against {Blue(middle, x1):P2}).");
            Assert.True(Red(middle, x1) > 0.004 && Red(middle, x1) > 3 * Red(x0, middle),
                $"The {kind} cell shows no enemy's red on its right ({Red(middle, x1):P2} against {Red(x0, middle):P2}).");
        }

        // Starting b at a + 1 compares each pair once and no cell with itself.
        for (var a = 0; a < cells.Count; a++)
            for (var b = a + 1; b < cells.Count; b++)
            {
                // The mean difference per channel value, on a scale of 0 to 255, between pixels at
                // the same place in both cells. Zip stops at the shorter array, so cells that
                // differ slightly in size through rounding do not throw.
                var difference = cells[a].Pixels.Zip(cells[b].Pixels, (p, q) => Math.Abs(p - q)).Average();
                Assert.True(difference > 6, $"The {cells[a].Kind} and {cells[b].Kind} cells look alike (mean difference {difference:0.0}).");
            }
    }

    /// <summary>The part of a cell where its figures stand: below the name, inside the rules.</summary>
    private static (int X0, int Y0, int X1, int Y1) FigureArea(int index)
    {
        var (min, max) = LookBookScene.Cell(index);
        // World y runs up, so the cell's top is max.Y; the label's height and a small gap are
        // taken off there.
        var (x0, y0) = ToPixel(new Vector2(min.X, max.Y - LookBookScene.LabelHeight - 0.1f));
        var (x1, y1) = ToPixel(new Vector2(max.X, min.Y));
        return (x0 + 3, y0, x1 - 3, y1 - 3);
    }

    /// <summary>The red, green and blue of every pixel in the rectangle, one after the other.</summary>
    private static int[] Channels(Picture picture, int x0, int y0, int x1, int y1)
    {
        var pixels = new int[(x1 - x0) * (y1 - y0) * 3];
        var i = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = picture[x, y];
                pixels[i++] = r;
                pixels[i++] = g;
                pixels[i++] = b;
            }
        return pixels;
    }

    /// <summary>
    /// Assumes a camera at the origin whose CameraSize is half the visible height. With a size of
    /// 5, a unit would be 1080 / 10 = 108 pixels and world (1, 1) would fall on pixel (1068, 432).
    /// </summary>
    private static (int X, int Y) ToPixel(Vector2 world)
    {
        var unitsToPixels = Height / (2f * LookBookScene.CameraSize);
        return ((int)MathF.Round(Width / 2f + world.X * unitsToPixels), (int)MathF.Round(Height / 2f - world.Y * unitsToPixels));
    }

    private static (int R, int G, int B) Bytes(Engine.Mathematics.Color c) =>
        ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));
}
