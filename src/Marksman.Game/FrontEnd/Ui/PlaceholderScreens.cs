using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Plain stand-ins for the level selection and the store until their own screens are in: the chosen level
/// with its play button, and a note that the store is coming. Both are left with their header's back button.
/// </summary>
internal static class PlaceholderScreens
{
    public static LevelSelection LevelSelection(SceneObject canvas)
    {
        var root = Screen(canvas, "Level Selection");
        Backdrop(root, HudPalette.Backdrop);
        var screen = root.AddComponent<LevelSelection>();
        var panel = DialogPanel(root, "Panel", new Vector2(560f, 300f), 20f);
        var level = Label(panel, "Level", "", 40f, HudPalette.Text, TopCenter, new Vector2(0f, 44f), new Vector2(500f, 60f), bold: true);
        root.AddComponent(new EnableDisableEvents { onEnableEvents = new UiEvent() })
            .onEnableEvents!.AddListener(() => level.Text = $"LEVEL {SessionManager.currentLevelNumber + 1}");
        Button(panel, "Play", Constants.TAG_BTN_LSPlAY, HudPalette.Go, BottomCenter, new Vector2(0f, -44f), new Vector2(280f, 70f), UiShape.Play, "PLAY")
            .OnClick.AddListener(() => SingleSceneTemplate.LevelSelection.onLSbuttonclickHandlers?.Invoke(0));
        return screen;
    }

    public static Store Store(SceneObject canvas)
    {
        var root = Screen(canvas, "Store");
        Backdrop(root, HudPalette.Backdrop);
        var store = root.AddComponent<Store>();
        var panel = DialogPanel(root, "Panel", new Vector2(560f, 240f), 20f);
        Label(panel, "Note", "The rifles arrive soon.", 30f, HudPalette.Text, Center, Vector2.Zero, new Vector2(500f, 60f), bold: true);
        return store;
    }
}
