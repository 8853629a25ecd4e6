using System.Numerics;

namespace Goldfront.Presentation;

/// <summary>
/// The one entry for sound effects. No clips are loaded yet, and a name with no loaded clips plays nothing, so for now
/// every call is silent.
/// </summary>
public static class SoundManager
{
    public enum MIXER_GROUP
    {
        UI = 0,
        DEFAULT = 1,
        DUCK1 = 2,
        DUCK2 = 3,
        DUCK3 = 4,
    }

    /// <summary>Plays one clip drawn at random among those loaded under the name, fire and forget.</summary>
    public static void PlayRandomSound(string soundName, Vector3 position, float volumeModifier, bool onlyIfOnScreen,
        int priority, MIXER_GROUP group)
    {
    }
}
