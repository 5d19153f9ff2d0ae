using DaskCustomeSlider;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Shows the zoom slider's factor text ("1x" to "6x").</summary>
public class ZoomFactorText : Behaviour
{
    public UiText label = null!;

    protected override void OnEnable() => SliderController.OnUpdateXFactor += Show;

    protected override void OnDisable() => SliderController.OnUpdateXFactor -= Show;

    void Show(string text) => label.Text = text;
}
