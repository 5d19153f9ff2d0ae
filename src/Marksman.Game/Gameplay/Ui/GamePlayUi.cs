using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The gameplay scene's interface as built: the HUD and every in-level screen, wired to their components.</summary>
public sealed record GamePlayUi(
    Canvas Canvas,
    HudView Hud,
    ObjectiveView Objective,
    PauseView Pause,
    ResultView LevelComplete,
    ResultView LevelFail);
