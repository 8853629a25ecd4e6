using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;
using Goldfront.Platform;
using Goldfront.Presentation.Sound;

namespace Goldfront.Presentation;

/// <summary>
/// The scroll that opens a battle with the level's title, description and objective. The battle waits behind it at
/// a time scale of 0; closing it (a click anywhere) starts the battle.
/// </summary>
public class StartOfGameScroll : Component
{
    /// <summary>Where the scroll stands in front of the camera.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0.6f, -50f);

    public string title = "";
    public string description = "";
    public string toWin = "";

    public WorldText? titleText;
    public WorldText? descriptionText;
    public WorldText? toWinText;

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
        if (titleText != null)
            titleText.Text = Localisation.Translate(title);
        if (descriptionText != null)
            descriptionText.Text = Localisation.Translate(description);
        if (toWinText != null)
            toWinText.Text = Localisation.Translate(toWin);
        FollowCamera();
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

    /// <summary>Until the HUD gives the scroll its button, a click anywhere closes it.</summary>
    protected override void Update()
    {
        var input = Runtime.GetSystem<InputSystem>();
        if (input == null)
            return;
        foreach (var touch in input.Touches)
            if (touch.HasBegun)
            {
                Close();
                return;
            }
    }

    protected override void LateUpdate() => FollowCamera();

    private void FollowCamera() => Transform.Position = Game.CameraPosition with { Z = 0f } + CameraOffset;
}
