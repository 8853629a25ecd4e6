/*
 * Runs the world check scene in the host twice, for 60 and for 96 frames, and inspects the two
 * saved pictures. Every part of the scene is looked for in both, by exact colour, by a class of
 * colours or by a count of bright pixels inside a world-space box. The pictures are then compared
 * with each other: the skeleton's area must differ and the line's must not. The helpers take world
 * coordinates and convert them through Screen and the scene's camera size.
 */
using System.Numerics;
using Goldfront.Desktop.Scenes;
using Goldfront.Desktop.Tests.Support;
using EngineColor = Goldfront.Engine.Mathematics.Color;
using Scene = Goldfront.Desktop.Scenes.WorldTestScene;

namespace Goldfront.Desktop.Tests;

/// <summary>The world check scene in the real window: skeleton, particles, line, lightning, world texts and a masked
/// world-space canvas, pictured at two moments.</summary>
[Collection(WindowCollection.Name)]
public class WorldWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_drawn_world_shows_every_part_and_the_skeleton_moves_between_frames()
    {
        HostProcess.RequireDisplay();
        using var temp = new TempFolder();
        // One second in, then 0.6 s later: the arm has swung the pennant from one side to the other.
        var early = Shoot(temp, 60);
        // This is a fresh run from the start, not a continuation of the first; at 60 frames a
        // second, 96 frames are 1.6 s.
        var late = Shoot(temp, 96);

        foreach (var (picture, when) in new[] { (early, "at 1.0 s"), (late, "at 1.6 s") })
        {
            AssertColour(picture, new Vector2(-3f, 2.5f), Scene.Sky, $"sky {when}");
            AssertColour(picture, new Vector2(-3.5f, -4.7f), Scene.GroundColor, $"ground {when}");
            AssertColour(picture, Scene.BearerFeet + new Vector2(0f, 1.35f), WorldTestRig.BodyColor, $"skeleton's body {when}");

            // Sparks vary in shade, so strong red, middling green and little blue count as a spark
            // instead of one exact colour.
            var sparks = Count(picture, Scene.FountainBase + new Vector2(-2f, 0f), Scene.FountainBase + new Vector2(2f, 3.5f),
                c => c.R > 180 && c.G is > 60 and < 200 && c.B < 90);
            Assert.True(sparks > 300, $"The spark fountain shows only {sparks} spark-coloured pixels {when}.");

            // BoltFrom is the upper end and BoltTo the lower one, so the corners mix their
            // coordinates; 1.2 units on either side make room for the forks.
            var bolt = Count(picture, new Vector2(Scene.BoltFrom.X - 1.2f, Scene.BoltTo.Y), new Vector2(Scene.BoltTo.X + 1.2f, Scene.BoltFrom.Y),
                Screen.IsBright);
            Assert.True(bolt > 400, $"The lightning bolt shows only {bolt} bright pixels {when}.");

            // Both samples lie one point in from the ends of the line, where the block around them
            // is still covered by it.
            AssertColourClass(picture, Scene.LinePoint(1), c => c.B > 200 && c.G > 170 && c.R < 130, "line's cyan start", when);
            AssertColourClass(picture, Scene.LinePoint(Scene.LinePoints - 2), c => c.R > 200 && c.B > 160 && c.G < 130, "line's magenta end", when);

            AssertText(picture, new Vector2(Scene.BearerFeet.X, Scene.LabelY), 2.6f, "skeleton's label", when);
            AssertText(picture, new Vector2(Scene.BoardCentre.X, Scene.LabelY), 2f, "mask's label", when);
            AssertText(picture, new Vector2(-5.8f, 4.4f), 5.6f, "title", when);
            AssertBoardClipsItsStripe(picture, when);
        }

        // The arm and the pole, left of where the sparks can fly.
        var moved = Differing(early, late, Scene.BearerFeet + new Vector2(-1f, 1.5f), Scene.BearerFeet + new Vector2(0.7f, 4.5f));
        // Without this check a skeleton frozen in its pose would pass everything above, since its
        // body is expected in the same place both times.
        Assert.True(moved > 0.03, $"The skeleton looks the same 0.6 s later ({moved:P2} of its pixels differ).");
        // Clear of the lightning's forks.
        var still = Differing(early, late, Scene.LineFrom + new Vector2(1f, -0.8f), Scene.LineFrom + new Vector2(Scene.LineLength, 1.5f));
        Assert.True(still < 0.002, $"The line, which stands still, changed between the pictures ({still:P2} of its pixels).");
    }

    /// <summary>
    /// Runs the host to its end and loads the picture it saved. The frame count is part of the file
    /// name, so two shots can share one folder.
    /// </summary>
    private static Picture Shoot(TempFolder temp, int frames)
    {
        var shot = temp.File($"world-{frames}.png");
        using var host = HostProcess.Start(["--scene", BuiltInScenes.World, "--screenshot", shot, "--frames", frames.ToString(),
            "--data", temp.Path]);
        Assert.Equal(0, host.WaitForExit(Patience));
        Assert.Contains($"Window closed after {frames} frames", host.Output);
        Assert.DoesNotContain("[Error]", host.Output);
        Assert.DoesNotContain("No font has a glyph", host.Output);
        return Picture.Load(shot);
    }

    /// <summary>The stripe runs past the board's right edge; the board's mask (in world units) cuts it off there.</summary>
    private static void AssertBoardClipsItsStripe(Picture picture, string when)
    {
        // Board sizes are in the canvas's own units; multiplying by BoardScale turns them into
        // world units.
        var half = Scene.BoardSize * Scene.BoardScale / 2f;
        var stripeY = Scene.BoardCentre.Y + Scene.StripeY * Scene.BoardScale;
        bool IsStripe((int R, int G, int B) c) => Picture.Near(c, Screen.Bytes(Scene.StripeColor), 20);
        // Both boxes stop 0.05 units short of the board's edge, leaving out pixels blended across
        // it. The outer box is taller, 0.6 units against 0.16, so a stripe that leaked out
        // slightly displaced would still be found.
        var inside = Count(picture, new Vector2(Scene.BoardCentre.X, stripeY - 0.08f), new Vector2(Scene.BoardCentre.X + half.X - 0.05f, stripeY + 0.08f), IsStripe);
        var outside = Count(picture, new Vector2(Scene.BoardCentre.X + half.X + 0.05f, stripeY - 0.3f), new Vector2(9f, stripeY + 0.3f), IsStripe);
        Assert.True(inside > 500, $"The board's stripe is not drawn {when} ({inside} pixels).");
        Assert.True(outside == 0, $"The stripe shows past the board's mask {when} ({outside} pixels).");
    }

    /// <summary>
    /// The lower world corner supplies the bottom row and the upper one the top row, because world
    /// y grows upwards and pixel rows downwards. The result is ordered left, top, right, bottom.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Pixels(Vector2 min, Vector2 max)
    {
        var (x0, y1) = Screen.FromWorld(min, Scene.CameraSize);
        var (x1, y0) = Screen.FromWorld(max, Scene.CameraSize);
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// Multiplies the matching share by the box's area to get pixels: 0.25 of a 40 by 20 box is
    /// 200. Columns are cut to the picture first, as a box may reach past its side; rows are not,
    /// so a box must lie within the picture's height.
    /// </summary>
    private static int Count(Picture picture, Vector2 min, Vector2 max, Func<(int R, int G, int B), bool> test)
    {
        var (x0, y0, x1, y1) = Pixels(min, max);
        x0 = Math.Max(0, x0);
        x1 = Math.Min(picture.Width, x1);
        return (int)Math.Round(picture.Share(x0, y0, x1, y1, test) * (x1 - x0) * (y1 - y0));
    }

    private static double Differing(Picture a, Picture b, Vector2 min, Vector2 max)
    {
        var (x0, y0, x1, y1) = Pixels(min, max);
        return a.ShareDiffering(b, x0, y0, x1, y1);
    }

    private static void AssertColour(Picture picture, Vector2 world, EngineColor expected, string what)
    {
        var (x, y) = Screen.FromWorld(world, Scene.CameraSize);
        var share = picture.Share(x - 4, y - 4, x + 5, y + 5, c => Picture.Near(c, Screen.Bytes(expected)));
        Assert.True(share > 0.9, $"The {what} is not at ({x}, {y}): found {picture[x, y]}, expected {Screen.Bytes(expected)}.");
    }

    /// <summary>
    /// Uses a block of only 3 by 3 pixels, small enough to fit on a thin line; at least 6 of the 9
    /// must pass the test.
    /// </summary>
    private static void AssertColourClass(Picture picture, Vector2 world, Func<(int R, int G, int B), bool> test, string what, string when)
    {
        var (x, y) = Screen.FromWorld(world, Scene.CameraSize);
        var share = picture.Share(x - 1, y - 1, x + 2, y + 2, test);
        Assert.True(share > 0.6, $"The {what} is not at ({x}, {y}) {when}: found {picture[x, y]}.");
    }

    private static void AssertText(Picture picture, Vector2 centre, float width, string what, string when)
    {
        var glyphs = Count(picture, centre - new Vector2(width / 2f, 0.25f), centre + new Vector2(width / 2f, 0.25f), Screen.IsBright);
        // The box is half a unit high, and squaring the pixels per unit gives its area in pixels.
        // If a unit were 72 pixels, a width of 2 would give 5184, and between about 260 and 3110
        // bright ones would pass as text.
        var area = width * 0.5f * MathF.Pow(Screen.Height / (2f * Scene.CameraSize), 2);
        Assert.True(glyphs > area * 0.05 && glyphs < area * 0.6, $"The {what} does not show {when}: {glyphs} glyph-bright pixels.");
    }
}
