namespace Goldfront.Desktop;

/// <summary>What one frame costs on the window thread: bytes allocated, CPU time of update and drawing (without
/// waiting for the screen), the part of that time spent reading input and running the engine's frame (the rest is
/// building and submitting the drawing, including the graphics driver's own work on this thread), and draw calls.</summary>
public sealed record FrameStatistics(long BytesPerFrame, double MillisecondsPerFrame, double UpdateMillisecondsPerFrame, int DrawCalls);
