using Marksman.Engine;

namespace Marksman.Game;

/// <summary>One of the two result screens, level complete or level fail.</summary>
/// <remarks>The payout, the sounds and the buttons are added with the in-level screens.</remarks>
public class LevelCompleteFail : Behaviour
{
    /// <summary>Pays the level's rewards, raises the unlock mark and plays the complete sound.</summary>
    public void showLevelComplete()
    {
    }

    /// <summary>Plays the fail sound.</summary>
    public void showLevelFail()
    {
    }
}
