namespace Goldfront.Engine.Audio;

/// <summary>The backend without a sound device: it hears nothing, and the engine keeps every source's state as usual.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    private SilentAudioBackend() { }

    public void StartVoice(int voice, AudioClip clip, double startSeconds, bool loop, float volume, float pan, float pitch) { }
    public void StopVoice(int voice) { }
    public void PauseVoice(int voice) { }
    public void ResumeVoice(int voice) { }
    public void SetVoiceVolume(int voice, float volume) { }
    public void SetVoicePan(int voice, float pan) { }
    public void SetVoicePitch(int voice, float pitch) { }
    public void Update() { }
}
