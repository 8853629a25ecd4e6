using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Platform;

/// <summary>
/// The game's master volume, 0 to 1. Setting it applies it to the running game's sound at once; a game started later
/// takes it over with <see cref="ApplyTo"/>.
/// </summary>
public static class MasterVolume
{
    private static float value = 1f;

    public static float Value
    {
        get => value;
        set
        {
            MasterVolume.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (Runtime.HasCurrent)
                ApplyTo(Runtime.Current);
        }
    }

    public static void ApplyTo(Runtime runtime) => AudioSystem.For(runtime).MasterVolume = value;
}
