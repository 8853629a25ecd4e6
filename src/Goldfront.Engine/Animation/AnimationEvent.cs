namespace Goldfront.Engine.Animation;

/// <summary>A callback a clip makes when its playback passes <see cref="Time"/> (seconds into the clip).</summary>
public sealed record AnimationEvent(float Time, Action Callback, string Name = "");
