using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Rigs.Gear;

/// <summary>
/// The materials one look of a weapon or armour piece is made of: a skin's style ("leaf", "ice", "lava", "bone") or
/// the kind's own classic look, whose trim turns to gold at the higher upgrade levels.
/// </summary>
internal sealed record GearStyle(string Word, Tone Metal, Tone Wood, Tone Trim, Tone Cloth, Color Gem)
{
    public static readonly Tone Gold = Tone.Of(1f, 0.8f, 0.26f);
    public static readonly Tone Steel = Tone.Of(0.78f, 0.81f, 0.86f);
    public static readonly Tone Iron = Tone.Of(0.55f, 0.57f, 0.6f);
    public static readonly Tone Bronze = Tone.Of(0.8f, 0.55f, 0.28f);
    public static readonly Tone Timber = Tone.Of(0.55f, 0.36f, 0.2f);
    public static readonly Tone Burlap = Tone.Of(0.72f, 0.6f, 0.42f);

    public static readonly GearStyle Classic = new("classic", Steel, Timber, Bronze, Burlap, new Color(0.85f, 0.15f, 0.2f));

    public static readonly GearStyle Leaf = new("leaf", Tone.Of(0.5f, 0.78f, 0.32f), Tone.Of(0.48f, 0.34f, 0.18f),
        Tone.Of(0.28f, 0.55f, 0.2f), Tone.Of(0.42f, 0.62f, 0.28f), new Color(0.8f, 0.95f, 0.35f));

    public static readonly GearStyle Ice = new("ice", Tone.Of(0.76f, 0.93f, 1f), Tone.Of(0.55f, 0.7f, 0.86f),
        Tone.Of(0.95f, 0.98f, 1f), Tone.Of(0.62f, 0.8f, 0.95f), new Color(0.4f, 0.85f, 1f));

    public static readonly GearStyle Lava = new("lava", Tone.Of(0.3f, 0.24f, 0.24f), Tone.Of(0.26f, 0.18f, 0.16f),
        Tone.Of(1f, 0.5f, 0.1f), Tone.Of(0.38f, 0.22f, 0.18f), new Color(1f, 0.78f, 0.2f));

    public static readonly GearStyle Bone = new("bone", Tone.Of(0.93f, 0.89f, 0.78f), Tone.Of(0.76f, 0.7f, 0.6f),
        Tone.Of(0.3f, 0.27f, 0.26f), Tone.Of(0.55f, 0.5f, 0.45f), new Color(0.8f, 0.12f, 0.14f));

    /// <summary>The all-gold look of the golden and leading units.</summary>
    public static readonly GearStyle Golden = new("golden", Gold, Tone.Of(0.7f, 0.5f, 0.2f), Tone.Of(1f, 0.95f, 0.7f),
        Tone.Of(0.95f, 0.75f, 0.3f), new Color(0.2f, 0.6f, 1f));

    /// <summary>Dark blued steel with silver: the elite units.</summary>
    public static readonly GearStyle Elite = new("elite", Tone.Of(0.42f, 0.46f, 0.55f), Tone.Of(0.3f, 0.24f, 0.2f),
        Tone.Of(0.88f, 0.9f, 0.95f), Tone.Of(0.3f, 0.32f, 0.4f), new Color(0.6f, 0.3f, 0.95f));

    /// <summary>The look for a skin's style word; a word the rigs do not know takes the classic look.</summary>
    public static GearStyle ForWord(string word) => word.ToLowerInvariant() switch
    {
        "leaf" => Leaf,
        "ice" => Ice,
        "lava" => Lava,
        "bone" => Bone,
        _ => Classic,
    };

    /// <summary>The trim at an upgrade level: bronze, then gold from level 2 on in the classic look.</summary>
    public Tone TrimAt(int level) => this == Classic && level >= 2 ? Gold : Trim;

    /// <summary>The metal at an upgrade level: iron first, steel after, in the classic look.</summary>
    public Tone MetalAt(int level) => this == Classic && level == 0 ? Iron : Metal;
}
