namespace Goldfront.Platform;

/// <summary>
/// The social platform the game reports achievements to: the engine's (on the desktop the player is always signed
/// out) unless another is put in its place, as tests do to follow the signed-in road.
/// </summary>
public static class SocialPlatform
{
    private static ISocialPlatform? chosen;

    public static bool IsSignedIn => chosen?.IsSignedIn ?? Engine.Services.SocialPlatform.IsSignedIn;

    public static void ReportProgress(string achievementId, double progress, Action<bool> completed)
    {
        if (chosen != null)
            chosen.ReportProgress(achievementId, progress, completed);
        else
            Engine.Services.SocialPlatform.ReportProgress(achievementId, progress, completed);
    }

    public static void Use(ISocialPlatform? platform) => chosen = platform;
}
