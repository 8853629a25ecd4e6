namespace Goldfront.Engine.Core;

/// <summary>
/// An engine facility told about the frame: <see cref="BeginFrame"/> before the frame's fixed steps (input is read
/// here), <see cref="LateFrame"/> after every LateUpdate (animation and particles are advanced here).
/// </summary>
public interface IFrameSystem
{
    void BeginFrame();
    void LateFrame();
}
