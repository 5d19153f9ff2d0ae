using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>Base of the HUD and screen tests: the built gameplay interface and a pointer that presses its buttons.</summary>
public abstract class ScreenTest : GameTest
{
    protected readonly GamePlayUi ui;

    // Built after the base class has started the host.
    protected ScreenTest() => ui = GamePlayUiBuilder.Build();

    /// <summary>A sound manager whose click and result sources hold a silent clip, so tests can see what plays.</summary>
    protected static SoundManager SilentSoundManager()
    {
        using var hold = SceneObject.HoldActivation();
        var root = new SceneObject("Sound");
        var manager = root.AddComponent(new SoundManager());
        manager.buttonClick = Source(root, "Click");
        manager.levelComplete = Source(root, "Complete");
        manager.levelFail = Source(root, "Fail");
        return manager;
    }

    static AudioSource Source(SceneObject parent, string name) =>
        new SceneObject(name, parent).AddComponent(new AudioSource
        {
            Clip = AudioClip.FromSamples(name, new float[AudioClip.DefaultSampleRate]),
            PlayOnAwake = false,
        });

    protected void PressAndHold(SceneObject target, PointerButton button = PointerButton.Left)
    {
        host.Input.PointerPosition = target.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Input.Hold(button);
        host.RunFrames(1);
    }

    protected void Release(PointerButton button = PointerButton.Left)
    {
        host.Input.Release(button);
        host.RunFrames(1);
    }

    protected void Click(SceneObject target)
    {
        PressAndHold(target);
        Release();
    }
}
