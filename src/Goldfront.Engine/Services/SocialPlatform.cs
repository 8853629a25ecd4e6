namespace Goldfront.Engine.Services;

/// <summary>
/// The game-services platform (sign-in, achievements, leaderboards). The desktop has none: the player is always
/// signed out, a sign-in answers false, progress reports are dropped and the leaderboard screen does not open.
/// </summary>
public static class SocialPlatform
{
    public static bool IsSignedIn => false;

    /// <summary>Tries to sign the player in; <paramref name="done"/> is told the result (always false here).</summary>
    public static void Authenticate(Action<bool> done) => done(false);

    /// <summary>Reports an achievement's progress (0 to 100); <paramref name="done"/> hears whether it was accepted.</summary>
    public static void ReportProgress(string achievementId, double progress, Action<bool>? done = null) => done?.Invoke(false);

    public static void ShowAchievements() { }

    public static void ShowLeaderboard() { }
}
