using Marksman.Engine;

namespace SingleSceneTemplate;

/// <summary>The weapon store: one rifle at a time, bought with coins and equipped.</summary>
/// <remarks>Stepping, buying and equipping are added with the store.</remarks>
public class Store : Behaviour
{
    public delegate void STButtonClick(int index);

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static STButtonClick? onSTbuttonclickHandlers;

    /// <summary>Navigation relay to the screen switcher: 0 play, 1 stay, 2 back.</summary>
    public static event STButtonClick? onSTbuttonclick
    {
        add => onSTbuttonclickHandlers += value;
        remove => onSTbuttonclickHandlers -= value;
    }
}
