namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
