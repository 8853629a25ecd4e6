namespace Goldfront.Content.Sounds.Effects;

/// <summary>Partial ratios of struck things, for <see cref="Synthesis.Layers.Ring"/>.</summary>
internal static class Timbres
{
    /// <summary>A blade or a steel rim: widely spread, clanging partials.</summary>
    public static readonly float[] Blade = [1f, 2.76f, 5.40f, 8.93f, 3.17f];

    /// <summary>An anvil: a strong low partial and a bright ring over it.</summary>
    public static readonly float[] Anvil = [1f, 2.32f, 3.91f, 5.84f, 7.2f];

    /// <summary>Glass and gems: few, high, pure partials.</summary>
    public static readonly float[] Glass = [1f, 2.32f, 4.25f, 6.63f];

    /// <summary>A gong: dense low partials that beat against each other.</summary>
    public static readonly float[] Gong = [1f, 1.52f, 2.03f, 2.61f, 3.35f, 4.1f, 5.2f];

    /// <summary>A wooden board: a few damped partials.</summary>
    public static readonly float[] Wood = [1f, 2.6f, 4.3f];
}
