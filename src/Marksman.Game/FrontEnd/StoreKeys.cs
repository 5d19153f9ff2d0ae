using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>The store's keys: Left and Right step through the rifles as the arrows beside the preview do, when they are offered.</summary>
public sealed class StoreKeys : Behaviour
{
    public Store store = null!;

    protected override void Update()
    {
        if (store.buyCanvas.ActiveSelf || store.notEnoughCoinsCanvas.ActiveSelf || store.gunPurchasedCanvas.ActiveSelf) return;
        if (Input.GetKeyDown(Key.Right)) Press(store._nextButton);
        else if (Input.GetKeyDown(Key.Left)) Press(store._previousButton);
    }

    static void Press(SceneObject? arrow)
    {
        var button = arrow?.GetComponent<UiButton>();
        if (button != null && arrow!.ActiveInHierarchy && button.Interactable) button.OnClick.Invoke();
    }
}
