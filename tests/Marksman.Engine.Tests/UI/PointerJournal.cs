/*
 * Records the pointer events delivered to its object, in the order of delivery. Since it
 * implements the handler interfaces from press to scroll, such events stop at this object instead
 * of passing to a parent.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives as "object.event" into a shared journal.</summary>
internal sealed class PointerJournal : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    /// <summary>
    /// Tests replace this with one list shared by several objects, which makes the order between
    /// objects visible.
    /// </summary>
    public List<string> Entries = new();

    void Note(string what) => Entries.Add($"{Name}.{what}");

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
    public void OnPointerEnter(PointerEventData eventData) => Note("enter");
    public void OnPointerExit(PointerEventData eventData) => Note("exit");
    /// <summary>
    /// Carries the amount as well, so a delta of -2 becomes "scroll -2".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Note($"scroll {eventData.ScrollDelta}");
}
