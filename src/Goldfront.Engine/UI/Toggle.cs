namespace Goldfront.Engine.UI;

/// <summary>
/// An on/off control: a click flips it (in a group that must keep one on, clicking the one that is on leaves it on).
/// <see cref="Graphic"/> (a check mark) is shown while it is on. <see cref="OnValueChanged"/> runs on every change.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowMark();
        }
    }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.NotifyToggleOn(this, notify: true);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Flips the toggle from code, as a click would (nothing happens while it is not usable).</summary>
    public void Press()
    {
        if (IsInteractable())
            IsOn = !isOn;
    }

    protected override void OnDestroy() => group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        // The last toggle on in a group that allows none off stays on.
        if (!value && isOn && group != null && !group.AllowSwitchOff && !group.AnyOtherOn(this))
            value = true;
        if (isOn == value)
            return;
        isOn = value;
        ShowMark();
        if (isOn)
            group?.NotifyToggleOn(this, notify);
        if (notify)
            OnValueChanged.Invoke(isOn);
    }

    private void ShowMark()
    {
        if (graphic != null)
            graphic.Enabled = isOn;
    }
}
