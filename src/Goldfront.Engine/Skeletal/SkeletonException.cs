namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A skeleton was asked for something its rig does not have: a slot, an attachment, a skin or an animation.
/// The message names what was asked for and where it was looked up.
/// </summary>
public sealed class SkeletonException(string message) : Exception(message);
