using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Goldfront.Desktop.Audio;

/// <summary>
/// Connects a runtime's sound to the sound device. The device is opened once per process; without one (or without
/// the sound library) one line is logged and the game runs silent, with every source behaving as usual.
/// </summary>
public static class DesktopAudio
{
    private static readonly object Gate = new();
    private static bool? available;

    /// <summary>Whether a sound device could be opened; opens it on first use.</summary>
    public static bool IsAvailable
    {
        get
        {
            lock (Gate)
                return available ??= OpenDevice();
        }
    }

    /// <summary>Plays the runtime's sources through the sound device; returns false when the game runs silent.</summary>
    public static bool Start(Runtime runtime)
    {
        if (!IsAvailable)
            return false;
        var audio = AudioSystem.For(runtime);
        if (audio.Backend is not MonoGameAudioBackend)
            audio.Backend = new MonoGameAudioBackend();
        return true;
    }

    private static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception e)
        {
            // Whatever the sound library throws here (no device, no native library), the game goes on without sound.
            Log.Warning($"No sound device, the game runs silent: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
