using Marksman.Engine;

namespace SingleSceneTemplate;

/// <summary>The level-selection screen: chapters, levels, locks and the chosen level's rewards.</summary>
/// <remarks>Locks, stamps, the level choice and the video unlocks are added with the level selection.</remarks>
public class LevelSelection : Behaviour
{
    public delegate void LSButtonClick(int index);

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static LSButtonClick? onLSbuttonclickHandlers;

    /// <summary>Navigation relay to the screen switcher: 0 play, 1 store, 2 back.</summary>
    public static event LSButtonClick? onLSbuttonclick
    {
        add => onLSbuttonclickHandlers += value;
        remove => onLSbuttonclickHandlers -= value;
    }
}
