using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// Words in a rectangle: size, colour, alignment, bold, a drop shadow, wrapping and an optional shrink to fit. With a
/// <see cref="TermKey"/> the words are the term's translation, looked up when shown and again when the language changes.
/// The lines are laid out once and kept until the words, the size or the room change.
/// </summary>
public sealed class Text : Graphic, ILocalisedText
{
    private readonly TextLayout layout = new();
    private string value = "";
    private string? termKey;
    private bool registered;
    private float fontSize = 24f;
    private bool bold;
    private bool wrap = true;
    private bool bestFit;
    private float bestFitMinSize = 10f;
    private float lineSpacing = 1f;

    public Text() => RaycastTarget = false;

    /// <summary>The words shown.</summary>
    public string Value
    {
        get => value;
        set
        {
            var words = value ?? "";
            if (words == this.value)
                return;
            this.value = words;
            MarkMeasureChanged();
        }
    }

    /// <summary>The height of a line in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold
    {
        get => bold;
        set => Change(ref bold, value);
    }

    /// <summary>Lines break to stay inside the rectangle's width; without wrapping a line runs past it.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>Shrinks the size, down to <see cref="BestFitMinSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Change(ref bestFit, value);
    }

    public float BestFitMinSize
    {
        get => bestFitMinSize;
        set => Change(ref bestFitMinSize, value);
    }

    /// <summary>The distance between lines as a share of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The shadow's offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The localisation term whose translation this text shows; null for words set in code.</summary>
    public string? TermKey
    {
        get => termKey;
        set
        {
            termKey = value;
            UpdateRegistration();
            if (termKey != null)
                Relocalise();
        }
    }

    /// <summary>The size actually drawn (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float ResolvedFontSize
    {
        get
        {
            Layout();
            return layout.FontSize;
        }
    }

    public int LineCount
    {
        get
        {
            Layout();
            return layout.Lines.Count;
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            Layout();
            return layout.Lines;
        }
    }

    /// <summary>The width the text needs on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => TextLayout.PreferredWidth(value, FontSize, Bold);

    /// <summary>The height the text needs at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            Layout();
            return layout.Lines.Count * layout.FontSize * LineSpacing;
        }
    }

    public void Relocalise()
    {
        if (termKey != null)
            Value = UiText.Translate(termKey);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateRegistration();
        Relocalise();
        MarkMeasureChanged();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UpdateRegistration();
        MarkMeasureChanged();
    }

    internal override void Populate(UiDrawContext context, in Matrix3x2 localToList, Color color)
    {
        if (value.Length == 0)
            return;
        var rect = RectTransform.Rect;
        Layout();
        var lines = layout.Lines;
        var scale = new Vector2(localToList.M21, localToList.M22).Length();
        var lineHeight = layout.FontSize * LineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var top = rect.YMax - (rect.Height - blockHeight) * TextAnchors.FromTop(Alignment);
        var x = rect.X + rect.Width * TextAnchors.Horizontal(Alignment);
        var alignment = TextAnchors.Horizontal(Alignment) switch
        {
            0f => TextAlignment.Left,
            1f => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        // Counter-clockwise as seen on the screen, whichever way the list's y axis points.
        var rotation = MathF.Atan2(localToList.M12, localToList.M11) * Mathf.Rad2Deg * (context.YDown ? -1f : 1f);
        var shadowOffset = Shadow ? Vector2.TransformNormal(ShadowOffset, localToList) : Vector2.Zero;
        var shadowColor = ShadowColor with { A = ShadowColor.A * color.A };
        var list = context.List;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var anchor = new Vector2(x, top - (i + 0.5f) * lineHeight);
            list.AddText(new TextDraw
            {
                Text = lines[i],
                Position = Vector2.Transform(anchor, localToList),
                Size = layout.FontSize * scale,
                Color = color,
                Alignment = alignment,
                Bold = Bold,
                Rotation = rotation,
                ShadowOffset = shadowOffset,
                ShadowColor = shadowColor,
            });
        }
    }

    private void Layout()
    {
        var rect = RectTransform.Rect;
        layout.Update(value, FontSize, Bold, Wrap ? rect.Width : 0f, BestFit ? rect.Width : 0f, BestFit ? rect.Height : 0f,
            BestFitMinSize, LineSpacing);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkMeasureChanged();
    }

    private void UpdateRegistration()
    {
        var wanted = termKey != null && IsActiveAndEnabled;
        if (wanted == registered)
            return;
        registered = wanted;
        if (wanted)
            UiText.Register(this);
        else
            UiText.Unregister(this);
    }
}
