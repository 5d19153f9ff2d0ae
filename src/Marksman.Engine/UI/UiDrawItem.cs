namespace Marksman.Engine;

/// <summary>
/// One graphic as a frame draws it: its box on the screen, the canvas scale, its colours and its look.
/// Two items are equal when they draw the same pixels.
/// </summary>
public readonly record struct UiDrawItem(
    UiGraphic Graphic,
    Canvas Canvas,
    Rect Box,
    float Scale,
    Color Color,
    Color Tint,
    UiImageLook Image,
    UiTextLook Text);
