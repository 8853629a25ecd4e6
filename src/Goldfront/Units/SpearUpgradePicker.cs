using Goldfront.Engine.Core;

namespace Goldfront.Units;

/// <summary>Shows one of the thrown spear's models: the one whose index is the level.</summary>
public sealed class SpearUpgradePicker : Component
{
    public List<GameObject> spears = [];

    public void SetSpear(int upgradeLevel)
    {
        for (var i = 0; i < spears.Count; i++)
            spears[i].SetActive(i == upgradeLevel);
    }
}
