using Goldfront.Engine.Audio;
using Goldfront.Engine.Diagnostics;
using Microsoft.Xna.Framework;

namespace Goldfront.Desktop.Audio;

/// <summary>
/// Renders the engine's voices through MonoGame: each voice streams its clip's PCM into a dynamic sound instance, so
/// a voice can start anywhere in its clip, loop, and change volume, pan and pitch while it plays.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly List<StreamedVoice?> voices = [];
    private readonly List<StreamedVoice> draining = [];
    private readonly BufferRingPool rings = new();
    private bool reportedFailure;

    /// <summary>Whether the voice still has sound queued or playing on the device.</summary>
    public bool IsVoiceSounding(int voice) => Get(voice) is { IsFinished: false };

    /// <summary>Voices stopped at their clip's end that are letting their last buffer play out.</summary>
    public int DrainingCount => draining.Count;

    public void StartVoice(int voice, AudioClip clip, double startSeconds, bool loop, float volume, float pan, float pitch)
    {
        StopVoice(voice);
        try
        {
            var streamed = new StreamedVoice(clip, startSeconds, loop, rings);
            streamed.SetVolume(volume);
            streamed.SetPan(pan);
            streamed.SetPitch(pitch);
            streamed.Play();
            while (voices.Count <= voice)
                voices.Add(null);
            voices[voice] = streamed;
        }
        catch (Exception e)
        {
            // The engine keeps the source playing; only this voice goes unheard.
            if (!reportedFailure)
                Log.Warning($"A sound could not be played ({e.GetType().Name}: {e.Message}); such sounds stay silent.");
            reportedFailure = true;
        }
    }

    public void StopVoice(int voice)
    {
        var streamed = Get(voice);
        if (streamed == null)
            return;
        voices[voice] = null;
        // A clip stopped at its end keeps its last few milliseconds instead of being cut.
        if (streamed.IsOnLastBuffer)
            draining.Add(streamed);
        else
            streamed.Dispose();
    }

    public void PauseVoice(int voice) => Get(voice)?.Pause();

    public void ResumeVoice(int voice) => Get(voice)?.Resume();

    public void SetVoiceVolume(int voice, float volume) => Get(voice)?.SetVolume(volume);

    public void SetVoicePan(int voice, float pan) => Get(voice)?.SetPan(pan);

    public void SetVoicePitch(int voice, float pitch) => Get(voice)?.SetPitch(pitch);

    public void Update()
    {
        // Collects the buffers the device has played; a window's game loop does it too, which does no harm.
        FrameworkDispatcher.Update();
        foreach (var streamed in voices)
            streamed?.Feed();
        for (var i = draining.Count - 1; i >= 0; i--)
        {
            if (!draining[i].IsFinished)
                continue;
            draining[i].Dispose();
            draining.RemoveAt(i);
        }
    }

    private StreamedVoice? Get(int voice) => voice >= 0 && voice < voices.Count ? voices[voice] : null;
}
