namespace Marksman.Engine;

/// <summary>Everything of an image, beyond its box and colours, that decides how it draws.</summary>
public readonly record struct UiImageLook(
    UiShape Shape,
    FillMethod FillMethod,
    FillOrigin FillOrigin,
    bool FillClockwise,
    float FillAmount,
    float CornerRadius,
    float RingWidth,
    float OutlineWidth,
    Color OutlineColor,
    float Rotation);
