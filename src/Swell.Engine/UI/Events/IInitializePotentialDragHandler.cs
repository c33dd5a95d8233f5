namespace Swell.Engine.UI;

/// <summary>Told when the pointer goes down over an object that could be dragged (before any move).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
