/*
 * Turns one object's pointer callbacks into events that code elsewhere can subscribe to without
 * implementing a handler interface. PointerHandlers matches components by those interfaces, and
 * each callback passes its data unchanged to the matching UiEvent.
 */
namespace Marksman.Engine;

/// <summary>Relays every pointer event on its object to listener lists set in the scene.</summary>
public sealed class UiEventTrigger : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    public UiEvent<PointerEventData> PointerDown { get; } = new();
    public UiEvent<PointerEventData> PointerUp { get; } = new();
    public UiEvent<PointerEventData> PointerClick { get; } = new();
    /// <summary>
    /// While this component is live, PointerHandlers.FindDrag stops at its object even if the drag
    /// lists are empty, so a drag handler on an ancestor is not reached.
    /// </summary>
    public UiEvent<PointerEventData> BeginDrag { get; } = new();
    public UiEvent<PointerEventData> Drag { get; } = new();
    public UiEvent<PointerEventData> EndDrag { get; } = new();
    public UiEvent<PointerEventData> PointerEnter { get; } = new();
    public UiEvent<PointerEventData> PointerExit { get; } = new();
    public UiEvent<PointerEventData> Scroll { get; } = new();

    /// <summary>
    /// Buttons are not filtered here, unlike in UiButton, so listeners check eventData.Button
    /// themselves. The instance is reused, so copy values needed later.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData);
    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);
    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);
    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData);
    public void OnScroll(PointerEventData eventData) => Scroll.Invoke(eventData);
}
