using Goldfront.Engine.Rendering;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation;

namespace Goldfront.Battle;

public partial class Level
{
    private const float TIP_TIME = 4f;
    private const int ATTACK_TIP_MILITARY_POPULATION = 10;
    private const float ATTACK_TIP_STRENGTH_RATIO = 1.5f;
    private const float ATTACK_TIP_DEFEND_SECONDS = 60f;
    private const float DEFEND_TIP_GARRISON_SECONDS = 30f;

    /// <summary>Shows a message term in the battle's message box, restarting its appearance; the same term twice in a
    /// row is shown once.</summary>
    public void ShowTutorialMessage(string message)
    {
        if (message == currentMessage)
            return;
        var box = Game.instance?.tutorialMessage;
        if (box != null)
        {
            box.SetActive(false);
            box.SetActive(true);
            var text = box.GetComponentInChildren<WorldText>();
            if (text != null)
                text.Text = Localisation.Translate(message);
        }
        currentMessage = message;
    }

    /// <summary>Hides the message box; the last term stays current, so it is not shown again until another one was.</summary>
    public void HideTutorialMessage() => Game.instance?.tutorialMessage?.SetActive(false);

    public void DelayedHideTutorialMessage() => Invoke(HideTutorialMessage, TIP_TIME);

    public void ShowAttackTip() => ShowTip(BattleTipTerms.ATTACK);

    public void ShowDefendTip() => ShowTip(BattleTipTerms.DEFEND);

    public void ShowReinforcementsTip() => ShowTip(BattleTipTerms.REINFORCEMENTS);

    public void ShowPoisonTip() => ShowTip(BattleTipTerms.POISON);

    public void HideTips() => HideTutorialMessage();

    /// <summary>The stance tips, each once per save slot: attack when clearly stronger, defend after a long garrison.</summary>
    public void CheckForStanceTips()
    {
        var game = Game.instance;
        var team = game?.friendlyTeam;
        if (isInRailsTutorial || team == null || game!.enemyTeam == null)
            return;
        var now = Runtime.Time.Time;
        if (!CampaignData.hasShownAttackTip && levelType != LEVEL_TYPE.DEFENCE
            && team.militaryPopulation > ATTACK_TIP_MILITARY_POPULATION
            && team.militaryPopulation * ATTACK_TIP_STRENGTH_RATIO > game.enemyTeam.militaryPopulation
            && team.stance == Team.Stance.DEFEND
            && now - team.timeOfStanceChange > ATTACK_TIP_DEFEND_SECONDS)
        {
            ShowAttackTip();
            CampaignData.hasShownAttackTip = true;
            CampaignData.Save();
        }
        if (!CampaignData.hasShownDefendTip && team.stance == Team.Stance.GARRISON
            && now - team.timeOfStanceChange > DEFEND_TIP_GARRISON_SECONDS)
        {
            ShowDefendTip();
            CampaignData.hasShownDefendTip = true;
            CampaignData.Save();
        }
    }

    /// <summary>A tip is a message shown for a few seconds; the pointer at the stance toggle comes with the HUD.</summary>
    private void ShowTip(string term)
    {
        ShowTutorialMessage(term);
        CancelInvoke(nameof(HideTips));
        Invoke(HideTips, TIP_TIME);
    }
}
