using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Holds scripted set pieces (a helicopter's take-off) until the player presses START: their
/// components wake with the level but start counting only when play does.
/// </summary>
public class EnableOnStartGamePlay : Behaviour
{
    /// <summary>Enabled when play starts.</summary>
    public Behaviour[] behaviours = [];
    /// <summary>Sent to this object when play starts.</summary>
    public string[] messages = [];

    protected override void OnEnable() => GamePlayManager.OnStartGamePlay += GamePlayManager_OnStartGamePlay;

    protected override void OnDisable() => GamePlayManager.OnStartGamePlay -= GamePlayManager_OnStartGamePlay;

    void GamePlayManager_OnStartGamePlay()
    {
        foreach (var behaviour in behaviours)
            if (behaviour != null) behaviour.Enabled = true;
        foreach (var message in messages) SceneObject.SendMessage(message);
    }
}
