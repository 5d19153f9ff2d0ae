using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Esc or the pad's B on a result screen: closes its rating popup when that is up, else goes home, as the home
/// button does. Enter is the focus navigator's: it presses the screen's primary button.
/// </summary>
public sealed class ResultScreenKeys : Behaviour
{
    public UiButton home = null!;
    public SceneObject? popup;
    public UiButton? popupClose;

    protected override void Update()
    {
        if (!Input.GetButtonDown("Cancel") || AdNetwork.Current.IsShowingVideo) return;
        if (popup is { ActiveInHierarchy: true } && popupClose != null) popupClose.OnClick.Invoke();
        else if (home.Interactable) home.OnClick.Invoke();
    }
}
