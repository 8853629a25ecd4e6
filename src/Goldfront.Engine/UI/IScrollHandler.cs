namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
