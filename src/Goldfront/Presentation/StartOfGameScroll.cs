using Goldfront.Battle;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation;

/// <summary>
/// The scroll that opens a battle with the level's title, description and objective. The battle waits behind it at
/// a time scale of 0; closing it starts the battle.
/// </summary>
public class StartOfGameScroll : Component
{
    public string title = "";
    public string description = "";
    public string toWin = "";

    /// <summary>Fills the scroll from the running level and plays its opening sound.</summary>
    public void Load()
    {
        var level = Level.instance;
        if (level != null)
        {
            title = level.title;
            description = level.description;
            toWin = level.toWin;
        }
        SoundManager.PlayRandomSound("ScrollOpen", Game.CameraPosition, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }

    /// <summary>The scroll's own button: hides it, sets the time scale to 1 and starts the battle.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf)
            return;
        GameObject.SetActive(false);
        Runtime.Time.TimeScale = 1f;
        Game.instance?.StartGame();
    }
}
