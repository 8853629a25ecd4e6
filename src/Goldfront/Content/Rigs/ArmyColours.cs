using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Rigs;

/// <summary>An army's colours: blue cloth for the player's army, red for the opponent's, each with a trim.</summary>
internal sealed record ArmyColours(string Skin, Tone Cloth, Tone Trim, Tone Star)
{
    public static readonly ArmyColours Player = new(RigNames.PlayerSkin,
        Tone.Of(0.22f, 0.45f, 0.88f), Tone.Of(0.93f, 0.9f, 0.78f), Tone.Of(new Color(1f, 0.84f, 0.2f)));

    public static readonly ArmyColours Enemy = new(RigNames.EnemySkin,
        Tone.Of(0.82f, 0.2f, 0.17f), Tone.Of(0.2f, 0.16f, 0.14f), Tone.Of(new Color(0.92f, 0.18f, 0.14f)));
}
