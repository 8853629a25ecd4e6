namespace Goldfront.Engine.Skeletal;

/// <summary>A callback the animation state owes, delivered once it has finished changing its tracks.</summary>
internal readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, AnimationEvent Event);
