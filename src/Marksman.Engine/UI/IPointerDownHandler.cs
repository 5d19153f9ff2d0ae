namespace Marksman.Engine;

/// <summary>Called when the pointer button goes down over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
