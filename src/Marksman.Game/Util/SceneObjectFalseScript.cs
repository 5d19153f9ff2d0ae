using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Hides its own object a while (real time) after every enable; a hide before then cancels the wait.</summary>
public class SceneObjectFalseScript : Behaviour
{
    public float timeToFalse;

    protected override void OnEnable() => StartRoutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(timeToFalse);
        SceneObject.SetActive(false);
    }
}
