using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The objective shown before play; its start button relays to the gameplay manager.</summary>
/// <remarks>The texts and the start button are added with the in-level screens.</remarks>
public class ObjectiveScreen : Behaviour
{
    public delegate void ObjctvButtonClick(UiButton btn);

    /// <summary>Filled by the gameplay manager before the screen is shown.</summary>
    public ObjectiveScreenModel _dataModel = new();

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static ObjctvButtonClick? onOBJbuttonclickHandlers;

    /// <summary>A button of the screen was pressed; the handler tells them apart by tag.</summary>
    public static event ObjctvButtonClick? onOBJbuttonclick
    {
        add => onOBJbuttonclickHandlers += value;
        remove => onOBJbuttonclickHandlers -= value;
    }
}
