using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Units;

namespace Goldfront.Presentation;

public partial class Hud
{
    // The control panels of the directly controlled unit, one per group of kinds.
    public Controls? zedovidadeControls;
    public Controls? minerControls;
    public Controls? daruroriControls;
    public ArcherControls? archerControls;
    public Controls? zuzezediControls;

    /// <summary>The panel now shown, or null.</summary>
    public Controls? currentControls;

    /// <summary>Releases the directly controlled unit.</summary>
    public Button? deselectButton;

    /// <summary>Shown while the player controls a unit.</summary>
    public GameObject? selectedUnit;

    /// <summary>Shows the panel of the controlled kind and hides the others.</summary>
    public void ActivateUnitControls(Unit.Type type)
    {
        Controls? shown = type switch
        {
            Unit.Type.ARCHER => archerControls,
            Unit.Type.DARURORI => daruroriControls,
            Unit.Type.ZUZEZEDI => zuzezediControls,
            Unit.Type.MINER => minerControls,
            _ => zedovidadeControls,
        };
        SetPanelShown(zedovidadeControls, shown);
        SetPanelShown(minerControls, shown);
        SetPanelShown(daruroriControls, shown);
        SetPanelShown(archerControls, shown);
        SetPanelShown(zuzezediControls, shown);
        currentControls = shown;
    }

    /// <summary>Hides all five panels.</summary>
    public void HideUnitControls()
    {
        SetPanelShown(zedovidadeControls, null);
        SetPanelShown(minerControls, null);
        SetPanelShown(daruroriControls, null);
        SetPanelShown(archerControls, null);
        SetPanelShown(zuzezediControls, null);
        currentControls = null;
    }

    private static void SetPanelShown(Controls? panel, Controls? shown)
    {
        if (panel != null && panel.GameObject.ActiveSelf != (panel == shown))
            panel.GameObject.SetActive(panel == shown);
    }
}
