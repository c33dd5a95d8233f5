namespace Swell.Engine.UI;

/// <summary>Told when the pointer goes down and comes up over this object, without a drag taking it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
