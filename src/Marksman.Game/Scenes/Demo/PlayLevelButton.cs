using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Starts the level the session has chosen; its label names that level.</summary>
public sealed class PlayLevelButton : Behaviour
{
    public UiText? Label;

    protected override void Start()
    {
        if (Label != null) Label.Text = $"PLAY LEVEL {SessionManager.currentLevelNumber + 1}";
    }

    public void OnClicked() => Scenes.Load(GamePlayScene.Name);
}
