using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Toggles of which at most one is on; turning one on turns the others off. Unless <see cref="AllowSwitchOff"/>,
/// the one that is on cannot be turned off by clicking it.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
            if (toggle.IsOn)
                return true;
        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var toggle in toggles)
            if (toggle.IsOn)
                return toggle;
        return null;
    }

    /// <summary>Turns every toggle off, whatever <see cref="AllowSwitchOff"/> says.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (notify)
                toggles[i].IsOn = false;
            else
                toggles[i].SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var toggle in toggles)
            if (toggle != except && toggle.IsOn)
                return true;
        return false;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // The others go off while the new one is already on, so none of them is kept on as the last one.
        for (var i = 0; i < toggles.Count; i++)
        {
            var toggle = toggles[i];
            if (toggle == on || !toggle.IsOn)
                continue;
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
    }
}
