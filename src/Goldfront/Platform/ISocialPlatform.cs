namespace Goldfront.Platform;

/// <summary>A game-services platform where achievements are reported.</summary>
public interface ISocialPlatform
{
    /// <summary>The platform is present and its local user is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>Reports an achievement's progress (0 to 100); the callback gets whether it was accepted.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> completed);
}
