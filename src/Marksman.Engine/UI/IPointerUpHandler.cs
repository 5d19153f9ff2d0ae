namespace Marksman.Engine;

/// <summary>Called when the button that went down over the element is released, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
