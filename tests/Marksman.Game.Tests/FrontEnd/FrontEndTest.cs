using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// The game's real scenes registered, analytics in a folder of their own, and the player's hands: clicks at
/// canvas points and key presses through the host's scripted input.
/// </summary>
public abstract class FrontEndTest : GameTest
{
    readonly TempFolder data = new();

    protected FrontEndTest()
    {
        DataPaths.OverrideDataDir(data.Path);
        Preferences.Use(host.Store);
        GameScenes.RegisterAll();
    }

    protected GameManager Manager => Scenes.Active.FindComponent<GameManager>()!;

    /// <summary>Loads the front end and runs its first frame.</summary>
    protected GameManager OpenFrontEnd(int screenNo = 0)
    {
        SessionManager.screenNo = screenNo;
        host.LoadScene(GameScenes.FrontEnd);
        host.RunFrames(1);
        return Manager;
    }

    protected void Click(Vector2 canvasPoint)
    {
        host.Input.PointerPosition = canvasPoint;
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    /// <summary>Clicks the middle of the active button whose label reads <paramref name="label"/>.</summary>
    protected void ClickButton(string label) => Click(CentreOf(ButtonLabelled(label)));

    protected static UiButton ButtonLabelled(string label) =>
        All<UiButton>().Single(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponentsInChildren<UiText>().Any(t => t.Text == label));

    /// <summary>Every component of the type in the scene, on inactive objects too.</summary>
    protected static List<T> All<T>() where T : class
    {
        var found = new List<T>();
        Scenes.Active.FindComponents(found, includeInactive: true);
        return found;
    }

    protected static T One<T>() where T : class => All<T>().Single();

    protected static Vector2 CentreOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect.Center;

    protected void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    protected List<string> DesignEvents() => DesignEventLog.Read(data.File(Analytics.FileName));

    public override void Dispose()
    {
        base.Dispose();
        Scenes.ResetForTests();
        DataPaths.ResetForTests();
        data.Dispose();
    }
}
