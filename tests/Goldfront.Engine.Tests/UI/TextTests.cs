using System.Numerics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

// The headless text measure gives a Latin letter 0.52 of the size and a Chinese character the whole size.
public class TextTests
{
    private static (UiRig Rig, Canvas Canvas, Text Text) Label(string value, float width, float height)
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var text = UiObjects.CreateText(canvas.RectTransform, "Label", value, 20f, TextAnchor.UpperLeft);
        text.RectTransform.SetAnchor(UiAnchor.TopLeft).SetSize(width, height);
        return (rig, canvas, text);
    }

    [Theory]
    [InlineData("gold and glory", 100f, new[] { "gold and", "glory" })]
    [InlineData("gold\nglory", 500f, new[] { "gold", "glory" })]
    [InlineData("indivisible", 50f, new[] { "indi", "visi", "ble" })] // a word wider than the room breaks where it must
    [InlineData("\u91d1\u5e01\u4e0d\u8db3", 45f, new[] { "\u91d1\u5e01", "\u4e0d\u8db3" })] // Chinese breaks between characters
    public void LinesBreakToStayInsideTheWidth(string value, float width, string[] lines)
    {
        var (_, _, text) = Label(value, width, 200f);
        Assert.Equal(lines, text.Lines);
    }

    [Fact]
    public void LinesAreDrawnWhereTheAlignmentPutsThem()
    {
        var (rig, canvas, text) = Label("gold and glory", 100f, 100f);
        text.Alignment = TextAnchor.LowerRight;
        text.Shadow = true;
        var list = rig.Draw(canvas);
        Assert.Equal(2, list.TextCount);
        var first = list.Texts[0];
        var second = list.Texts[1];
        Assert.Equal("gold and", first.Text);
        Assert.Equal(TextAlignment.Right, first.Alignment);
        // The block of two 20-unit lines sits on the bottom of a 100-unit box at the top left of the screen.
        Assert.Equal(new Vector2(100f, 70f), first.Position);
        Assert.Equal(new Vector2(100f, 90f), second.Position);
        Assert.Equal(20f, first.Size);
        Assert.Equal(new Vector2(2f, 2f), first.ShadowOffset); // down and to the right on screen
        Assert.Equal(0f, first.Rotation);

        text.Transform.LocalRotation = 30f;
        Assert.Equal(30f, rig.Draw(canvas).Texts[0].Rotation, 3); // counter-clockwise on screen, as the object turns
    }

    [Fact]
    public void BestFitShrinksTheSizeUntilTheTextFits()
    {
        var (_, _, text) = Label("a rather long caption", 400f, 20f);
        text.FontSize = 40f;
        text.Wrap = false;
        text.BestFit = true;
        Assert.Equal(20f, text.ResolvedFontSize); // the height allows 20
        text.RectTransform.SetSize(80f, 20f);
        Assert.Equal(10f, text.ResolvedFontSize); // the floor
    }

    [Fact]
    public void TheLayoutIsKeptWhileNothingChanges()
    {
        var (rig, canvas, text) = Label("gold and glory", 100f, 100f);
        var lines = text.Lines[0];
        text.Value = "gold and " + "glory"; // the same words in a new string
        Assert.Same(lines, text.Lines[0]);
        rig.Draw(canvas);
        Assert.Same(lines, rig.Draw(canvas).Texts[0].Text);
    }

    [Fact]
    public void ALanguageSwitchRelocalisesTheShownTexts()
    {
        var previous = UiText.Translator;
        try
        {
            var language = "English";
            var tables = new Dictionary<string, Dictionary<string, string>>
            {
                ["English"] = new() { ["Hard"] = "Hard" },
                ["Chinese"] = new() { ["Hard"] = "\u56f0\u96be" },
            };
            UiText.Translator = term => tables[language].GetValueOrDefault(term, term);
            var (_, canvas, text) = Label("", 200f, 40f);
            text.TermKey = "Hard";
            var hidden = UiObjects.CreateText(canvas.RectTransform, "Hidden", "");
            hidden.TermKey = "Hard";
            hidden.GameObject.SetActive(false);
            var plain = UiObjects.CreateText(canvas.RectTransform, "Plain", "v 1.0");
            Assert.Equal("Hard", text.Value);

            language = "Chinese";
            Engine.Localisation.Localisation.RelocaliseAll(); // what a language switch raises
            Assert.Equal("\u56f0\u96be", text.Value);
            Assert.Equal("Hard", hidden.Value); // not shown, not relocalised...
            hidden.GameObject.SetActive(true);
            Assert.Equal("\u56f0\u96be", hidden.Value); // ...until it is shown
            Assert.Equal("v 1.0", plain.Value);

            UiText.Translator = null;
            text.TermKey = "Missing_Term";
            Assert.Equal("Missing_Term", text.Value); // without a table a term shows as itself
        }
        finally
        {
            UiText.Translator = previous;
        }
    }
}
