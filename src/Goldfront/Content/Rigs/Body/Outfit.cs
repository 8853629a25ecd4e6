using Goldfront.Content.Rigs.Drawing;

namespace Goldfront.Content.Rigs.Body;

/// <summary>How a figure's body is dressed. Cloth marked as the army's takes the army colour; the rest is fixed.</summary>
internal sealed record Outfit
{
    public static readonly Tone FairSkin = Tone.Of(0.96f, 0.78f, 0.62f);
    public static readonly Tone Leather = Tone.Of(0.45f, 0.3f, 0.18f);
    public static readonly Tone DarkLeather = Tone.Of(0.28f, 0.19f, 0.13f);
    public static readonly Tone Linen = Tone.Of(0.78f, 0.7f, 0.55f);

    public Tone Skin { get; init; } = FairSkin;

    /// <summary>Cloth that ignores the army colour (zombies' rags), or null to wear the army's.</summary>
    public Tone? Cloth { get; init; }

    public Tone Pants { get; init; } = Tone.Of(0.4f, 0.34f, 0.28f);

    public Tone Boots { get; init; } = DarkLeather;

    public Tone Belt { get; init; } = Leather;

    /// <summary>Shirt sleeves in the army colour; bare arms otherwise.</summary>
    public bool Sleeves { get; init; } = true;

    public TorsoCut Cut { get; init; } = TorsoCut.Tunic;

    /// <summary>A breastplate over the tunic, or none.</summary>
    public Tone? Armour { get; init; }

    /// <summary>Shoulder guards in this tone, or none.</summary>
    public Tone? Pauldrons { get; init; }

    /// <summary>The edge colour of the tunic and robe; the army's trim when null.</summary>
    public Tone? Trim { get; init; }

    public Tone? Bracers { get; init; }

    /// <summary>A cape behind the body: in the army colour when <see cref="TeamCape"/>, else in this tone.</summary>
    public Tone? Cape { get; init; }

    public bool TeamCape { get; init; }

    public HairStyle Hair { get; init; } = HairStyle.Short;

    public Tone HairTone { get; init; } = Tone.Of(0.36f, 0.24f, 0.15f);

    public bool Beard { get; init; }

    public Tone EyeTone { get; init; } = Tone.Flat(Sketch.Ink);

    /// <summary>Torn clothes, a sunken face and glowing eyes.</summary>
    public bool Undead { get; init; }
}
