namespace Goldfront.Desktop;

/// <summary>What one frame costs on the window thread: bytes allocated, CPU time of update and drawing (without
/// waiting for the screen), and draw calls.</summary>
public sealed record FrameStatistics(long BytesPerFrame, double MillisecondsPerFrame, int DrawCalls);
