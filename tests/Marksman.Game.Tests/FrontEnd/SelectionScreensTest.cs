using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// Base of the level-selection and store tests: both screens as the front end builds them on a canvas, a wallet,
/// the relays they raise, and a pointer that clicks their buttons. Neither screen is shown until a test opens it.
/// </summary>
public abstract class SelectionScreensTest : GameTest
{
    protected readonly HeaderFooter wallet;
    protected readonly Store store;
    protected readonly LevelSelection selection;
    protected readonly List<int> levelSelectionRelays = [];
    protected readonly List<int> storeRelays = [];

    protected SelectionScreensTest()
    {
        wallet = new SceneObject("Wallet").AddComponent(new HeaderFooter());
        var canvas = new SceneObject("FrontEnd Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent<Canvas>();
        store = StoreScreenBuilder.Build(canvas);
        selection = LevelSelectionScreenBuilder.Build(canvas, store);
        LevelSelection.onLSbuttonclick += levelSelectionRelays.Add;
        Store.onSTbuttonclick += storeRelays.Add;
    }

    protected static void SetMark(int mark) => Preferences.SetInt(Constants.levelsUnlocked, mark);

    /// <summary>Shows the screen as the screen switcher does and runs its first frame.</summary>
    protected void Open(Behaviour screen)
    {
        screen.SceneObject.SetActive(true);
        host.RunFrames(1);
    }

    protected void Close(Behaviour screen)
    {
        screen.SceneObject.SetActive(false);
        host.RunFrames(1);
    }

    /// <summary>Clicks the middle of the object's box, as the mouse does.</summary>
    protected void Click(SceneObject target)
    {
        host.Input.PointerPosition = target.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    protected void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    protected void Click(Behaviour screen, string path) => Click(Find(screen, path));

    /// <summary>The object at a path of names under the screen's root, such as "Levels/Chapter 1 Levels/Level 3".</summary>
    protected static SceneObject Find(Behaviour screen, string path)
    {
        var t = screen.Transform;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.ChildCount && next == null; i++)
                if (t.GetChild(i).SceneObject.Name == name) next = t.GetChild(i);
            t = next ?? throw new InvalidOperationException($"no {name} under {t.SceneObject.Name}");
        }
        return t.SceneObject;
    }

    protected static bool Shown(SceneObject o) => o.ActiveInHierarchy;

    protected static bool Shown(Transform t, int child) => t.GetChild(child).SceneObject.ActiveInHierarchy;

    protected static Vector2 Position(SceneObject o) => o.GetComponent<UiRect>()!.AnchoredPosition;
}
