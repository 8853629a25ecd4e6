using Goldfront.Content.Rigs.Gear;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>Draws a kind's look for a body slot ("weapon", "helm", "Quiver1" ...) in a style at an upgrade level,
/// under a name.</summary>
internal delegate ShapeAttachment GearDrawer(string slot, GearStyle style, int level, string name);
