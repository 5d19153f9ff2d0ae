using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The gameplay scene's interface as built: the HUD, every in-level screen and the settings popup, wired to their components.</summary>
public sealed record GamePlayUi(
    Canvas Canvas,
    HudView Hud,
    ObjectiveView Objective,
    PauseView Pause,
    ResultView LevelComplete,
    ResultView LevelFail,
    SingleSceneTemplate.MySettings Settings);
