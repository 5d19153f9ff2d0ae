using Marksman.Engine;

namespace Marksman.PlayBench;

/// <summary>
/// A moving mark the twin fired at, for the window to find again before its press of Space: the colours the part
/// under the crosshair is drawn in, how tall he stands in the picture and how far the picture moves for one mouse
/// count at the zoom of the shot.
/// </summary>
public sealed record ShotMark(int Frame, Color[] Colours, float PixelsTall, float PixelsPerCount);
