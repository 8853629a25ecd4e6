namespace Goldfront.Engine.UI;

/// <summary>
/// A control that is clicked: <see cref="OnClick"/> runs when the pointer is pressed and released over it while it is
/// usable. <see cref="PointerDown"/> and <see cref="PointerUp"/> report the press itself (held buttons, hold-to-look).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent<PointerEventData> PointerDown { get; } = new();

    public UiEvent<PointerEventData> PointerUp { get; } = new();

    /// <summary>Clicks the button from code, as the player would (nothing happens while it is not usable).</summary>
    public void Click()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed)
            PointerDown.Invoke(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(eventData);
        if (wasPressed)
            PointerUp.Invoke(eventData);
    }
}
