/*
 * Stands in for a sound device by keeping the last values given to each started voice, along with
 * a log of starts, stops, pauses and resumes. The audio system drives it by voice number, and the
 * tests read Voices, VoiceOf and Calls afterwards. A voice exists from StartVoice until StopVoice,
 * and both assert that order, so a wrong sequence fails the running test.
 */
using Goldfront.Engine.Audio;

namespace Goldfront.Engine.Tests.Audio;

/// <summary>A backend that remembers what each voice was told, so tests can see what would be heard.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class VoiceState
    {
        public AudioClip? Clip;
        /// <summary>
        /// Where the voice was told to begin. It does not advance with playback, so a new value
        /// means the voice was started again.
        /// </summary>
        public double StartSeconds;
        public bool Loop;
        public bool Paused;
        public float Volume;
        public float Pan;
        public float Pitch;
    }

    public Dictionary<int, VoiceState> Voices { get; } = [];

    public List<string> Calls { get; } = [];

    public int Updates { get; private set; }

    /// <summary>
    /// Gives null when no voice holds the clip, and only the first match if several do, so sources
    /// compared in a test need clips of their own.
    /// </summary>
    public VoiceState? VoiceOf(AudioClip clip) => Voices.Values.FirstOrDefault(v => v.Clip == clip);

    public void StartVoice(int voice, AudioClip clip, double startSeconds, bool loop, float volume, float pan, float pitch)
    {
        Assert.False(Voices.ContainsKey(voice), $"voice {voice} was started twice without a stop");
        Voices[voice] = new VoiceState { Clip = clip, StartSeconds = startSeconds, Loop = loop, Volume = volume, Pan = pan, Pitch = pitch };
        Calls.Add($"start {voice} {clip.Name}");
    }

    public void StopVoice(int voice)
    {
        Assert.True(Voices.Remove(voice), $"voice {voice} was stopped while not started");
        Calls.Add($"stop {voice}");
    }

    public void PauseVoice(int voice)
    {
        // The indexer throws for a voice that is not started, so pausing one fails the test.
        // Resuming and the volume, pan and pitch setters behave alike.
        Voices[voice].Paused = true;
        Calls.Add($"pause {voice}");
    }

    public void ResumeVoice(int voice)
    {
        Voices[voice].Paused = false;
        Calls.Add($"resume {voice}");
    }

    public void SetVoiceVolume(int voice, float volume) => Voices[voice].Volume = volume;

    public void SetVoicePan(int voice, float pan) => Voices[voice].Pan = pan;

    public void SetVoicePitch(int voice, float pitch) => Voices[voice].Pitch = pitch;

    public void Update() => Updates++;
}
