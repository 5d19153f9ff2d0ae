using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The pause screen: the level's objective and the resume, restart and home buttons.</summary>
public class PauseScrene : Behaviour
{
    public delegate void PauseButtonClick(UiButton btn);

    /// <summary>The objective shown while paused; written by the gameplay manager.</summary>
    public UiText gpText = null!;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static PauseButtonClick? onPausebuttonclickHandlers;

    /// <summary>A button of the screen was pressed; the handler tells them apart by tag.</summary>
    public static event PauseButtonClick? onPausebuttonclick
    {
        add => onPausebuttonclickHandlers += value;
        remove => onPausebuttonclickHandlers -= value;
    }

    /// <summary>Bound to the screen's buttons.</summary>
    public void buttonClick(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        onPausebuttonclickHandlers?.Invoke(btn);
    }
}
