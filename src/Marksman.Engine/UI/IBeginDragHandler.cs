namespace Marksman.Engine;

/// <summary>Called when the pointer moved far enough with the button held, on the element the press started on.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
