using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>Marks the rain of a night backdrop; the night level finds the rain's emitter under it.</summary>
public sealed class Rain : Component
{
}
