using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>The battle's touch controller: it knows the unit under the player's direct control.</summary>
public class UserInterface : Component
{
    public static UserInterface? instance;

    private static Unit? unitSelected;

    /// <summary>The unit under the player's direct control, or null; also the player's army's controlled unit.</summary>
    public static Unit? UnitSelected
    {
        get => instance == null ? null : unitSelected;
        set
        {
            unitSelected = value;
            if (Game.instance?.friendlyTeam != null)
                Game.instance.friendlyTeam.UnitSelected = value;
        }
    }

    protected override void Start()
    {
        instance = this;
        unitSelected = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
