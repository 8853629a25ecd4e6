using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Sound;

/// <summary>
/// Keeps the menu music (the audio source on the same object) playing while the player moves between the menu
/// scenes, and ends it when any other scene loads. A menu scene brings its own copy; a copy with the music already
/// playing gives way to it, one with other music takes over from it.
/// </summary>
public sealed class MenuMusic : Component
{
    /// <summary>The menu music kept across scenes, or null.</summary>
    public static MenuMusic? instance;

    private static readonly string[] MenuScenes =
        ["Armory", "Shop", "MainMenu", "Credits", "Achievements", "CampaignMenu", "GameGuide", "PlayMenu"];

    private AudioSource? music;
    private bool listening;

    protected override void Start()
    {
        music = GetComponent<AudioSource>();
        var current = Living(instance, Runtime);
        if (current != null && current != this)
        {
            if (current.music?.Clip?.Name == music?.Clip?.Name)
            {
                Silence();
                return;
            }
            // Other music: the old piece stops, so two pieces never sound at once.
            current.Silence();
        }
        instance = this;
        if (Transform.Parent == null)
            Runtime.KeepAcrossLoads(GameObject);
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
            Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        if (instance == this)
            instance = null;
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (Array.IndexOf(MenuScenes, sceneName) < 0)
            Silence();
    }

    /// <summary>Stops the music at once (so it is not heard for the rest of the frame) and destroys the object.</summary>
    private void Silence()
    {
        music?.Stop();
        Runtime.Destroy(GameObject);
    }

    private static MenuMusic? Living(MenuMusic? menuMusic, Runtime runtime) =>
        GameObject.IsAlive(menuMusic) && menuMusic!.Runtime == runtime ? menuMusic : null;
}
