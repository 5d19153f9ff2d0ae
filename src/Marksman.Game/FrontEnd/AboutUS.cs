using Marksman.Engine;

namespace SingleSceneTemplate;

/// <summary>The about panel.</summary>
/// <remarks>Its links and the back button are added with the minor screens.</remarks>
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
}
