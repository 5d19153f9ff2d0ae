using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The store under the keyboard and the pad: Left and Right step through the rifles as the arrows beside the preview
/// do, wherever the focus is on the screen; Up and Down move it between the screen's buttons. Its popups take their
/// own keys.
/// </summary>
public sealed class StoreKeys : Behaviour, IMoveHandler
{
    public Store store = null!;

    public UiSelectable? OnMove(UiSelectable focused, Vector2 direction)
    {
        if (direction.X == 0f || store.buyCanvas.ActiveSelf || store.notEnoughCoinsCanvas.ActiveSelf || store.gunPurchasedCanvas.ActiveSelf)
            return null;
        Press(direction.X > 0f ? store._nextButton : store._previousButton);
        return focused;
    }

    static void Press(SceneObject? arrow)
    {
        var button = arrow?.GetComponent<UiButton>();
        if (button != null && arrow!.ActiveInHierarchy && button.Interactable) button.OnClick.Invoke();
    }
}
