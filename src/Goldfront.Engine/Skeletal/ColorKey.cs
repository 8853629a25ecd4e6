using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>A key of a slot colour timeline: the slot's colour and alpha at <see cref="Time"/>.</summary>
public readonly record struct ColorKey(float Time, Color Value, Curve Curve = default);
