namespace Marksman.Engine;

/// <summary>Called when the button is released over the element it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
