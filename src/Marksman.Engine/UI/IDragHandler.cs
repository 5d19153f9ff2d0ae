namespace Marksman.Engine;

/// <summary>Called when the pointer moves during a drag, even outside the element the drag started on.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
