/*
 * Checks what an Image draws for its fill, shape, texture, aspect and colour settings. Each test
 * takes a fresh rig, canvas and image from Bar, changes the image, draws the canvas and measures
 * the resulting list with DrawnGeometry. Area shows how much was drawn and the extent shows which
 * part, so a fill of the right size from the wrong side still fails. Vector2Near supplies the
 * tolerance for comparing points.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

public class ImageFillTests
{
    // A 200 x 100 image with its bottom-left corner at pixel (100, 100) from the top left of a 1280 x 720 picture.
    private static (UiRig Rig, Canvas Canvas, Image Image) Bar()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var image = UiObjects.CreateImage(canvas.RectTransform, "Bar", Color.Green);
        // The top edge is 520 + 100 = 620 up from the bottom, or 100 down from the top of 720. In
        // drawn pixels the image covers x 100 to 300 and y 100 to 200.
        image.RectTransform.SetAnchor(UiAnchor.BottomLeft).SetSize(200f, 100f).SetPosition(100f, 520f);
        return (rig, canvas, image);
    }

    /// <summary>
    /// The last four numbers are the expected extent with y down: a 0.25 fill from the bottom keeps
    /// 25 of 100 pixels, y 175 to 200. The radial amounts end on an axis through the centre (200,
    /// 150), so the part drawn is a plain rectangle whose extent is exact.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.3f, 100f, 100f, 160f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 240f, 100f, 300f, 200f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.25f, 100f, 175f, 300f, 200f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100f, 100f, 300f, 125f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Default, 0.25f, 200f, 100f, 300f, 150f)] // twelve to three o'clock
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.5f, 100f, 100f, 200f, 200f)] // clockwise from six: the left half
    [InlineData(FillMethod.None, FillOrigin.Default, 0.1f, 100f, 100f, 300f, 200f)]
    public void AFillDrawsItsShareOfTheImage(FillMethod method, FillOrigin origin, float amount,
        float minX, float minY, float maxX, float maxY)
    {
        var (rig, canvas, image) = Bar();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var list = rig.Draw(canvas);

        // Without a fill method the amount is ignored, so 0.1 still draws the whole image.
        var share = method == FillMethod.None ? 1f : amount;
        Assert.Equal(200f * 100f * share, DrawnGeometry.Area(list), 0);
        var (min, max) = DrawnGeometry.Extent(list);
        Assert.Equal(new Vector2(minX, minY), min, new Vector2Near(0.05f));
        Assert.Equal(new Vector2(maxX, maxY), max, new Vector2Near(0.05f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.5f, 1f)] // clamped
    public void ARadialFillOfARoundDialCoversItsShareOfTheCircle(float amount, float share)
    {
        var (rig, canvas, image) = Bar();
        // A square rectangle makes the ellipse a circle of radius 50.
        image.RectTransform.SetSize(100f, 100f);
        image.Shape = ImageShape.Ellipse;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        var circle = MathF.PI * 50f * 50f;
        // Triangles only approximate the round edge, so the area may differ by one percent of the
        // full circle, about 79 square pixels.
        Assert.Equal(circle * share, DrawnGeometry.Area(rig.Draw(canvas)), circle * 0.01f);
    }

    [Fact]
    public void ATexturedFillShowsTheSameShareOfThePicture()
    {
        var (rig, canvas, image) = Bar();
        image.Texture = new TextureData("bar", 64, 16);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        var list = rig.Draw(canvas);
        Assert.Equal(200f * 100f * 0.25f, DrawnGeometry.Area(list), 0);
        var (uvMin, uvMax) = DrawnGeometry.UvExtent(list);
        Assert.Equal(Vector2.Zero, uvMin, new Vector2Near(1e-4f));
        // The texture coordinates must be cut with the shape; left at 1, they would squeeze the
        // whole picture into a quarter of the width.
        Assert.Equal(new Vector2(0.25f, 1f), uvMax, new Vector2Near(1e-4f));
        Assert.Same(image.Texture, list.Commands[0].Texture);
    }

    [Fact]
    public void PreserveAspectFitsThePictureInsideTheRectangle()
    {
        var (rig, canvas, image) = Bar();
        image.Texture = new TextureData("portrait", 50, 100);
        image.PreserveAspect = true;
        var (min, max) = DrawnGeometry.Extent(rig.Draw(canvas));
        // The height limits the fit: 50 x 100 already fills the 100 pixels, so the picture stays
        // 50 wide and the spare 150 is split into 75 on each side, giving x 175 to 225.
        Assert.Equal(new Vector2(175f, 100f), min, new Vector2Near(0.01f));
        Assert.Equal(new Vector2(225f, 200f), max, new Vector2Near(0.01f));
    }

    [Fact]
    public void GroupAlphaAndTintMultiplyTheDrawnColour()
    {
        var (rig, canvas, image) = Bar();
        image.Color = new Color(1f, 0.5f, 0f, 1f);
        image.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        // One group sits on the image and one on its canvas, so their alphas must multiply along
        // the hierarchy: 0.5 x 0.5 = 0.25.
        canvas.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var list = rig.Draw(canvas);
        var packed = list.Vertices[0].Color;
        Assert.Equal(64u, packed >> 24); // a quarter of 255, rounded
        // Green is 0.5 x 255 = 127.5, rounded to 128. The groups' alpha lowers only the alpha byte
        // and leaves the colour bytes alone.
        Assert.Equal(128u, (packed >> 8) & 0xFF);
    }
}

/// <summary>
/// Treats points as equal when X and Y each differ by no more than the tolerance. This suits
/// pairwise asserts but not sets or grouping, since a near b and b near c doesn't make a near c.
/// </summary>
internal sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    /// <summary>
    /// Points that compare as equal must share a hash code, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
