/*
 * Checks the quad a SpriteRenderer draws: where its corners land, which part of the texture they
 * sample, and its colour when it has no texture. Vertices run counter-clockwise from the bottom
 * left, so index 0 is the bottom left and index 2 the top right. Texture v runs down the picture
 * while the world's y runs up, which is why the bottom corners of an unflipped sprite have the
 * larger v.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// Compares by distance, since turning and scaling leave rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Corners_follow_size_pivot_and_the_object_placement()
    {
        var fixture = new RenderingFixture();
        // Scale, then rotation, then position: corner (2, 1) becomes (4, 2), then (-2, 4), then
        // (8, 9). The pivot (0, 0) puts the object's position at the bottom left corner.
        var sprite = fixture.Add<SpriteRenderer>(new Vector2(10f, 5f), rotation: 90f, scale: new Vector3(2f, 2f, 1f));
        sprite.Texture = new TextureData("t", 4, 4);
        sprite.Size = new Vector2(2f, 1f);
        sprite.Pivot = new Vector2(0f, 0f);

        var v = RenderingFixture.DrawAlone(sprite).Vertices;

        // Local corners (0,0) (2,0) (2,1) (0,1), doubled, turned a quarter counter-clockwise, moved to (10, 5).
        AssertNear(new Vector2(10f, 5f), v[0].Position);
        AssertNear(new Vector2(10f, 9f), v[1].Position);
        AssertNear(new Vector2(8f, 9f), v[2].Position);
        AssertNear(new Vector2(8f, 5f), v[3].Position);
    }

    [Theory]
    // use the source rectangle (2, 4, 4, 4) of an 8x8 texture, flip x, flip y; expected uv at the bottom-left and top-right corners
    [InlineData(false, false, false, 0f, 1f, 1f, 0f)]
    [InlineData(false, true, false, 1f, 1f, 0f, 0f)]
    [InlineData(false, false, true, 0f, 0f, 1f, 1f)]
    [InlineData(true, false, false, 0.25f, 1f, 0.75f, 0.5f)]
    [InlineData(true, true, true, 0.75f, 0.5f, 0.25f, 1f)]
    public void Source_rectangle_and_flips_choose_the_texture_coordinates(bool useSource, bool flipX, bool flipY,
        float blU, float blV, float trU, float trV)
    {
        var fixture = new RenderingFixture();
        var sprite = fixture.Add<SpriteRenderer>(Vector2.Zero);
        sprite.Texture = new TextureData("t", 8, 8);
        // Source rows count from the top, so rows 4 to 8 of 8 give v from 0.5 to 1, and columns 2
        // to 6 give u from 0.25 to 0.75. A flip swaps the ends of that range and does not reach
        // into the rest of the texture.
        sprite.Source = useSource ? new PixelRect(2, 4, 4, 4) : null;
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        var v = RenderingFixture.DrawAlone(sprite).Vertices;

        AssertNear(new Vector2(blU, blV), v[0].Uv);
        AssertNear(new Vector2(trU, trV), v[2].Uv);
    }

    [Fact]
    public void Material_offset_and_scale_move_the_picture_with_y_up()
    {
        var fixture = new RenderingFixture();
        var sprite = fixture.Add<SpriteRenderer>(Vector2.Zero);
        // The coordinates leave 0..1 here, and Repeat is what makes the texture tile there.
        sprite.Texture = new TextureData("t", 8, 8) { Repeat = true };
        sprite.TextureScale = new Vector2(3f, 2f);
        sprite.TextureOffset = new Vector2(0.25f, 0.5f);

        var v = RenderingFixture.DrawAlone(sprite).Vertices;

        // Bottom left samples (0.25, 0.5) counted from the bottom; top right (3.25, 2.5). v runs down the picture.
        AssertNear(new Vector2(0.25f, 0.5f), v[0].Uv);
        // Height h above the picture's bottom becomes v = 1 - h, so 0.5 stays 0.5 and 2.5 becomes
        // -1.5.
        AssertNear(new Vector2(3.25f, -1.5f), v[2].Uv);
    }

    [Fact]
    public void Without_a_texture_the_quad_is_flat_colour_tinted_by_the_light()
    {
        var fixture = new RenderingFixture();
        var sprite = fixture.Add<SpriteRenderer>(Vector2.Zero);
        sprite.Color = new Color(1f, 0.5f, 0f);
        fixture.World.LightFactor = new Color(0.5f, 0.5f, 0.5f);

        // The light belongs to the world, so the list is built by the world here and not by
        // drawing the sprite alone.
        var list = fixture.World.BuildWorldList();

        Assert.Null(Assert.Single(list.Commands.ToArray()).Texture);
        // Green is 0.5 * 0.5 * 255 = 63.75, rounded to 64; alpha stays full.
        Assert.Equal(((byte)128, (byte)64, (byte)0, (byte)255), RenderingFixture.Unpack(list.Vertices[0].Color));
    }
}
