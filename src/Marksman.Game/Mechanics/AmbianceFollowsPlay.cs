using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// Keeps a set piece's looping ambiences (the helicopter's rotors, a siren) to the time of play, as the
/// gameplay music is: they hold while the game stands still under the pause screen and end with the
/// result screen.
/// </summary>
public class AmbianceFollowsPlay : Behaviour
{
    bool held;

    protected override void Update()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (SessionManager.LEVEL_END)
        {
            SoundManager.StopFX(SoundManager.FX.HelicopterAmbiance);
            SoundManager.StopFX(SoundManager.FX.SirenAmbiance);
            Enabled = false;
            return;
        }
        bool standing = Time.TimeScale == 0f;
        if (standing == held) return;
        held = standing;
        Hold(sound.helicopterAmbiance, held);
        Hold(sound.sirenAmbiance, held);
    }

    static void Hold(AudioSource? ambiance, bool hold)
    {
        if (ambiance == null) return;
        if (hold) ambiance.Pause();
        else ambiance.UnPause();
    }
}
