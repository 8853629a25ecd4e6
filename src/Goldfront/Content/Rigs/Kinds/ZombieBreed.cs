using Goldfront.Content.Rigs.Body;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>What sets one zombie kind apart: its body, its rags, how slowly it moves, and what it wears on its head
/// and holds.</summary>
internal sealed record ZombieBreed(Figure Figure, Outfit Outfit, float Tempo = 1f, Func<FigureRig, ShapeAttachment>? Headgear = null,
    Func<FigureRig, ShapeAttachment>? Held = null);
