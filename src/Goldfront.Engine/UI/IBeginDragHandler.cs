namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
