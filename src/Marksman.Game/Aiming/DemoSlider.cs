using System.Globalization;
using DaskCustomeSlider;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A test display of the zoom slider's value; no scene of the game uses it.</summary>
public class DemoSlider : Behaviour
{
    public UiText sliderValueLabel = null!;

    protected override void Start() => SliderController.onSliderValueChange += SliderController_onSliderValueChange;

    protected override void OnDestroy() => SliderController.onSliderValueChange -= SliderController_onSliderValueChange;

    void SliderController_onSliderValueChange(float sliderValue)
    {
        string text = sliderValue.ToString(CultureInfo.InvariantCulture);
        Log.Info("DemoSlider onSliderValueChange " + text);
        sliderValueLabel.Text = text;
    }
}
