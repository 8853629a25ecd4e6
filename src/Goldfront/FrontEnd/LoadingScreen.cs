using System.Collections;
using Goldfront.Engine.Core;
using Goldfront.Engine.Scheduling;

namespace Goldfront.FrontEnd;

/// <summary>
/// The scene loader every scene change goes through: it loads the named scene after at least the minimum time and
/// then lets time run again. A request made while another load runs is dropped.
/// </summary>
public static class LoadingScreen
{
    public const float MINIMUM_LOADING_TIME = 0.25f;

    /// <summary>The scene that was active when the last load began.</summary>
    public static string previousLevel = "";

    private static bool isLoading;

    /// <summary>A routine for the caller to start on one of its components.</summary>
    public static IEnumerator LoadLevel(string levelName, bool shouldShowLoadingImage, float minimumLoadingTime)
    {
        if (isLoading)
            yield break;
        isLoading = true;
        var runtime = Runtime.Current;
        previousLevel = runtime.Scenes.ActiveSceneName;
        yield return new WaitForSecondsRealtime(minimumLoadingTime);
        isLoading = false;
        runtime.Scenes.LoadScene(levelName);
        runtime.Time.TimeScale = 1f;
    }
}
