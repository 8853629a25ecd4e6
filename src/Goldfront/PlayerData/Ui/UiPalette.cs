/*
 * Holds the fixed colours that the cards, buttons and icons draw with, as red, green, blue and
 * sometimes alpha, in fractions of 1. Several come with a darker partner, used for rims and
 * outlines, so change such a pair together. The fields are read-only; callers that need another
 * transparency derive a copy, as the map marks do from GoldDark.
 */
using Goldfront.Engine.Mathematics;

namespace Goldfront.PlayerData.Ui;

/// <summary>The front end's colours: dark wood, brass and gold, parchment texts, and a few signal colours.</summary>
public static class UiPalette
{
    public static readonly Color Backdrop = new(0.13f, 0.08f, 0.05f);
    public static readonly Color BackdropLight = new(0.27f, 0.17f, 0.09f);

    public static readonly Color Wood = new(0.33f, 0.2f, 0.11f);
    public static readonly Color WoodLight = new(0.42f, 0.27f, 0.15f);
    public static readonly Color WoodDark = new(0.2f, 0.12f, 0.07f);

    public static readonly Color Gold = new(0.86f, 0.66f, 0.26f);
    public static readonly Color GoldBright = new(1f, 0.85f, 0.38f);
    public static readonly Color GoldDark = new(0.55f, 0.38f, 0.12f);

    public static readonly Color Parchment = new(0.97f, 0.91f, 0.77f);
    public static readonly Color ParchmentDim = new(0.8f, 0.72f, 0.58f);
    public static readonly Color Ink = new(0.18f, 0.11f, 0.06f);

    public static readonly Color Green = new(0.32f, 0.6f, 0.22f);
    public static readonly Color GreenDark = new(0.16f, 0.34f, 0.1f);
    public static readonly Color Amber = new(0.86f, 0.55f, 0.12f);
    public static readonly Color Red = new(0.72f, 0.2f, 0.14f);
    public static readonly Color RedDark = new(0.4f, 0.09f, 0.06f);
    public static readonly Color Gem = new(0.36f, 0.82f, 0.98f);
    public static readonly Color GemDark = new(0.12f, 0.42f, 0.7f);
    public static readonly Color Purple = new(0.5f, 0.3f, 0.72f);
    public static readonly Color PurpleDark = new(0.27f, 0.14f, 0.42f);

    /// <summary>
    /// Shadow and Veil carry their own alpha, so what lies beneath shows through: clearly under
    /// Shadow, faintly under Veil.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Veil = new(0.08f, 0.05f, 0.03f, 0.88f);
}
