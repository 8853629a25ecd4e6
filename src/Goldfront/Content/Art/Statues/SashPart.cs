using Goldfront.Content.Art.Drawing;

namespace Goldfront.Content.Art.Statues;

/// <summary>The main statue's sash for one skin style word ("Leaf", "Ice" ...), hidden until all five kinds wear it.</summary>
public sealed record SashPart(string name, VectorPicture sprite);
