namespace Goldfront.Desktop;

/// <summary>What one frame costs on the window thread: bytes allocated, CPU time of update and drawing (without
/// waiting for the screen), the part of that time spent reading input and running the engine's frame (the rest is
/// building and submitting the drawing, including the graphics driver's own work on this thread), the bytes of those
/// allocated while drawing, the part of the time spent building the draw lists and filling the batch (so the update
/// and this are the game's own work; the rest is handing the batch to the driver and what the driver does meanwhile),
/// and draw calls.</summary>
public sealed record FrameStatistics(long BytesPerFrame, double MillisecondsPerFrame, double UpdateMillisecondsPerFrame,
    int DrawCalls, long DrawBytesPerFrame, double BuildMillisecondsPerFrame)
{
    /// <summary>The update and the building of the drawing: the frame's work that is not the graphics driver's.</summary>
    public double OwnMillisecondsPerFrame => UpdateMillisecondsPerFrame + BuildMillisecondsPerFrame;
}
