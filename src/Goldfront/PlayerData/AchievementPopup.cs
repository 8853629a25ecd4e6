using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// The popup that announces new achievements, one after another for 7 s of game time each (so it waits while the
/// game is paused). It is made on the first announcement and then kept across scene loads, inactive between
/// announcements. It keeps the texts and picture path it shows; the interface draws them.
/// </summary>
public sealed class AchievementPopup : Component
{
    public const string ResourcePath = "AchievementPopup";
    public const float SHOW_SECONDS = 7f;

    public static AchievementPopup? instance;

    /// <summary>Names waiting to be shown, in order of arrival; the one being shown has left the queue.</summary>
    public static readonly List<string> achievementsToShow = [];

    public string title { get; private set; } = "";
    public string description { get; private set; } = "";

    /// <summary>The resource path of the shown achievement's picture.</summary>
    public string achievementImage { get; private set; } = "";

    /// <summary>The name of the achievement on show, or empty.</summary>
    public string ShownAchievement { get; private set; } = "";

    public static void AddShowAchievement(string name)
    {
        if (achievementsToShow.Contains(name))
            return;
        achievementsToShow.Add(name);
        ShowAchievement();
        Log.Info("Add achievement to queue: " + name);
    }

    /// <summary>Makes the popup when there is none (it shows the queue when it starts), else shows the next name
    /// when the popup is idle.</summary>
    public static void ShowAchievement()
    {
        if (instance == null)
        {
            if (!Runtime.HasCurrent)
                return;
            CreatePopup(Runtime.Current);
            Log.Info("Init achievement gameobject");
            return;
        }
        if (!GameObject.IsAlive(instance.GameObject) || instance.GameObject.ActiveSelf || achievementsToShow.Count == 0)
            return;
        instance.ShowNext();
    }

    public void FinishShowingAchievement()
    {
        if (!GameObject.IsAlive(this))
            return;
        GameObject.SetActive(false);
        ShownAchievement = "";
        ShowAchievement();
    }

    protected override void Start()
    {
        if (instance != null && instance != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.KeepAcrossLoads(GameObject);
        GameObject.SetActive(false);
        AchievementsData.Load();
        Log.Info("Load achievement gameobject");
        ShowAchievement();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void ShowNext()
    {
        var name = achievementsToShow[0];
        achievementsToShow.RemoveAt(0);
        Log.Info("Show achievement: " + name);
        AchievementsData.achievements.TryGetValue(name, out var definition);
        title = Translated(name + "_TITLE", definition?.name ?? name);
        description = Translated(name + "_DESCRIPTION", definition?.description ?? "");
        achievementImage = "Achievements/" + name;
        ShownAchievement = name;
        GameObject.SetActive(true);
        Invoke(FinishShowingAchievement, SHOW_SECONDS);
    }

    /// <summary>The translation of a term, or the English text while no table has the term.</summary>
    internal static string Translated(string term, string english)
    {
        var text = Localisation.Translate(term);
        return text == term ? english : text;
    }

    private static void CreatePopup(Runtime runtime)
    {
        var template = runtime.Resources.TryLoad(ResourcePath);
        var popup = template != null ? runtime.Instantiate(template) : runtime.CreateObject(ResourcePath);
        if (popup.GetComponent<AchievementPopup>() == null)
            popup.AddComponent(new AchievementPopup());
    }

    internal static void ForgetState()
    {
        instance = null;
        achievementsToShow.Clear();
    }
}
