namespace Swell.Engine.UI;

/// <summary>Told when the pointer comes up after dragging this object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
