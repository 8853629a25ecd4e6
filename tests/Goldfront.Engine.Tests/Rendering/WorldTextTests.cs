/*
 * Checks that a WorldText reaches the world list as a text entry carrying the final placement,
 * size and colour. The label hangs under a scaled and turned parent, so the values read back
 * combine both transforms with the world's light.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class WorldTextTests
{
    [Fact]
    public void Text_stands_where_its_object_is_scaled_turned_and_lit()
    {
        var fixture = new RenderingFixture();
        var parent = fixture.Runtime.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.Rotation = 30f;
        var obj = fixture.Runtime.CreateObject("label", parent.Transform);
        obj.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var text = obj.AddComponent<WorldText>();
        text.Text = "金矿 Gold";
        text.Size = 0.5f;
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        text.Alignment = TextAlignment.Right;
        text.Bold = true;
        text.WrapWidth = 3f;
        fixture.World.LightFactor = new Color(0.5f, 0.5f, 0.5f);

        var drawn = Assert.Single(fixture.World.BuildWorldList().Texts.ToArray());

        Assert.Equal("金矿 Gold", drawn.Text);
        // The local (1, 0) is doubled by the parent and turned by 30 degrees, giving (2 cos 30, 2
        // sin 30), or about (1.732, 1).
        Assert.Equal(2f * MathF.Cos(MathF.PI / 6f), drawn.Position.X, 4);
        Assert.Equal(2f * MathF.Sin(MathF.PI / 6f), drawn.Position.Y, 4);
        // Lengths take the parent's scale of 2: size 0.5 becomes 1 and the wrap width 3 becomes 6.
        Assert.Equal(1f, drawn.Size, 4);
        Assert.Equal(6f, drawn.WrapWidth, 4);
        Assert.Equal(30f, drawn.Rotation, 3);
        Assert.Equal(TextAlignment.Right, drawn.Alignment);
        Assert.True(drawn.Bold);
        // The light halves the colour channels, while alpha stays the text's own 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), drawn.Color);
    }
}
