using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>The about panel: its relay (0 more games, 1 back) and its links.</summary>
public class AboutUS : Behaviour
{
    public delegate void AUButtonClick(int index);

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static AUButtonClick? onAUbuttonclickHandlers;

    /// <summary>Navigation relay to the screen switcher: 0 more games, 1 back.</summary>
    public static event AUButtonClick? onAUbuttonclick
    {
        add => onAUbuttonclickHandlers += value;
        remove => onAUbuttonclickHandlers -= value;
    }

    public void buttonClick(int index) => onAUbuttonclickHandlers?.Invoke(index);

    /// <summary>Opens one of our pages: 0 to 3 the community pages, 4 the privacy policy.</summary>
    public void btnAction(int index)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        if (index >= 0 && index < GameLinks.AboutPages.Length) Application.OpenUrl(GameLinks.AboutPages[index].Address);
    }
}
