using System.Numerics;

namespace Marksman.Raylib;

/// <summary>Fits a fixed reference canvas into the window with one uniform scale, centred, letterboxed.</summary>
public sealed class UiCanvasScaler
{
    public UiCanvasScaler() : this(new Vector2(1280f, 720f))
    {
    }

    public UiCanvasScaler(Vector2 canvasSize)
    {
        if (!(canvasSize.X > 0f && canvasSize.Y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(canvasSize), canvasSize, "Canvas sides must be greater than zero.");
        }

        CanvasSize = canvasSize;
        Fit(canvasSize);
    }

    public Vector2 CanvasSize { get; }
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Screen position of the canvas origin (top left).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Call when the window size changes; a zero-sized (minimised) window keeps the last fit.</summary>
    public void Fit(Vector2 screenSize)
    {
        if (!(screenSize.X > 0f && screenSize.Y > 0f))
        {
            return;
        }

        ScreenSize = screenSize;
        Scale = MathF.Min(screenSize.X / CanvasSize.X, screenSize.Y / CanvasSize.Y);
        Offset = (screenSize - CanvasSize * Scale) * 0.5f;
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;
}
