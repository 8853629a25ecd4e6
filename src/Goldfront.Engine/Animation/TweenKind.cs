/*
 * Selects what TweenState.Apply writes, and which running tweens a new one replaces.
 */
namespace Goldfront.Engine.Animation;

internal enum TweenKind
{
    Scale,
    Position,
    Value,
}
