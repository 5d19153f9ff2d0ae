using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The objective shown before play; its start button relays to the gameplay manager.</summary>
public class ObjectiveScreen : Behaviour
{
    public delegate void ObjctvButtonClick(UiButton btn);

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static ObjctvButtonClick? onOBJbuttonclickHandlers;

    /// <summary>A button of the screen was pressed; the handler tells them apart by tag.</summary>
    public static event ObjctvButtonClick? onOBJbuttonclick
    {
        add => onOBJbuttonclickHandlers += value;
        remove => onOBJbuttonclickHandlers -= value;
    }

    // Texts left out of a scene are simply not shown.
    public UiText? objectiveText;
    public UiText? coinsText;
    public UiText? xpText;

    /// <summary>Filled by the gameplay manager before the screen is shown.</summary>
    public ObjectiveScreenModel _dataModel = new();

    // The gameplay manager fills the model and then shows the screen, so the texts are written here.
    protected override void OnEnable()
    {
        if (objectiveText != null) objectiveText.Text = _dataModel.objectiveTxt;
        if (coinsText != null) coinsText.Text = _dataModel.coins.ToString(CultureInfo.InvariantCulture);
        if (xpText != null) xpText.Text = _dataModel.rewardXP.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the screen's buttons.</summary>
    public void buttonClick(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        onOBJbuttonclickHandlers?.Invoke(btn);
    }
}
