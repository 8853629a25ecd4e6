namespace Goldfront.Platform;

/// <summary>The game's master volume, 0 to 1, which the audio output applies to everything it plays.</summary>
public static class MasterVolume
{
    private static float value = 1f;

    public static event Action<float>? Changed;

    public static float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == MasterVolume.value)
                return;
            MasterVolume.value = clamped;
            Changed?.Invoke(clamped);
        }
    }
}
