using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>Shows the game's title for a moment, then the loading screen; a click or a key goes on at once.</summary>
public class TitleSplash : Behaviour
{
    public float showSeconds = 1.2f;
    public string nextScene = nameof(Constants.SceneNameEnum.LoadingScene);

    bool leaving;

    protected override void Start() => SceneWarmup.Start();

    protected override void Update()
    {
        if (leaving) return;
        bool skipped = Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape);
        if (!skipped && Time.TimeSinceSceneLoad < showSeconds) return;
        leaving = true;
        Scenes.Load(nextScene);
    }
}
