namespace Goldfront.Platform;

/// <summary>The social platform the game reports to. The desktop has none, so the player counts as signed out.</summary>
public static class SocialPlatform
{
    public static ISocialPlatform? Current { get; private set; }

    public static bool IsSignedIn => Current?.IsSignedIn == true;

    public static void Use(ISocialPlatform? platform) => Current = platform;
}
