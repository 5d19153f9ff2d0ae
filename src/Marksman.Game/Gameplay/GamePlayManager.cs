using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Runs one level of the gameplay scene; the hub that the level's static events meet at.</summary>
/// <remarks>Level set-up, the subscriptions and the result handling are added with the gameplay flow.</remarks>
public class GamePlayManager : Behaviour
{
    public delegate void StartGamePlay();
    public delegate bool WrongEnemyKilled(SceneObject killedGuy);
    public delegate void GamePlayBtnEvent(UiButton btn);
    public delegate void RestartEvent();
    public delegate void HomeBtnEvent();

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static StartGamePlay? OnStartGamePlayHandlers;
    internal static WrongEnemyKilled? onWrongEnemyKilledHandlers;
    internal static GamePlayBtnEvent? OnGamePlayBtnEventHandlers;
    internal static RestartEvent? OnRestartEventHandlers;
    internal static HomeBtnEvent? OnHomeBtnEventHandlers;

    /// <summary>The objective screen's start button was pressed; raised before play starts.</summary>
    public static event StartGamePlay? OnStartGamePlay
    {
        add => OnStartGamePlayHandlers += value;
        remove => OnStartGamePlayHandlers -= value;
    }

    /// <summary>An enemy died; a handler answers true when he was the wrong man. The last handler's answer counts.</summary>
    public static event WrongEnemyKilled? onWrongEnemyKilled
    {
        add => onWrongEnemyKilledHandlers += value;
        remove => onWrongEnemyKilledHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event GamePlayBtnEvent? OnGamePlayBtnEvent
    {
        add => OnGamePlayBtnEventHandlers += value;
        remove => OnGamePlayBtnEventHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event RestartEvent? OnRestartEvent
    {
        add => OnRestartEventHandlers += value;
        remove => OnRestartEventHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event HomeBtnEvent? OnHomeBtnEvent
    {
        add => OnHomeBtnEventHandlers += value;
        remove => OnHomeBtnEventHandlers -= value;
    }
}
