namespace Marksman.Engine;

/// <summary>A picture size in pixels, as a monitor offers it.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
