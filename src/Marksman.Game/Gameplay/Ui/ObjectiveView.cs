using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built objective screen and its start button.</summary>
public sealed record ObjectiveView(ObjectiveScreen Screen, UiButton StartButton);
