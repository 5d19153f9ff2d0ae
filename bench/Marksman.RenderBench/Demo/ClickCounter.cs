using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>Counts the bench button's clicks on a label and plays a click for each.</summary>
public sealed class ClickCounter : Behaviour
{
    public UiText? Label;
    public AudioSource? Sound;
    public int Clicks { get; private set; }

    public void OnClicked()
    {
        Clicks++;
        if (Label != null) Label.Text = Clicks == 1 ? "Clicked once" : $"Clicked {Clicks} times";
        if (Sound != null && Sound.Clip != null) Sound.PlayOneShot(Sound.Clip);
    }
}
