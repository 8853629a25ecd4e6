namespace Goldfront.Content.Rigs;

/// <summary>An animation at a moment, optionally over an overlay animation at its own moment (the archer's bow).</summary>
public sealed record PoseSample(string Animation, float Time, string? Overlay = null, float OverlayTime = 0f);
