namespace Goldfront.Engine.Audio;

/// <summary>
/// What makes the sound heard. The engine decides what plays, where each clip stands and when it ends; a backend
/// only renders the voices it is told about, numbered from 0 to <see cref="AudioSystem.MaxVoices"/> - 1. Volume is
/// linear in [0, 1], pan in [-1 left, 1 right], pitch a speed ratio (1 = as recorded). Every call comes from the
/// main loop.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the voice on the clip at <paramref name="startSeconds"/> into it.</summary>
    void StartVoice(int voice, AudioClip clip, double startSeconds, bool loop, float volume, float pan, float pitch);

    void StopVoice(int voice);

    void PauseVoice(int voice);

    void ResumeVoice(int voice);

    void SetVoiceVolume(int voice, float volume);

    void SetVoicePan(int voice, float pan);

    void SetVoicePitch(int voice, float pitch);

    /// <summary>Called once a frame after the voices have been set (a streaming backend feeds its buffers here).</summary>
    void Update();
}
