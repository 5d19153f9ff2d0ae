namespace Marksman.Engine;

/// <summary>
/// An on/off switch flipped by a left click. Its <see cref="Checkmark"/> is enabled while on.
/// In a group, turning one toggle on turns the others off, and unless the group allows it the
/// toggle that is on cannot be clicked off.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    bool isOn;
    UiToggleGroup? group;

    public UiGraphic? Checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    protected override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsUsable) return;
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    void Set(bool on, bool notify)
    {
        if (on == isOn) return;
        isOn = on;
        ShowCheckmark();
        if (on) group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(on);
    }

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}
