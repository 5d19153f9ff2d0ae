using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The platform's own small services, which on the desktop the game draws itself.</summary>
public static class NativeUtility
{
    /// <summary>Drawn above everything, adverts included.</summary>
    public const int ToastSortOrder = 100;

    /// <summary>A short message near the bottom of the window for a couple of seconds; a newer one replaces it.</summary>
    public static void showToast(string message)
    {
        Toast.Current?.Dismiss();
        var root = new SceneObject("Toast");
        root.AddComponent<UiRect>().StretchToParent();
        root.AddComponent(new Canvas { SortOrder = ToastSortOrder });
        var chip = Box(root, "Message", BottomCenter, new Vector2(0f, -110f), new Vector2(760f, 64f));
        Panel(chip, new Color(0.08f, 0.08f, 0.09f, 0.92f), 32f, 2f, HudPalette.ChipEdge).RaycastTarget = false;
        FillLabel(chip, "Text", message, 24f, HudPalette.Text);
        root.AddComponent(new Toast { message = message });
    }
}
