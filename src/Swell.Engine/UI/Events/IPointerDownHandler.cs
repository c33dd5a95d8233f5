namespace Swell.Engine.UI;

/// <summary>Told when the pointer goes down over the object or a child of it that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
