using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// Esc or the pad's B in the front end: closes the popup on top, else goes back one screen; on the main menu it asks
/// before quitting. One component reads the key, so one press never does two of these.
/// </summary>
public class FrontEndBackKey : Behaviour
{
    public GameManager? manager;
    public MainMenu? mainMenu;

    /// <summary>Popups in drawing order: the last open one is on top and closes first.</summary>
    public SceneObject[] popups = [];

    protected override void Update()
    {
        // A video on screen takes Esc itself.
        if (!Input.GetButtonDown("Cancel") || AdNetwork.Current.IsShowingVideo) return;
        // A level is on its way: nothing to go back to.
        if (manager?.loadingScreen is { ActiveInHierarchy: true }) return;
        for (int i = popups.Length - 1; i >= 0; i--)
        {
            if (!popups[i].ActiveInHierarchy) continue;
            popups[i].SetActive(false);
            return;
        }
        if (Marksman.Game.SessionManager.screenNo == 0) mainMenu?.BackKeyPressed();
        else manager?.BackOneScreen();
    }
}
