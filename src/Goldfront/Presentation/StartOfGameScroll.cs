using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Platform;
using Goldfront.Presentation.Sound;

namespace Goldfront.Presentation;

/// <summary>
/// The scroll that opens a battle with the level's title, description and objective. The battle waits behind it at
/// a time scale of 0; its button closes it and starts the battle.
/// </summary>
public class StartOfGameScroll : Component
{
    /// <summary>The level's terms shown on the scroll.</summary>
    public string title = "";
    public string description = "";
    public string toWin = "";

    public Text? titleText;
    public Text? descriptionText;
    public Text? objective;
    public GameObject? dadadurEdazAurvivorsDisplay;
    public Text? dadadurEdazaGold;

    /// <summary>Fills the scroll from the running level and plays its opening sound.</summary>
    public void Load()
    {
        var level = Level.instance;
        dadadurEdazAurvivorsDisplay?.SetActive(level != null && level.GetGameType() == Level.GAME_TYPE.DADADUR_EDAZA);
        if (level != null)
        {
            title = level.title;
            description = level.description;
            toWin = level.toWin;
        }
        if (titleText != null)
            titleText.Value = Localisation.Translate(title);
        if (descriptionText != null)
            descriptionText.Value = Localisation.Translate(description);
        if (objective != null)
            objective.Value = Localisation.Translate(toWin);
        SoundManager.PlayRandomSound("ScrollOpen", Game.CameraPosition, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }

    /// <summary>The scroll's button: hides it, sets the time scale to 1 and starts the battle.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf)
            return;
        GameObject.SetActive(false);
        Runtime.Time.TimeScale = 1f;
        Game.instance?.StartGame();
    }

    protected override void Start() => Runtime.Time.TimeScale = 0f;
}
