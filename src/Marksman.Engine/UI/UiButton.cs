namespace Marksman.Engine;

/// <summary>
/// A pressable button. A left click released over it runs <see cref="OnClick"/>; handlers that serve
/// several buttons tell them apart by the button object's tag.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsUsable) return;
        OnClick.Invoke();
    }
}
