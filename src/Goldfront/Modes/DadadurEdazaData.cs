using Goldfront.Platform;

namespace Goldfront.Modes;

/// <summary>The survival run's store: each property reads or writes its own preference key at once.</summary>
public static class DadadurEdazaData
{
    public const string HAS_BARRICADE_KEY = "dadadurEdaza_hasBarricade";

    /// <summary>A barricade bought for the coming night is waiting.</summary>
    public static bool _hasBarricade
    {
        get => PlayerPrefs.GetInt(HAS_BARRICADE_KEY, 0) == 1;
        set => PlayerPrefs.SetInt(HAS_BARRICADE_KEY, value ? 1 : 0);
    }
}
