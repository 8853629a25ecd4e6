using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// The gold mine's look as the mine takes it up: the drawn rocks (<see cref="rocksSprite"/>), the drawn gold
/// (<see cref="goldSprite"/>) and the heap object that shrinks as gold is taken (<see cref="goldToScale"/>), whose
/// origin is the heap's foot, so scaling it lowers the pile into the rocks.
/// </summary>
public sealed record MineParts(VectorPicture rocksSprite, VectorPicture goldSprite, GameObject goldToScale);
