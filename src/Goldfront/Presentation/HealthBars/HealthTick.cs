using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Time;

namespace Goldfront.Presentation.HealthBars;

/// <summary>
/// A floating number or word from the pool "HealthTick", rising from a unit that is hurt or healed: coloured by its
/// kind, thrown sideways and up, falling under its own gravity (healing drifts without falling) and fading at the end
/// of its life. Something on its template hides it after its life, which hands it back to the pool.
/// </summary>
public sealed class HealthTick : Component
{
    public enum DisplayType
    {
        NORMAL = 0,
        FIRE = 1,
        POISON = 2,
        CRIT = 3,
        HEALING = 4,
    }

    public enum FontStyle
    {
        NORMAL = 0,
        BOLD = 1,
        ITALIC = 2,
        BOLD_AND_ITALIC = 3,
    }

    /// <summary>The tick stands this far in front of the unit, toward the camera.</summary>
    public const float TOWARD_VIEWER = 5f;
    public const float GRAVITY = 6f;
    public const float FALLING_DAMPING_PER_FRAME = 0.98f;
    public const float HEALING_DAMPING_PER_FRAME = 0.95f;
    public const float FADE_START = 0.8f;
    public const float FADE_RATE = 3f;

    /// <summary>The frame rate the per-frame damping is given for; other rates damp by the same amount per second.</summary>
    public const float DAMPING_FRAME_RATE = 60f;

    /// <summary>A font size of one point, in world units.</summary>
    public const float WORLD_UNITS_PER_POINT = 0.0115f;

    public static readonly Color FireColor = new(1f, 0.647f, 0f, 1f);

    // "+" and the message, made once per message: heals come many times a second and their amounts repeat.
    private static readonly ConcurrentDictionary<string, string> HealingTexts = new();
    public static readonly Color DefaultHealingColor = Color.Green;

    public WorldText? text;
    public WorldText[] shadowTexts = [];
    public Vector3 velocity;
    public Color normalColor = Color.Black;
    public Color healingColor = DefaultHealingColor;
    public DisplayType displayType = DisplayType.NORMAL;
    public float initialUpSpeed = 6f;
    public float minSize = 25f;
    public int maxSize = 40;
    public float maxPercent = 0.5f;
    public FontStyle fontStyle = FontStyle.ITALIC;
    public float lifeTime = 0.7f;
    public float elapsedTime;

    // The template's look, put back at every use: a pooled tick's shadows would otherwise keep the alpha they faded to.
    private Color[] shadowColors = [];
    private float textSize;
    private float[] shadowSizes = [];
    private bool textBold;
    private bool[] shadowBold = [];
    private bool remembered;

    /// <summary>The colour of a kind; kinds outside the five take <see cref="normalColor"/> of a tick.</summary>
    public static Color ColorOf(DisplayType type) => type switch
    {
        DisplayType.FIRE => FireColor,
        DisplayType.POISON => Color.Green,
        DisplayType.CRIT => Color.Yellow,
        DisplayType.HEALING => DefaultHealingColor,
        _ => Color.Red,
    };

    /// <summary>The form the units use: a message of one of the five kinds, no crit, no size change.</summary>
    public void init(int direction, Vector3 position, string message, DisplayType dT) =>
        init(direction, position, message, (int)dT, false, 0f);

    /// <summary>Shows a message at the position, thrown toward the direction, coloured by the kind number.</summary>
    public void init(int direction, Vector3 position, string message, int type, bool isCrit, float percentOfTotal)
    {
        RememberTemplateLook();
        RestoreTemplateLook();
        var random = Runtime.Random;
        var u = random.Value;
        var v = random.Value;
        velocity = new Vector3(u * 1.5f * direction, initialUpSpeed + v, 0f) * 0.8f;
        Transform.Position = position with { Z = position.Z - TOWARD_VIEWER };
        elapsedTime = 0f;
        SetText(message);
        switch (type)
        {
            case >= (int)DisplayType.NORMAL and <= (int)DisplayType.CRIT:
                displayType = (DisplayType)type;
                if (text != null)
                    text.Color = ColorOf(displayType);
                break;
            case (int)DisplayType.HEALING:
                displayType = DisplayType.HEALING;
                var healed = HealingTexts.GetOrAdd(message, static m => "+" + m);
                if (text != null)
                {
                    text.Color = healingColor;
                    text.Text = healed;
                }
                foreach (var shadow in shadowTexts)
                    shadow.Text = healed;
                break;
            default:
                if (text != null)
                    text.Color = normalColor;
                break;
        }
    }

    /// <summary>An amount in groups of three digits ("1,250"; 0 shows nothing), sized by its share of the total health.</summary>
    public void init(int direction, Vector3 position, int amount, int type, bool isCrit, float percentOfTotal)
    {
        init(direction, position, amount.ToString("#,###", CultureInfo.InvariantCulture), type, isCrit, percentOfTotal);
        AdjustSize(amount, isCrit, percentOfTotal);
    }

    public void init(int direction, Vector3 position, int amount, DisplayType dT, bool isCrit, float percentOfTotal) =>
        init(direction, position, amount, (int)dT, isCrit, percentOfTotal);

    /// <summary>The font size in points for a share of the total health: bigger blows, bigger numbers; a crit is bold and bigger still.</summary>
    public void AdjustSize(int amount, bool isCrit, float percentOfTotal)
    {
        if (percentOfTotal <= 0f)
            return;
        var size = minSize + (maxSize - minSize) * MathF.Min(1f, percentOfTotal / maxPercent);
        if (percentOfTotal > maxPercent)
            size = maxSize + 10;
        else
            size += amount / 75;
        var bold = isCrit || fontStyle is FontStyle.BOLD or FontStyle.BOLD_AND_ITALIC;
        if (isCrit)
            size += 5;
        SetFont((int)size, bold);
    }

    // A pooled copy is made, whole, at the battle's set-up: remembering its look then keeps its first showing in the
    // fight from making the arrays. A tick whose texts are given later remembers them at its first showing.
    protected override void Awake()
    {
        if (text != null || shadowTexts.Length > 0)
            RememberTemplateLook();
    }

    /// <summary>The font size of the main text in points.</summary>
    public float FontSize => text == null ? 0f : text.Size / WORLD_UNITS_PER_POINT;

    protected override void Update()
    {
        var dt = (clock ??= Runtime.Time).FrameDeltaTime;
        elapsedTime += dt;
        if (elapsedTime >= FADE_START * lifeTime)
        {
            var keep = 1f - Math.Clamp(FADE_RATE * dt, 0f, 1f);
            if (text != null)
                text.Alpha *= keep;
            foreach (var shadow in shadowTexts)
                shadow.Alpha *= keep;
        }
        var healing = displayType == DisplayType.HEALING;
        if (!healing)
            velocity += new Vector3(0f, -GRAVITY, 0f) * dt;
        velocity *= Damping(dt, healing);
        Transform.Position += velocity * dt;
    }

    /// <summary>The damping of a frame of <paramref name="dt"/> seconds; the power is worked out again only when the
    /// frame time or the kind of damping changes, which is seldom.</summary>
    private float Damping(float dt, bool healing)
    {
        if (dt != dampedFrameTime || healing != dampedHealing)
        {
            dampedFrameTime = dt;
            dampedHealing = healing;
            damping = MathF.Pow(healing ? HEALING_DAMPING_PER_FRAME : FALLING_DAMPING_PER_FRAME, dt * DAMPING_FRAME_RATE);
        }
        return damping;
    }

    private float dampedFrameTime = float.NaN;
    private bool dampedHealing;
    private float damping;
    private GameClock? clock;

    private void SetText(string message)
    {
        if (text != null)
            text.Text = message;
        foreach (var shadow in shadowTexts)
            shadow.Text = message;
    }

    private void SetFont(int points, bool bold)
    {
        var size = points * WORLD_UNITS_PER_POINT;
        if (text != null)
        {
            text.Size = size;
            text.Bold = bold;
        }
        foreach (var shadow in shadowTexts)
        {
            shadow.Size = size;
            shadow.Bold = bold;
        }
    }

    private void RememberTemplateLook()
    {
        if (remembered)
            return;
        remembered = true;
        textSize = text?.Size ?? 0f;
        textBold = text?.Bold ?? false;
        shadowColors = new Color[shadowTexts.Length];
        shadowSizes = new float[shadowTexts.Length];
        shadowBold = new bool[shadowTexts.Length];
        for (var i = 0; i < shadowTexts.Length; i++)
        {
            shadowColors[i] = shadowTexts[i].Color;
            shadowSizes[i] = shadowTexts[i].Size;
            shadowBold[i] = shadowTexts[i].Bold;
        }
    }

    private void RestoreTemplateLook()
    {
        if (text != null)
        {
            text.Size = textSize;
            text.Bold = textBold;
        }
        for (var i = 0; i < shadowTexts.Length; i++)
        {
            shadowTexts[i].Color = shadowColors[i];
            shadowTexts[i].Size = shadowSizes[i];
            shadowTexts[i].Bold = shadowBold[i];
        }
    }
}
