using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Runs the calls set up in the scene when its object is enabled and when it is disabled.</summary>
public class EnableDisableEvents : Behaviour
{
    public UiEvent? onEnableEvents;
    public UiEvent? onDisableEvents;

    protected override void OnEnable() => onEnableEvents?.Invoke();

    protected override void OnDisable() => onDisableEvents?.Invoke();
}
