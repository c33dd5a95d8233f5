namespace Swell.Engine.UI;

/// <summary>Told once the pointer has moved past the drag threshold while down on this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
