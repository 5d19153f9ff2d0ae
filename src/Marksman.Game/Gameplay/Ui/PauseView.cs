using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built pause screen and its buttons.</summary>
public sealed record PauseView(PauseScrene Screen, UiButton ResumeButton, UiButton RestartButton, UiButton HomeButton, UiButton SettingsButton);
