using Marksman.Engine;

namespace Marksman.Game;

/// <summary>One of the two result screens, level complete or level fail; both relay through one event.</summary>
/// <remarks>The payout, the sounds and the buttons are added with the in-level screens.</remarks>
public class LevelCompleteFail : Behaviour
{
    public delegate void LevelEndButtonEvent(UiButton btn);

    /// <summary>The fail reason; written by the gameplay manager.</summary>
    public UiText txt_failHint = null!;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static LevelEndButtonEvent? OnLevelEndBtnEventHandlers;

    /// <summary>A button of either result screen was pressed; the handler tells them apart by tag.</summary>
    public static event LevelEndButtonEvent? OnLevelEndBtnEvent
    {
        add => OnLevelEndBtnEventHandlers += value;
        remove => OnLevelEndBtnEventHandlers -= value;
    }

    /// <summary>Pays the level's rewards, raises the unlock mark and plays the complete sound.</summary>
    public void showLevelComplete()
    {
    }

    /// <summary>Plays the fail sound.</summary>
    public void showLevelFail()
    {
    }
}
