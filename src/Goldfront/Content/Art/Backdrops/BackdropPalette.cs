using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// The colours and growth of one backdrop, from the top of the sky down to the soil, and the seed that places its hills,
/// trees and stones. Colours further away are paler and closer to the sky's horizon colour.
/// </summary>
public sealed record BackdropPalette
{
    public required BackdropKind Kind { get; init; }
    public required int Seed { get; init; }

    public required Color SkyTop { get; init; }
    public required Color SkyMiddle { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color Sun { get; init; }
    public required Color Cloud { get; init; }
    public required Color CloudShade { get; init; }

    /// <summary>The most distant mountains and their lit (or snowy) faces.</summary>
    public required Color FarPeaks { get; init; }
    public required Color FarPeaksLight { get; init; }

    /// <summary>The nearer range in front of them.</summary>
    public required Color FarRange { get; init; }

    public required Color HillsBack { get; init; }
    public required Color HillsFront { get; init; }
    public required Color HillsLight { get; init; }

    public required TreeStyle Trees { get; init; }
    public required Color Foliage { get; init; }
    public required Color FoliageLight { get; init; }
    public required Color FoliageDark { get; init; }
    public required Color Trunk { get; init; }

    public required Color Rock { get; init; }
    public required Color RockLight { get; init; }
    public required Color RockDark { get; init; }

    public required Color Grass { get; init; }
    public required Color GrassLight { get; init; }
    public required Color Soil { get; init; }
    public required Color SoilDark { get; init; }
    public required Color Path { get; init; }
    public required Color PathLight { get; init; }
    public required Color Flower { get; init; }
    public required Color FlowerOther { get; init; }

    public required Color Stone { get; init; }
    public required Color StoneDark { get; init; }

    /// <summary>Clouds drifting across the sky, from none to a full sky.</summary>
    public float Cloudiness { get; init; } = 1f;

    /// <summary>How thickly trees stand on the hills (1 is a scattered wood).</summary>
    public float Woodland { get; init; } = 1f;

    /// <summary>Distant castles, towers and ruins on the far hills.</summary>
    public bool Castles { get; init; } = true;

    /// <summary>Graves and crosses among the hills and on the meadow (the survival nights).</summary>
    public bool Graves { get; init; }

    /// <summary>Glowing streams down the far mountains and ash in the air (the last level).</summary>
    public bool Embers { get; init; }

    /// <summary>A colour faded toward the horizon by <paramref name="haze"/> (0 none, 1 all sky).</summary>
    public Color Hazed(Color colour, float haze) => Color.Lerp(colour, SkyHorizon, haze);
}
