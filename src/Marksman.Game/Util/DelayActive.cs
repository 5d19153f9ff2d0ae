using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Hides a popup's close button and shows it after a delay, in real time so a paused game still gets it.</summary>
public class DelayActive : Behaviour
{
    public SceneObject? crossButton;
    public float delayTime;

    protected override void Start()
    {
        if (crossButton == null) return;
        crossButton.SetActive(false);
        StartRoutine(ShowLater(crossButton));
    }

    IEnumerator ShowLater(SceneObject button)
    {
        yield return new WaitRealSeconds(delayTime);
        button.SetActive(true);
    }
}
